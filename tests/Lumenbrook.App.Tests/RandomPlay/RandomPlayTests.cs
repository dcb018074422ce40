/*
 * Lets a Monkey play 320 moves on a new, a half-grown and a complete shop. After each move WayOut
 * checks that the focus is usable and the fixture that no error was logged; every 40 moves the
 * screen is also captured and all layers are left by keys. GrownShop builds the starting saves,
 * while level 0 starts without one.
 */
using Lumenbrook.Core;

namespace Lumenbrook.App.Tests.RandomPlay;

public sealed class RandomPlayTests : IDisposable
{
    private const int Moves = 320;
    private const int MovesBetweenWaysOut = 40;

    private readonly ShopFixture shop = new();

    public void Dispose() => shop.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(25, 2)]
    [InlineData(Economy.MaxLevel, 3)]
    public void NothingThatAPlayerDoesLogsAnErrorOrLeavesThemStuck(int level, int seed)
    {
        shop.Start(level == 0 ? null : GrownShop(level));
        var monkey = new Monkey(shop, seed);
        var wayOut = new WayOut(shop);
        for (var move = 1; move <= Moves; move++)
        {
            // The exception is caught so that the failure can be reported together with the
            // monkey's latest moves.
            var failure = Record.Exception(() =>
            {
                monkey.Move();
                wayOut.RequireUsableFocus();
                if (move % MovesBetweenWaysOut == 0)
                {
                    shop.Host.Renderer.Capture();
                    wayOut.LeaveEveryLayer();
                }

                shop.RequireNoErrors();
            });
            Assert.True(failure == null, $"{failure}\nThe moves up to number {move}:\n{monkey.LatestMoves}");
        }
    }

    /// <summary>
    /// A shop with its stations at one level. At the highest it has every recipe and market, and below it half the recipes.
    /// </summary>
    private static SaveState GrownShop(int level)
    {
        var complete = level == Economy.MaxLevel;
        var state = ShopFixture.OpenShop(gold: complete ? Economy.MaxGold : 1e6);
        state.lifetimeGold = state.runGoldEarned = state.gold;
        state.essence = state.completedOrders = state.counter.level = level;
        // Below the highest level only the first market is opened.
        Array.Fill(state.unlockedLocations, true, 0, complete ? state.unlockedLocations.Length : 1);
        var known = complete ? state.recipes : state.recipes[..(Economy.RecipeCount / 2)];
        Array.ForEach(known, recipe => (recipe.unlocked, recipe.level) = (true, level));
        Array.ForEach(state.roomProcessors, workshop => workshop.level = level);
        // The filled state passes through an Economy, as OpenShop's does, before it becomes a
        // save.
        return new Economy(state).State;
    }
}
