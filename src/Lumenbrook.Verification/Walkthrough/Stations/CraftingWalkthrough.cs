/*
 * Visits the crafting rooms in turn, buying one level and tapping once in each available room
 * through its popup. VerifyPurchase and VerifyHaste compare figures read before a click with
 * figures read after it, and both need the room's station to be open already. CheckReservations
 * runs last, when the rooms have had time to work, and looks for recipes held in a room they do
 * not belong to.
 */
namespace Lumenbrook.QA;

/// <summary>Upgrades and hastens each crafting team in turn, and proves that no other room feels it.</summary>
internal sealed class CraftingWalkthrough : CheckFamily
{
    private const double SpendingMoney = 100_000;
    private const double WaitStepSeconds = 0.25;
    private const int MostWaitSteps = 400;

    public Routine VerifyIndependentCrafting()
    {
        // Raises a small balance to 100,000 and leaves a larger one alone.
        State.gold = Math.Max(State.gold, SpendingMoney);
        for (var room = 0; room < CraftRoomCount; room++)
        {
            if (!Game.IsRoomAvailable(room))
            {
                Require(Game.QuoteRoomProcessor(room, 1).count == 0, "An unavailable workshop cannot sell an upgrade.");
                continue;
            }

            yield return OpenStation(CraftStationIds[room]);
            // Sets the amount to one level, to match the single-level quote that VerifyPurchase
            // takes.
            yield return Click("Bulk0Button");
            yield return VerifyPurchase(room);
            yield return VerifyHaste(room);
            yield return CaptureAndSettle($"room-{room}-crafting-popup.png");
        }

        CheckReservations();
        yield return ClosePopup();
    }

    private Routine VerifyPurchase(int room)
    {
        // The snapshot and rates must be taken before the click, since State and Game show the new
        // level after it.
        var (before, quote) = (Snapshot(State), Game.QuoteRoomProcessor(room, 1));
        var (crafting, delivery) = (Game.ProcessingRate(room), Game.DeliveryRate(room));
        Require(
            quote.count == 1 && GlassButtonTextIncludes("UpgradeButton", ShopHud.Number(quote.cost)),
            $"Room {room} crafting popup quotes its own single-level price.");
        yield return Click("UpgradeButton");

        Require(
            State.gold == before.gold - quote.cost
            && State.roomProcessors[room].level == quote.levelAfter
            && Game.ProcessingRate(room) > crafting
            && Game.DeliveryRate(room) > delivery,
            $"Room {room} purchase charges its quote and improves its own crafting and delivery team.");
        foreach (var other in Enumerable.Range(0, CraftRoomCount).Where(other => other != room))
        {
            Require(
                State.roomProcessors[other].level == before.roomProcessors[other].level,
                $"Crafting upgrade in room {room} leaves room {other} unchanged.");
        }

        Require(State.counter.level == before.counter.level, "Crafting purchases preserve the independent shop counter level.");
    }

    private Routine VerifyHaste(int room)
    {
        var team = State.roomProcessors[room];
        // The check needs a job to advance and a finished cooldown, so time runs in quarter-second
        // steps until both hold, for at most 400 steps or 100 seconds.
        TickUntil(() => BatchTotal(team) > 0 && team.tapCooldown <= 0, WaitStepSeconds, MostWaitSteps);
        Require(BatchTotal(team) > 0, $"Room {room} starts actual local work for its haste check.");
        // Read after the wait, so that progress made by ticking is not credited to the tap.
        var (progress, crafted) = (Game.ProcessingProgress(room), Family<EconomyChecks>().RoomCrafted(room));
        yield return Click("TapButton");

        // A tap that completes the batch starts the progress afresh.
        Require(
            Game.ProcessingProgress(room) > progress || Family<EconomyChecks>().RoomCrafted(room) > crafted,
            $"Room {room} haste advances its own crafting job.");
    }

    /// <summary>
    /// Tests both the batch being crafted and the shipment on its way, and expects exactly zero for
    /// a recipe whose home is another room.
    /// </summary>
    private void CheckReservations()
    {
        for (var room = 0; room < CraftRoomCount; room++)
        {
            foreach (var recipe in Enumerable.Range(0, RecipeCount).Where(recipe => Economy.RoomForRecipe(recipe) != room))
            {
                Require(
                    State.roomProcessors[room].batch[recipe] == 0 && State.deliveries[room].batch[recipe] == 0,
                    $"Room {room} crafting and shipment reservations exclude recipe {recipe} from another room.");
            }
        }
    }
}
