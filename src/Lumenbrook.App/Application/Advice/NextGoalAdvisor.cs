/*
 * Picks one recommendation for the player from the game's state, without changing that state.
 * Evaluate tries the steps in a fixed order; each returns null when it has nothing to suggest, and
 * Renovate, the last, always answers. A recommendation carries a station, a target, its texts, a
 * progress share and whether it is ready. Where a goal has several conditions, its progress is
 * that of the condition furthest from being met, so the bar is full only when all are.
 */
using System.Globalization;
using Lumenbrook.Core;

namespace Lumenbrook.Runtime;

/// <summary>Suggests one next step: the opening tour, then a finished order, a product, a market and at last renovation.</summary>
public static class NextGoalAdvisor
{
    private const int None = -1;

    /// <summary>
    /// The reward line of the order told last, which the screen asks for in every frame; made again when it differs. Held
    /// whole in one reference, so that a reader on another thread never sees one reward's figures with another's line.
    /// </summary>
    private static Tuple<long, int, string>? rewardLine;

    public static NextGoalRecommendation Evaluate(Economy? game)
    {
        if (game is null)
        {
            return new(NextGoalKind.None, None, None, "Your next step", "Open your shop to begin.", "", "VIEW", 0, false);
        }

        // The first answer wins, so a finished order hides a product that could be unlocked at the
        // same moment.
        return FinishTour(game) ?? CollectOrder(game) ?? UnlockProduct(game) ?? OpenMarket(game) ?? Renovate(game);
    }

    /// <summary>
    /// Below 10,000 the value is rounded down, so 999.9 reads "999" and does not seem to reach a
    /// cost of 1,000. Larger values are divided and keep at most one decimal: 12,345 reads "12.3K"
    /// and 2,000,000 reads "2M".
    /// </summary>
    internal static string Amount(double value) => value switch
    {
        >= 1e12 => Shortened(value / 1e12, "T"),
        >= 1e9 => Shortened(value / 1e9, "B"),
        >= 1e6 => Shortened(value / 1e6, "M"),
        >= 1e4 => Shortened(value / 1e3, "K"),
        _ => Math.Floor(value).ToString("N0", CultureInfo.InvariantCulture),
    };

    private static string Shortened(double value, string suffix) => value.ToString("0.#", CultureInfo.InvariantCulture) + suffix;

    /// <summary>
    /// A requirement of 0 or less counts as met, which also avoids dividing by zero. Otherwise 30
    /// of 120 gives 0.25, and 150 of 100 is held at 1.
    /// </summary>
    private static double Ratio(double current, double required) => required <= 0 ? 1 : Math.Clamp(current / required, 0, 1);

    /// <summary>
    /// Null once the shop is open, which lets the later steps answer. The step is cast to double
    /// before the division; whole-number division would show 0 until the last step.
    /// </summary>
    private static NextGoalRecommendation? FinishTour(Economy game) => game.IsShopOpen
        ? null
        : new(
            NextGoalKind.Tutorial,
            station: 0,
            target: None,
            "Open your shop",
            "Finish the opening tour.",
            "Production starts when you finish the opening tour.",
            "CONTINUE",
            (double)game.State.tutorialStep / TutorialProgress.StepCount,
            ready: true);

    private static NextGoalRecommendation? CollectOrder(Economy game)
    {
        // The lowest claimable slot wins and is handed on as the target.
        for (var slot = 0; slot < Economy.OrderSlotCount; slot++)
        {
            if (game.CanClaimOrder(slot))
            {
                var order = game.State.orders[slot];
                return new(
                    NextGoalKind.Orders,
                    ShopStations.Counter,
                    slot,
                    "Collect an order reward",
                    RewardLine(order),
                    "This completed order is waiting for you to collect its reward.",
                    "ORDERS",
                    progress: 1,
                    ready: true);
            }
        }

        return null;
    }

    private static string RewardLine(CustomerOrderState order)
    {
        // The bits are compared instead of the numbers, so the match is exact and even NaN matches
        // itself; with == it never would, and the line would be made again on every call.
        var goldBits = BitConverter.DoubleToInt64Bits(order.goldReward);
        // The field is read once into a local, and the return uses that local, so another thread
        // that replaces the field in between cannot change this answer. Both rewards must match,
        // since both appear in the text.
        if (rewardLine is not { } last || last.Item1 != goldBits || last.Item2 != order.essenceReward)
        {
            rewardLine = last = new(goldBits, order.essenceReward, $"{Amount(order.goldReward)} g · {order.essenceReward} essence · 1 gem");
        }

        return last.Item3;
    }

    private static NextGoalRecommendation? UnlockProduct(Economy game)
    {
        var recipe = FindNextRecipe(game);
        if (recipe == None)
        {
            return null;
        }

        var ancestor = game.PrerequisiteForLocation(recipe);
        // A recipe without a prerequisite has no sales to count and shows 0; its share still comes
        // out as 1 if it requires none.
        var sold = ancestor == None ? 0 : game.State.recipes[ancestor].totalSold;
        var soldName = ancestor == None ? "Products" : game.ProductName(ancestor);
        var salesNeeded = Economy.Recipes[recipe].unlockSalesRequired;
        var gold = game.State.gold;
        var cost = game.RecipeUnlockCost(recipe);
        // With 500 of 1,000 gold and 30 of 40 sales the shares are 0.5 and 0.75, so the progress
        // is 0.5. Readiness is asked of the game and not worked out from the progress.
        return new(
            NextGoalKind.Recipe,
            ShopStations.ProducerStation(recipe),
            recipe,
            $"Unlock {game.ProductName(recipe)}",
            $"Gold {Amount(gold)}/{Amount(cost)} · Sales {Amount(sold)}/{Amount(salesNeeded)}",
            $"{soldName} sold: {sold} / {salesNeeded}\nGold: {Amount(gold)} / {Amount(cost)}",
            "VIEW",
            Math.Min(Ratio(gold, cost), Ratio(sold, salesNeeded)),
            game.CanUnlockRecipe(recipe));
    }

    private static int FindNextRecipe(Economy game)
    {
        var best = None;
        // Starts at 1, so the first recipe is never suggested.
        for (var recipe = 1; recipe < Economy.RecipeCount; recipe++)
        {
            // The test for None must come before ComesBefore, which would otherwise ask the game
            // about recipe -1.
            if (IsWithinReach(game, recipe) && (best == None || ComesBefore(game, recipe, best)))
            {
                best = recipe;
            }
        }

        return best;
    }

    /// <summary>
    /// Leaves out recipes already unlocked, those not offered, and those whose prerequisite is
    /// still locked. Gold and sales do not matter here; they only affect the ranking.
    /// </summary>
    private static bool IsWithinReach(Economy game, int recipe)
    {
        var recipes = game.State.recipes;
        if (recipes[recipe].unlocked || !game.IsRecipeOffered(recipe))
        {
            return false;
        }

        var ancestor = game.PrerequisiteForLocation(recipe);
        return ancestor == None || recipes[ancestor].unlocked;
    }

    /// <summary>
    /// A recipe that can be unlocked now beats one that cannot, whatever they cost: a ready one at
    /// 900 comes before an unready one at 400. When both are alike the cheaper wins, and on equal
    /// cost the earlier one stays, because the comparison is strict.
    /// </summary>
    private static bool ComesBefore(Economy game, int recipe, int other)
    {
        var ready = game.CanUnlockRecipe(recipe);
        return ready == game.CanUnlockRecipe(other) ? game.RecipeUnlockCost(recipe) < game.RecipeUnlockCost(other) : ready;
    }

    private static NextGoalRecommendation? OpenMarket(Economy game)
    {
        var state = game.State;
        // The search starts at 1, so the index of the previous market below is never negative.
        // Array.IndexOf gives -1 when every later location is unlocked, which equals None.
        var location = Array.IndexOf(state.unlockedLocations, false, 1);
        if (location == None)
        {
            return null;
        }

        var market = Economy.LocationDefinitions[location];
        var previousSales = state.locationSales[location - 1];
        // The smallest of four shares, taken in two pairs, becomes the progress, so plenty of gold
        // cannot hide a counter level that is too low.
        var counterAndSales = Math.Min(
            Ratio(state.counter.level, market.requiredCounterLevel), Ratio(previousSales, market.requiredPreviousSales));
        var ordersAndGold = Math.Min(Ratio(state.completedOrders, market.requiredOrders), Ratio(state.gold, market.unlockCost));
        return new(
            NextGoalKind.Location,
            ShopStations.Counter,
            location,
            $"Visit {market.name}",
            FirstUnmetCondition(state, market, previousSales),
            game.LocationRequirements(location),
            "MAP",
            Math.Min(counterAndSales, ordersAndGold),
            game.CanUnlockLocation(location));
    }

    /// <summary>
    /// Names one condition at a time, in the order counter, previous sales, orders, gold. With the
    /// counter high enough but 100 of 200 sales, it shows the sales even if gold is short as well.
    /// The gold line is also the one shown when everything is met.
    /// </summary>
    private static string FirstUnmetCondition(SaveState state, LocationDefinition market, int previousSales)
    {
        if (state.counter.level < market.requiredCounterLevel)
        {
            return $"Counter level {state.counter.level} / {market.requiredCounterLevel}";
        }

        if (previousSales < market.requiredPreviousSales)
        {
            return $"Previous market sales {Amount(previousSales)} / {Amount(market.requiredPreviousSales)}";
        }

        return state.completedOrders < market.requiredOrders
            ? $"Orders claimed {state.completedOrders} / {market.requiredOrders}"
            : $"Gold {Amount(state.gold)} / {Amount(market.unlockCost)}";
    }

    private static NextGoalRecommendation Renovate(Economy game)
    {
        // With no renovation left the answer has no goal kind but is still full and ready, unlike
        // the answer for a missing game, which has progress 0 and is not ready.
        if (game.State.renovations >= Economy.MaxRenovations)
        {
            return new(
                NextGoalKind.None,
                ShopStations.Counter,
                target: None,
                "Your shop is thriving",
                "All expansion milestones reached.",
                "Keep filling customer orders and collecting decorations.",
                "ORDERS",
                progress: 1,
                ready: true);
        }

        // Progress is measured by the run's earnings and not by the gold in hand.
        var earned = game.State.runGoldEarned;
        var required = game.RenovationRequirement();
        return new(
            NextGoalKind.Renovation,
            ShopStations.Counter,
            target: None,
            "Renovate your shop",
            $"Run earnings {Amount(earned)} / {Amount(required)} g",
            "Renovation resets production upgrades and product unlocks for a permanent +50% sale-value bonus. "
                + "Your collection and unlocked destinations remain.",
            "GOALS",
            Ratio(earned, required),
            game.CanRenovate());
    }
}
