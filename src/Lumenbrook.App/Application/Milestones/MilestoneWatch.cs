/*
 * Compares the running shop with remembered flags at each poll, and raises a milestone when an
 * order, manager or goal has turned ready since. The first poll after a reset, or after the app
 * has switched to another game, only fills the flags through TakeBaseLine, so whatever is ready by
 * then stays silent. Later polls announce, and only while the shop is open. Each flag is updated
 * before its announcement, so a listener that polls again does not set off the same one twice.
 */
using Lumenbrook.Core;

namespace Lumenbrook.Runtime;

/// <summary>Announces, once each, the orders, managers and goals that become ready by themselves.</summary>
internal sealed class MilestoneWatch(ShopApp app)
{
    private readonly int[] watchedOrders = new int[Economy.OrderSlotCount];
    private readonly bool[] announcedOrders = new bool[Economy.OrderSlotCount];
    private readonly bool[] managerCooling = new bool[Economy.ManagerCount];
    private readonly bool[] announcedGoals = new bool[Economy.Goals.Length];
    private Economy? milestoneGame;

    /// <summary>Makes the next poll only take note of what is ready already.</summary>
    public void ResetMilestoneTracking() => milestoneGame = null;

    public void Poll()
    {
        var game = app.Game;
        if (game != milestoneGame)
        {
            TakeBaseLine(game);
        }
        else if (game.IsShopOpen)
        {
            // A closed shop leaves the flags untouched, so an order that completes meanwhile is
            // announced by the first poll after opening, if it can still be claimed.
            AnnounceOrders(game);
            AnnounceManagers(game);
            AnnounceGoals(game);
        }
    }

    /// <summary>
    /// An unhired manager counts as not cooling, so hiring one is not mistaken for the end of a
    /// cooldown.
    /// </summary>
    private static bool IsCooling(Economy game, int manager) => game.State.managers[manager] is { hired: true, cooldownRemaining: > 0 };

    private void TakeBaseLine(Economy game)
    {
        milestoneGame = game;
        for (var slot = 0; slot < watchedOrders.Length; slot++)
        {
            watchedOrders[slot] = game.State.orders[slot].id;
            announcedOrders[slot] = game.CanClaimOrder(slot);
        }

        for (var manager = 0; manager < managerCooling.Length; manager++)
        {
            managerCooling[manager] = IsCooling(game, manager);
        }

        for (var goal = 0; goal < announcedGoals.Length; goal++)
        {
            // Claimed goals are marked along with ready ones. A goal's flag is cleared only by the
            // next baseline.
            announcedGoals[goal] = game.IsGoalReady(goal) || game.State.claimedGoals[goal];
        }
    }

    private void AnnounceOrders(Economy game)
    {
        for (var slot = 0; slot < watchedOrders.Length; slot++)
        {
            var order = game.State.orders[slot];
            // The flag belongs to the order, not the slot: when order 8 takes the slot of the
            // announced order 7, the flag drops and 8 can be announced in turn.
            if (order.id != watchedOrders[slot])
            {
                watchedOrders[slot] = order.id;
                announcedOrders[slot] = false;
            }

            if (!announcedOrders[slot] && game.CanClaimOrder(slot))
            {
                announcedOrders[slot] = true;
                var detail = $"{OrderTexts.Request(game, order)} ready to claim. {OrderTexts.NearestToCompletion(game)}";
                Announce(ShopMilestoneKind.OrderReady, "Order complete", detail);
                app.Play(reward: true);
            }
        }
    }

    private void AnnounceManagers(Economy game)
    {
        for (var manager = 0; manager < managerCooling.Length; manager++)
        {
            // Noted before the announcement, because a listener may poll again.
            var wasCooling = managerCooling[manager];
            managerCooling[manager] = IsCooling(game, manager);
            // Only the poll that sees the cooldown end can announce it. If the manager cannot be
            // activated at that moment, that cooldown passes in silence.
            if (wasCooling && !managerCooling[manager] && game.CanActivateManager(manager))
            {
                var name = Economy.ManagerDefinitions[manager].name;
                Announce(ShopMilestoneKind.ManagerReady, "Manager ready", $"{name} can cast again. Open Managers to activate.");
            }
        }
    }

    private void AnnounceGoals(Economy game)
    {
        for (var goal = 0; goal < announcedGoals.Length; goal++)
        {
            if (!announcedGoals[goal] && game.IsGoalReady(goal))
            {
                announcedGoals[goal] = true;
                Announce(ShopMilestoneKind.Achievement, "Achievement ready", $"{Economy.Goals[goal].title} · Collect in Goals");
            }
        }
    }

    private void Announce(ShopMilestoneKind kind, string title, string detail) =>
        app.RaiseMilestone(new ShopMilestone(kind, title, detail, ShopStations.Counter));
}
