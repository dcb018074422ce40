/*
 * Takes pictures and final figures of the grown shop, then renovates it through the buttons a
 * player would use. Both routines yield to the caller between steps, so the game can draw and
 * settle before the next one. VerifyRenovation keeps a snapshot from before the renovation, and
 * the private checks compare the new State with it, group by group: the new operation, the
 * production, the belongings and the orders.
 */
namespace Lumenbrook.QA;

/// <summary>Records the shop at its largest, then renovates it and proves what a renovation keeps and what it resets.</summary>
internal sealed class MatureShop : CheckFamily
{
    public Routine CaptureMatureShop()
    {
        // The shop is moved on and given a moment and a frame before the first picture is taken.
        Game.Tick(0.7);
        yield return Wait.Seconds(0.15);
        yield return Frame();
        yield return SwitchRoom(PotionLab);
        yield return CaptureAndSettle("expanded.png");
        yield return Family<RoomWalkthrough>().CaptureExpandedRooms();

        // The popup is closed again before the figures are read, so the routine ends without it.
        yield return OpenStation(CraftStationIds[PotionLab]);
        yield return CaptureAndSettle("popup.png");
        yield return ClosePopup();
        RecordFinalFigures();
    }

    public Routine VerifyRenovation()
    {
        // The run's gold is raised to the requirement if it falls short, and a higher amount
        // stays. This comes before the snapshot, so the cancel check does not see it as a change.
        State.runGoldEarned = Math.Max(State.runGoldEarned, Game.RenovationRequirement());
        // The source is the live object and before is a copy of its values. CheckBelongingsKept
        // needs both, one to compare identity and one to compare content.
        var source = State;
        var before = Snapshot(State);
        yield return OpenPanel("GoalsButton");
        // Canceling comes first, while an unchanged shop can still be compared with the snapshot.
        yield return ClickInTurn("RenovateButton", "CancelActionButton");
        RequireSameState(before, "Canceling renovation preserves every shop field.");

        // The old value has to be read before the confirmation, which changes what ProductValue
        // gives.
        var oldValue = Game.ProductValue(0);
        yield return ClickInTurn("RenovateButton", "ConfirmActionButton");
        CheckNewOperation(before);
        CheckProductionReset(before, oldValue);
        CheckBelongingsKept(before, source);
        // Only one recipe is unlocked after a renovation, so an order for any recipe but 0 would
        // ask for goods the shop cannot make yet.
        foreach (var order in State.orders)
        {
            Require(
                order is { recipe: 0, delivered: 0 },
                "Renovation replaces old requests with unfinished orders for the newly reopened product.");
        }

        Report.FinalRenovations = State.renovations;
        RequireSurvivesJson(State, "Renovated progression survives a restore through the JSON serializer.");
    }

    private void RecordFinalFigures()
    {
        Report.FinalGold = State.gold;
        Report.FinalManagers = Game.CountManagers();
        Report.FinalRecipes = Game.CountUnlocked();
        // The counts are copied into a new collection, so later sales do not change the report.
        Report.FinalSales = [.. State.recipes.Select(recipe => recipe.totalSold)];
        Report.FinalCompletedOrders = State.completedOrders;
        Report.FinalLocation = State.activeLocation;
        Report.FinalLocationSales = [.. State.locationSales];
        Report.FinalUnlockedLocations = State.unlockedLocations.Count(unlocked => unlocked);
    }

    private void CheckNewOperation(SaveState before)
    {
        // The gold must be exactly StartingGold and the run's earnings zero, although the run's
        // gold was raised above.
        Require(
            State.renovations == before.renovations + 1 && Game.CountUnlocked() == 1 && State is { gold: StartingGold, runGoldEarned: 0 },
            "Confirmed renovation opens a new operation and increments the permanent renovation count.");
        Require(
            Kept(before, state => [state.lifetimeGold, state.totalSold, state.essence, state.tutorialStep])
                && Game.CountManagers() == ManagerCount,
            "Renovation preserves global earnings, sales, essence, hired managers and tutorial completion.");
    }

    private void CheckProductionReset(SaveState before, double oldValue)
    {
        foreach (var (index, recipe) in State.recipes.Index())
        {
            // Research is compared with the snapshot, while the level returns to 1 and raw, ready
            // and finished stock to 0.
            Require(
                recipe.researchLevel == before.recipes[index].researchLevel && recipe is { level: 1, raw: 0, ready: 0, finished: 0 },
                $"Renovation preserves recipe {index} research and resets its operating stock and level.");
        }

        // The value has to rise although levels are reset, which shows that the permanent gain
        // outweighs the reset.
        Require(
            State.counter.level == 1 && Game.ProductValue(0) > oldValue,
            "Renovation resets retail and increases permanent product value.");
        for (var room = 0; room < CraftRoomCount; room++)
        {
            var (workshop, delivery) = (State.roomProcessors[room], State.deliveries[room]);
            Require(
                workshop is { level: 1, progress: 0 } && delivery.progress == 0 && BatchTotal(workshop) == 0 && BatchTotal(delivery) == 0,
                $"Renovation resets room {room} crafting and empties its delivery route.");
        }

        // The sequence moves on by one for each slot, so new orders do not reuse the ids of those
        // they replace.
        Require(
            State.completedOrders == before.completedOrders && State.orderSequence == before.orderSequence + OrderSlotCount,
            "Renovation preserves the completed-order count and issues new request identities.");
    }

    private void CheckBelongingsKept(SaveState before, SaveState source)
    {
        Require(
            Kept(before, state => [state.gems, state.activeTheme, state.ownedThemes, state.rareRecipes])
                && Near(State.boostRemaining, before.boostRemaining)
                && Near(State.rewardCooldown, before.rewardCooldown),
            "Renovation preserves the gem wallet, owned theme, active commerce timers and learned rare recipes.");
        Require(
            Kept(before, state => [state.roomThemes, state.roomDecor, state.ownedDecor, state.ownedCosmeticBundles, state.arcaneMaster]),
            "Renovation preserves every room's separate style, collected decorations, bundles and customized Arcane Master.");
        // Equal content is not enough here. Sharing an array or the master with the old state
        // would let a change to one reach the other, and the check also fails if State is still
        // the same object.
        Require(
            State.roomThemes != source.roomThemes && State.arcaneMaster != source.arcaneMaster,
            "Renovated customization is stored in independent state objects.");
        Require(
            Kept(before, state => [state.activeLocation, state.unlockedLocations, state.locationSales, state.locationEarnings]),
            "Renovation retains every destination, regional sale and earning without moving the shop.");
    }

    /// <summary>
    /// The same selector reads both states, so a field added to a list above is compared without
    /// further code. Difference looks into arrays and objects, so equal copies count as kept.
    /// </summary>
    private bool Kept(SaveState before, Func<SaveState, object[]> fields) => Difference(fields(before), fields(State)) == null;
}
