/*
 * Checks a game's state against the rules that hold between its fields: ownership, number ranges,
 * capacities, and stock counts that agree with their parcels. AssertSound is the way in and runs
 * the other checks in turn, stopping at the first that fails. The range check walks the state
 * through SaveFields, so a new int or double field comes under the general limits without being
 * named here.
 */
namespace Lumenbrook.Core.Tests;

/// <summary>What holds for every repaired state, whatever was loaded or played.</summary>
internal static class Invariants
{
    public static void AssertSound(Economy game)
    {
        var state = game.State;
        AssertNumbersInRange(state);
        Assert.True(game.IsLocationUnlocked(state.activeLocation));
        Assert.False(game.HasStoredLocationShop(state.activeLocation));
        Assert.All(state.roomThemes.Append(state.activeTheme), theme => Assert.True(game.OwnsTheme(theme)));
        Assert.All(state.roomDecor, decor => Assert.True(game.OwnsDecor(decor)));
        Assert.Equal(Economy.OrderSlotCount, state.orders.Length);
        Assert.All(state.orders, order =>
        {
            Assert.True(state.recipes[order.recipe].unlocked);
            Assert.InRange(order.id, 1, state.orderSequence);
            // An order never asks for less than was delivered: with 5 delivered, the quantity must
            // be from 5 to 120.
            Assert.InRange(order.quantity, Math.Max(1, order.delivered), 120);
        });
        AssertStockWithinCapacity(game);
        AssertParcels(state.recipes.Select(recipe => recipe.ready), state.readyLots);
        AssertParcels(state.recipes.Select(recipe => recipe.finished), state.shopLots);
        foreach (var station in state.roomProcessors.Concat(state.deliveries).Append(state.counter))
        {
            AssertParcels(station.batch, station.cargo);
            // Progress must be exactly 0 when there is no cargo, and may reach 1 only while there
            // is some.
            Assert.InRange(station.progress, 0, station.cargo.Count > 0 ? 1 : 0);
        }
    }

    private static void AssertNumbersInRange(SaveState state)
    {
        foreach (var (path, _, value, _) in SaveFields.Of(state))
        {
            // The order of cases matters: the two named int fields come before the general int
            // limit, which would otherwise apply to them. NaN fails the double case, because its
            // comparisons are false.
            var sound = value switch
            {
                null => path is ".processor" or ".offlineSummary",
                int when path is ".pendingSpendIndex" => true,
                int revision when path is ".servicesWalletRevision" => revision >= 0,
                int count => count is >= 0 and <= 1_000_000_000,
                double amount => amount is >= 0 and <= Economy.MaxGold,
                _ => true,
            };
            Assert.True(sound, sound ? null : $"{path} is {value ?? "null"}.");
        }
    }

    private static void AssertStockWithinCapacity(Economy game)
    {
        foreach (var (index, recipe) in game.State.recipes.Index())
        {
            var workshop = game.State.roomProcessors[Economy.RoomForRecipe(index)];
            var delivery = game.State.deliveries[Economy.RoomForRecipe(index)];
            Assert.InRange(recipe.level, 1, Economy.MaxLevel);
            Assert.Equal(workshop.level, delivery.level);
            Assert.InRange(recipe.raw, 0, game.RawCapacity(index));
            // Goods in the workshop's batch already take up room: with a capacity of 10 and 4 in
            // the batch, at most 6 may be ready.
            Assert.InRange(recipe.ready + workshop.batch[index], 0, game.ReadyCapacity(index));
            Assert.InRange(recipe.finished + delivery.batch[index], 0, game.FinishedCapacity(index));
        }
    }

    /// <summary>
    /// Lots must add up to the count of each recipe, and lots alike in all but quantity must be
    /// merged. A count of 3 may be lots of 2 and 1 only if they differ in location, rarity or unit
    /// value.
    /// </summary>
    private static void AssertParcels(IEnumerable<int> counts, List<ProductLot> lots)
    {
        var totals = Enumerable.Range(0, Economy.RecipeCount)
            .Select(recipe => lots.Where(lot => lot.recipe == recipe).Sum(lot => lot.quantity));
        Assert.Equal(counts, totals);
        Assert.DoesNotContain(lots, lot => lot.quantity == 0);
        Assert.Distinct(lots.Select(lot => (lot.recipe, lot.location, lot.rare, lot.unitValue)));
    }
}
