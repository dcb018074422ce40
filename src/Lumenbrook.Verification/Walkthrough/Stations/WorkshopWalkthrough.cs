/*
 * Exercises the potion workshop from its first specialization to a rare recipe and back, then
 * checks that research and the workshop choices leave the prices of existing goods alone. The
 * steps in VerifyWorkshops share one running shop and must keep their order: VerifySpecializations
 * leaves the workshop panel open for VerifyRareRecipe, and the stored-price sale comes after the
 * research that might have disturbed it. Choose makes the workshop choices and compares the whole
 * state, while the research check compares only stock, counter, crafting and deliveries.
 */
namespace Lumenbrook.QA;

/// <summary>Makes every workshop choice in the potion lab, and proves that neither they nor research reprice goods that exist.</summary>
internal sealed class WorkshopWalkthrough : CheckFamily
{
    private const double RareValueFactor = 3;
    private const double RareSpeedFactor = 0.5;
    private const double WaitStepSeconds = 30;
    /// <summary>
    /// With steps of 30 seconds, the wait for a rare sale covers at most 3000 simulated seconds.
    /// </summary>
    private const int MostWaitSteps = 100;

    /// <summary>The crafting rate of each specialization, against the standard one.</summary>
    private static readonly double[] CapacityFactors = [1, 1.5, 0.75, 1.6];

    private bool IsAtPotionTeam => Hud.SelectedStation == CraftStationIds[PotionLab];

    public Routine VerifyWorkshops()
    {
        yield return VerifyLevelGate();
        yield return VerifySpecializations();
        yield return VerifyRareRecipe();
        yield return VerifyReturnToNormal();
        yield return VerifyResearchKeepsPrices();
        CheckStoredPriceSale();
        yield return VerifyRecipeBookRoute();
    }

    private Routine OpenWorkshop(int room)
    {
        yield return OpenStation(CraftStationIds[room]);
        yield return Click("WorkshopButton");
    }

    /// <summary>Clicks a choice, which must make that one change to the potion workshop and no other to the save.</summary>
    private Routine Choose(string button, Action<WorkshopState> change, string sentence)
    {
        // The change is applied to a snapshot, not to the live state, which then has to match it
        // after the click. A click that also spent gold or touched a stored lot would fail here,
        // and so would one that did nothing.
        var expected = Snapshot(State);
        change(expected.workshops[PotionLab]);
        yield return Click(button);
        RequireSameState(expected, sentence);
    }

    private Routine Specialize(int mode, string sentence) =>
        Choose($"Specialization{mode}Button", workshop => workshop.specialization = (WorkshopSpecialization)mode, sentence);

    private Routine VerifyLevelGate()
    {
        // This looks at the scroll team only. VerifySpecializations opens the potion workshop
        // itself, so nothing has to be closed in between.
        yield return OpenWorkshop(Scriptorium);
        Require(
            !Game.CanSpecialize(Scriptorium) && !FindButton("Specialization1Button").IsInteractable,
            "A level-two scroll team cannot specialize before crafting level ten.");
    }

    private Routine VerifySpecializations()
    {
        yield return OpenWorkshop(PotionLab);
        Require(Game.CanSpecialize(PotionLab), "The upgraded potion team can choose a specialization.");
        // The rate is read once, before the first choice, so the factors replace one another and
        // do not multiply. At a standard rate of 2, mode 1 must give 3, mode 2 must give 1.5 and
        // mode 3 must give 3.2.
        var standardRate = Game.ProcessingRate(PotionLab);
        for (var mode = 1; mode < CapacityFactors.Length; mode++)
        {
            yield return Specialize(
                mode,
                $"Specialization {mode} changes only the free workshop choice and preserves every existing lot and job.");
            Require(
                Near(Game.ProcessingRate(PotionLab), standardRate * CapacityFactors[mode]),
                $"Specialization {mode} changes future crafting capacity by its advertised factor.");
        }
    }

    private Routine VerifyRareRecipe()
    {
        Require(
            State.completedOrders > 2 && Game.IsRareRecipeUnlocked(PotionLab),
            "Three actual collected customer orders discover the Invisible Potion recipe.");
        // Specialization 3 is still active, so value and rate are read with it in force and the
        // rare factors apply on top. A standard rate of 2 has become 3.2 and must now drop to 1.6.
        var (value, rate) = (Game.CraftedValue(0), Game.ProcessingRate(PotionLab));
        yield return Choose(
            "RareRecipeButton",
            workshop => workshop.rareRecipeSelected = true,
            "Selecting a learned rare recipe preserves prior stock, cargo prices and in-flight job settings.");
        Require(
            Near(Game.CraftedValue(0), value * RareValueFactor) && Near(Game.ProcessingRate(PotionLab), rate * RareSpeedFactor),
            "The rare recipe advertises three times the crafted value at half crafting speed.");

        // The wait may run out without a sale, so the condition is required again afterwards.
        TickUntil(() => Game.RareTotalSold(PotionLab) > 0, WaitStepSeconds, MostWaitSteps);
        Require(Game.RareTotalSold(PotionLab) > 0, "Actual rare goods are crafted, delivered and sold through the normal shop chain.");
        yield return CaptureAndSettle("workshop-rare.png");
        yield return ClosePopup();
    }

    private Routine VerifyReturnToNormal()
    {
        yield return OpenPanel("QuickRecipesButton");
        // The potion workshop was closed at the end of the rare recipe check. Going through the
        // recipe book opens it again, which the two choices below need.
        yield return LeaveRecipeBookForPotions("glass-recipes-crafting-rare.png");
        yield return Choose(
            "NormalRecipeButton",
            workshop => workshop.rareRecipeSelected = false,
            "Returning to normal recipes cannot reprice or change existing rare lots.");
        yield return Specialize(
            (int)WorkshopSpecialization.Quality,
            "Quality selection changes only new work and keeps existing rare cargo intact.");
        yield return Click("BackToStationButton");
        Require(Hud.IsStationPopupOpen && IsAtPotionTeam, "The workshop panel returns to its own station upgrades.");
    }

    private Routine VerifyResearchKeepsPrices()
    {
        yield return OpenStation(ProducerStationIds[0]);
        // The snapshot is taken after the drawer has opened, so the comparisons cover the research
        // click alone.
        var before = Snapshot(State);
        yield return Click("ResearchButton");
        Require(
            Difference(before.readyLots, State.readyLots) == null
            && Difference(before.shopLots, State.shopLots) == null
            && Difference(before.counter, State.counter) == null,
            "Recipe research preserves the exact prices of existing stock and the current customer sale.");
        for (var room = 0; room < CraftRoomCount; room++)
        {
            Require(
                Difference(before.roomProcessors[room], State.roomProcessors[room]) == null
                && Difference(before.deliveries[room], State.deliveries[room]) == null,
                $"Research preserves room {room} in-flight crafting and shipment snapshots.");
        }
    }

    private void CheckStoredPriceSale()
    {
        var counter = State.counter;
        // An empty counter has no reserved price to test, so one step of 30 seconds gives a
        // customer time to reserve goods. The counter is read again through the same variable,
        // which relies on the tick updating that object in place.
        if (BatchTotal(counter) == 0)
        {
            Game.Tick(WaitStepSeconds);
        }

        var (balance, price, units, sold) = (State.gold, counter.reservedValue, BatchTotal(counter), State.totalSold);
        Require(units > 0, "A real customer reservation exists for the stored-price check.");
        // Ticks just long enough to finish the current batch. With progress 0.25, a batch size of
        // 8 and a selling rate of 2, that is 0.75 * 8 / 2 = 3 seconds. A longer tick could
        // complete another sale and break the exact totals required below.
        Game.Tick((1 - counter.progress) * Game.BatchSize(counter.level) / Game.SellingRate());
        Require(
            State.totalSold == sold + units && State.gold == balance + price,
            "The next sale pays the reserved lot price even after research and workshop changes.");
    }

    private Routine VerifyRecipeBookRoute()
    {
        // This reaches the recipe book through Help, whereas VerifyReturnToNormal uses the quick
        // button. Both must end at the same potion workshop.
        yield return OpenPanel("HelpButton");
        yield return Click("RecipesButton");
        yield return LeaveRecipeBookForPotions("recipe-book.png");
        Require(
            IsAtPotionTeam && FindButton("RareRecipeButton").IsInteractable,
            "The recipe book routes to the learned potion workshop controls.");
        yield return ClosePopup();
    }

    private Routine LeaveRecipeBookForPotions(string capture)
    {
        // The recipe book must already be open. The last click leaves it for the workshop panel,
        // which stays open for the caller.
        Family<RecipeAudit>().CheckGlassRecipeMenu();
        yield return CaptureAndSettle(capture);
        yield return Click("RecipeRoom0Button");
    }
}
