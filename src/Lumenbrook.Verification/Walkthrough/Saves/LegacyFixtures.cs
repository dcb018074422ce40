using System.Text.RegularExpressions;

namespace Lumenbrook.QA;

/// <summary>Makes the saves of earlier versions out of today's, by cutting away what was added since.</summary>
internal static class LegacyFixtures
{
    public const int LegacyRecipeCount = 8;
    public const int LegacyManagerCount = 3;
    public const int CollectionGoal = 6;
    public const int FixtureGems = 231;

    /// <summary>A whole number, a flag, or an array or object that holds no other.</summary>
    private const string FlatValue = @"(-?\d+|true|false|\[[^\]]*\]|\{[^{}]*\})";

    /// <summary>A well-played shop from the time of eight products, with goods in every stage at their prices of then.</summary>
    public static SaveState CreateLegacyEightFixture()
    {
        var state = PlayEightProducts();
        state.gems = FixtureGems;
        state.gold = 654_321;
        state.lastSavedUtcTicks = LegacySave.SavedAt;
        foreach (var lot in state.readyLots.Concat(state.shopLots).Concat(StationsOf(state).SelectMany(station => station.cargo)))
        {
            SetHistoricalLotPrice(state, lot);
        }

        state.counter.reservedValue = state.counter.cargo.Sum(lot => lot.unitValue * lot.quantity);
        state.orders[0].goldReward = 777;
        state.orders[0].delivered = Math.Min(2, state.orders[0].quantity);
        TrimToLegacyEight(state);
        return state;
    }

    /// <summary>Fails rather than lose anything.</summary>
    public static void TrimToLegacyEight(SaveState state)
    {
        if (state.recipes.Skip(LegacyRecipeCount).Any(HasProgress))
        {
            throw new InvalidOperationException("A legacy fixture cannot discard appended product progress.");
        }

        state.recipes = state.recipes[..LegacyRecipeCount];
        foreach (var station in StationsOf(state))
        {
            TrimLegacyBatch(station);
        }
    }

    public static string WithoutOpeningFlag(SaveState state) => WithoutMembers(state, "shopOpened");

    /// <summary>
    /// The state's JSON without any member of those names, at whatever depth, and with its comma: the one after it, or
    /// before it when it is the last of its object. Nothing else is touched, texts that look like JSON included.
    /// </summary>
    public static string WithoutMembers(SaveState state, params string[] names)
    {
        var member = $"\"({string.Join('|', names)})\":{FlatValue}";
        return Regex.Replace(SaveJson.Write(state), $"{member},|,?{member}(?=}})", "");
    }

    /// <summary>A copy of an older state, lengthened to today's catalogue and otherwise as it was.</summary>
    public static SaveState WithFullCatalogue(SaveState state)
    {
        var expanded = Snapshot(state);
        ExpandExpectedCatalogue(expanded);
        return expanded;
    }

    private static SaveState PlayEightProducts()
    {
        var state = NewOpenEconomy().State;
        foreach (var (index, recipe) in state.recipes.Take(LegacyRecipeCount).Index())
        {
            (recipe.unlocked, recipe.level, recipe.researchLevel) = (true, 12, index);
        }

        foreach (var station in state.roomProcessors.Append(state.counter))
        {
            station.level = 25;
        }

        state.completedOrders = 7;
        state.claimedGoals[CollectionGoal] = true;
        var shop = new Economy(state);
        HireAndCastFreeManagers(shop);
        shop.Tick(17.375);
        return shop.State;
    }

    /// <summary>Fails rather than build a fixture without the managers and timers it stands for.</summary>
    public static void HireAndCastFreeManagers(Economy shop)
    {
        if (!(shop.HireManager(0) && shop.HireManager(1) && shop.ActivateManager(0) && shop.ActivateManager(1)))
        {
            throw new InvalidOperationException("The eight-product fixture hires and casts both of its free managers.");
        }
    }

    private static void SetHistoricalLotPrice(SaveState state, ProductLot lot)
    {
        const double ResearchGain = 1.5;
        const double EarningShare = 0.65;
        const double RenovationGain = 0.5;
        var research = Math.Pow(ResearchGain, state.recipes[lot.recipe].researchLevel);
        lot.unitValue = Economy.Recipes[lot.recipe].basePrice * research * EarningShare * ((state.renovations * RenovationGain) + 1);
    }

    private static bool HasProgress(RecipeState recipe) =>
        recipe is not { unlocked: false, raw: 0, ready: 0, finished: 0, totalProduced: 0, totalCrafted: 0, totalSold: 0 };

    private static void TrimLegacyBatch(StationState station)
    {
        if (station.batch.Skip(LegacyRecipeCount).Any(units => units != 0))
        {
            throw new InvalidOperationException("A legacy fixture cannot discard appended cargo.");
        }

        if (station.cargo.Exists(lot => lot.recipe >= LegacyRecipeCount))
        {
            throw new InvalidOperationException("A legacy fixture cannot discard appended lot metadata.");
        }

        station.batch = station.batch[..LegacyRecipeCount];
    }
}
