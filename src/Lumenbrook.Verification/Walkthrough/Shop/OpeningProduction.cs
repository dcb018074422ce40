/*
 * Grows one running shop from its first sale to its full range of products, mixing simulated time
 * on Game with button clicks on the HUD. VerifyOpeningProduction fixes the order, and its checks
 * start from the levels, gold and stock that earlier ones left in State, so moving one changes the
 * figures later ones expect. Hasten proves that a tap moves a job on, Buy that a purchase costs
 * its quote, and SellUpToGate runs sales until a recipe may be unlocked. Gold and essence are
 * assigned directly where a check needs a known or sufficient balance.
 */
namespace Lumenbrook.QA;

/// <summary>Grows a freshly opened shop from its first potion to every product on offer, with exact figures at each step.</summary>
internal sealed class OpeningProduction : CheckFamily
{
    private const double OpeningSaleValue = 5.4;
    private const double TapRestSeconds = 0.3;
    private const int FirstPlot = 0;
    private const int PotionWorkshop = 6;
    private const int StaffPlot = 5;
    private const int TenLevels = 10;
    private const int MostGateMinutes = 100;
    private const int ResearchRounds = 3;
    private const int ResearchEssence = 30;

    // Written out here, not read from the game, so that a changed price formula shows.
    private const double FirstCounterLevelPrice = 30;
    private const double FirstTenPlotLevelsPrice = 382;

    private RecipeState First => State.recipes[0];

    private string Bottleneck => Game.Flow().bottleneck;

    public Routine VerifyOpeningProduction()
    {
        CheckFirstPotion();
        yield return VerifyFloorSelection();
        yield return VerifyTaps();
        Game.Tick(200);
        Require(State is { totalSold: > 24, essence: > 0 }, "Continuous sales produce income and earned research essence.");
        yield return Family<GoalClaims>().ClaimReadyGoals();

        // Assigned rather than added, so what the earlier sales and goal claims paid has no effect
        // on the balance the purchases start from.
        State.gold = 100_000;
        yield return VerifySingleUpgrade();
        yield return VerifyTenfoldUpgrades();
        // A balance this low makes MAX stop for lack of gold: afterwards not even one more counter
        // level may be affordable.
        State.gold = 1_000;
        yield return VerifyLargestUpgrade();
        yield return VerifyRecipeUnlocks();
        CheckWholeChain();
        yield return Family<RoomWalkthrough>().VerifyHiddenRoomProduction();
        yield return Family<CraftingWalkthrough>().VerifyIndependentCrafting();
        yield return VerifyResearch();
    }

    /// <summary>
    /// Follows one potion by the clock: crafted and loaded at 8 seconds, half delivered at 9, at
    /// the counter at 10 and sold at 15. It needs a shop that has not run yet, since the exact
    /// totals count from the start.
    /// </summary>
    private void CheckFirstPotion()
    {
        Game.Tick(8);
        Require(
            First is { totalCrafted: 1, finished: 0 }
                && State.totalSold == 0
                && State.deliveries[0].batch[0] == 1
                && Near(Game.DeliveryProgress(0), 0),
            "The first potion is crafted locally and reserved for delivery before reaching the shop.");
        Game.Tick(1);
        Require(
            First.finished == 0 && State.totalSold == 0 && Near(Game.DeliveryProgress(0), 0.5),
            "Goods remain in transit halfway through the two-second delivery.");
        Game.Tick(1);
        Require(
            State.counter.batch[0] == 1 && State.totalSold == 0 && Near(Game.SellingProgress(), 0),
            "Only a completed shipment lets the shop reserve the potion for a customer.");
        Game.Tick(5);
        Require(
            State is { totalSold: 1, gold: StartingGold + OpeningSaleValue, lifetimeGold: OpeningSaleValue },
            "Fifteen elapsed seconds grow, craft, deliver and sell the first tonic at the rebalanced price without delaying production.");
    }

    private Routine VerifyFloorSelection()
    {
        var before = Snapshot(State);
        yield return Click("Plot0Button");
        var inspects = UsesMoonlitGlassLayout
            ? Hud.IsStationPopupOpen && !Hud.IsStationSelectionOpen
            : Hud.IsStationSelectionOpen && !Hud.IsPopupOpen;
        Require(
            Hud.SelectedStation == FirstPlot && inspects,
            "Clicking a producer opens its actual inspection surface without applying an upgrade.");
        RequireSameState(before, "World selection neither speeds up production nor spends currency.");
    }

    private Routine VerifyTaps()
    {
        yield return Hasten(FirstPlot, () => (First.progress, First.totalProduced), "Producer tap accelerates real production work.");
        // Called on the model right after the tap inside Hasten, with no Tick between, so the rest
        // period must still be running. The Tick below lets it run out.
        Require(!Game.TapProducer(0), "Tap cooldown rejects an immediate duplicate boost.");
        Game.Tick(TapRestSeconds);

        yield return ClickOnFloor(PotionLab, "ProcessingButton");
        yield return Hasten(
            PotionWorkshop,
            () => (State.roomProcessors[0].progress, First.totalCrafted),
            "Potion crafting tap advances its room's reserved batch.");

        yield return ClickOnFloor(ShopfrontRoom, "RetailButton");
        yield return Hasten(
            CounterStation, () => (State.counter.progress, State.totalSold), "Retail tap advances an actual customer sale.");
    }

    /// <summary>
    /// Closes any popup first, because an open one blocks the floor and room buttons, as
    /// VerifySingleUpgrade checks.
    /// </summary>
    private Routine ClickOnFloor(int room, string artwork)
    {
        yield return ClosePopup();
        yield return SwitchRoom(room);
        yield return Click(artwork);
    }

    /// <summary>
    /// Lets an earlier tap's rest of 0.3 seconds pass, reads the work, then taps. Either figure may
    /// prove the boost, because a tap that completes a job can drop its progress: going from 0.9
    /// with 4 finished to 0.1 with 5 finished still passes.
    /// </summary>
    private Routine Hasten(int station, Func<(double Progress, int Finished)> work, string sentence)
    {
        Game.Tick(TapRestSeconds);
        var before = work();
        yield return OpenStation(station);
        yield return Click("TapButton");
        Require(work().Progress > before.Progress || work().Finished > before.Finished, sentence);
    }

    /// <summary>
    /// Must come before the other counter purchases, since the price of 30 holds for the counter's
    /// first upgrade. The popup checks move between stations, so reading BulkAmount afterwards also
    /// shows that the 1x choice survives the change.
    /// </summary>
    private Routine VerifySingleUpgrade()
    {
        yield return OpenStation(CounterStation);
        yield return Click("Bulk0Button");
        Family<ModalChecks>().CheckPopupBlocking("RetailButton", "shop floor");
        yield return OpenStation(FirstPlot);
        Family<ModalChecks>().CheckPopupBlocking("PreviousRoomButton", "room navigation", authoredHiddenControl: true);
        yield return OpenStation(CounterStation);

        Require(Hud.BulkAmount == 1, "1x bulk control selects one level.");
        var quote = Game.QuoteCounter(1);
        Require(quote.count == 1, "Single-level fixture can afford one retail upgrade.");
        Require(quote.cost == FirstCounterLevelPrice, "The counter's first upgrade costs 30 gold.");
        Require(
            GlassButtonTextIncludes("UpgradeButton", ShopHud.Number(quote.cost)),
            "Station popup displays the actual quoted upgrade price.");
        yield return CaptureAndSettle("upgrade-popup.png");
        yield return Buy(quote, () => State.counter.level == quote.levelAfter, "1x upgrade applies its quoted level and exact cost.");
    }

    /// <summary>
    /// Raises the plot, the counter and the workshop in that order, because each bottleneck named
    /// here depends on the levels already bought. Bulk1Button is clicked once; the later two
    /// purchases rely on the choice staying at ten when another station opens.
    /// </summary>
    private Routine VerifyTenfoldUpgrades()
    {
        yield return OpenStation(FirstPlot);
        yield return Click("Bulk1Button");
        Require(Hud.BulkAmount == TenLevels, "10x bulk control selects ten levels.");
        var plot = Game.QuoteProducer(0, TenLevels);
        Require(plot.count == TenLevels, "Ten-level fixture can afford the full batch.");
        Require(plot.cost == FirstTenPlotLevelsPrice, "The first ten levels of the first plot cost 382 gold in all.");
        yield return Buy(
            plot,
            () => First.level == plot.levelAfter && Game.BatchSize(First.level) == 2,
            "10x producer upgrade charges the full quote and crosses the level-ten batch multiplier.");

        yield return OpenStation(CounterStation);
        var counter = Game.QuoteCounter(TenLevels);
        yield return Buy(
            counter,
            () => State.counter.level == counter.levelAfter && Bottleneck == "Processing",
            "Improving retail exposes the potion crafting bottleneck.");

        yield return OpenStation(PotionWorkshop);
        // The workshop is station 6 on the HUD but processor 0 in the model, hence two numbers for
        // one place.
        var workshop = Game.QuoteRoomProcessor(0, TenLevels);
        yield return Buy(
            workshop,
            () => State.roomProcessors[0].level == workshop.levelAfter && Bottleneck == "Retail",
            "Improving processing moves the bottleneck back to retail.");
    }

    private Routine VerifyLargestUpgrade()
    {
        yield return OpenStation(CounterStation);
        yield return Click("Bulk2Button");
        Require(Hud.BulkAmount == Economy.MaxAffordable, "MAX control selects all affordable levels.");
        var quote = Game.QuoteCounter(Economy.MaxAffordable);
        Require(quote.count > 1, "MAX fixture can afford several levels.");
        yield return Buy(
            quote,
            () => State.counter.level == quote.levelAfter && Game.QuoteCounter(1).count == 0,
            "MAX applies exactly all affordable levels without overspending.");
        Require(Bottleneck == "Production", "Upgraded downstream capacity makes production the limiting department.");
    }

    /// <summary>The sentence holds when exactly the quoted gold was spent, and the outcome followed.</summary>
    private Routine Buy(UpgradeQuote quote, Func<bool> outcome, string sentence)
    {
        // Read just before the click and compared exactly after it: a sale in between would add
        // gold and fail the check, so no Tick belongs here. The outcome is a delegate so that it
        // is evaluated after the purchase.
        var balance = State.gold;
        yield return Click("UpgradeButton");
        Require(State.gold == balance - quote.cost && outcome(), sentence);
    }

    private Routine VerifyRecipeUnlocks()
    {
        // Starts from 125,000 and adds the unlock cost of each recipe, so sales gates rather than
        // gold decide when a recipe can be unlocked.
        State.gold = Economy.Recipes.Aggregate(125_000.0, (gold, recipe) => gold + recipe.unlockCost);
        yield return OpenStation(StaffPlot);
        Require(
            Hud.SelectedStation == StaffPlot && !FindButton("UnlockButton").IsInteractable,
            "Staff plot cannot skip the intervening recipe unlocks.");
        foreach (var recipe in OfferedRecipes().Where(recipe => recipe > 0))
        {
            SellUpToGate(recipe);
            yield return OpenStation(ProducerStationIds[recipe]);
            // Read after SellUpToGate, whose ticking earns gold; an earlier reading would not
            // match the cost.
            var balance = State.gold;
            yield return Click("UnlockButton");
            Require(
                State.recipes[recipe].unlocked && State.gold == balance - Game.RecipeUnlockCost(recipe),
                $"Recipe {recipe} unlocks through its control at the exact quoted cost.");
        }
    }

    /// <summary>
    /// Waits on the recipe that Game names as the prerequisite, which need not be the one numbered
    /// just below. The gate is tested again after the wait, so running out of steps is reported
    /// with the recipe's number.
    /// </summary>
    private void SellUpToGate(int recipe)
    {
        var previous = State.recipes[Game.PrerequisiteForLocation(recipe)];
        var gate = Economy.Recipes[recipe].unlockSalesRequired;
        TickUntil(() => previous.totalSold >= gate, stepSeconds: 60, MostGateMinutes);
        Require(previous.totalSold >= gate, $"Recipe {recipe} reaches its explicit predecessor-sales gate through production.");
    }

    private void CheckWholeChain()
    {
        // Gives the recipe unlocked last time to be grown, crafted and sold, since each total
        // below must be above zero.
        Game.Tick(320);
        Require(
            Game.CountUnlocked() == Game.OfferedRecipeCount(),
            "All sixteen offered products supply this location's four crafting rooms and the retail shop.");
        foreach (var recipe in OfferedRecipes())
        {
            Require(
                State.recipes[recipe] is { totalProduced: > 0, totalCrafted: > 0, totalSold: > 0 },
                $"Recipe {recipe} has actual production, processing and retail sales.");
        }
    }

    private Routine VerifyResearch()
    {
        State.essence = Math.Max(ResearchEssence, State.essence);
        yield return OpenStation(FirstPlot);
        for (var round = 0; round < ResearchRounds; round++)
        {
            // The expected level, essence and value are worked out before the click, because the
            // purchase moves the recipe on to its next level, where cost and multiplier may
            // differ.
            var level = First.researchLevel + 1;
            var essence = State.essence - Game.ResearchCost(0);
            var value = Game.ProductValue(0) * Game.NextResearchMultiplier(0);
            yield return Click("ResearchButton");
            Require(
                First.researchLevel == level && State.essence == essence && Near(Game.ProductValue(0), value),
                "Recipe research spends the correct essence and raises future product value.");
        }
    }

    private IEnumerable<int> OfferedRecipes() => Enumerable.Range(0, RecipeCount).Where(Game.IsRecipeOffered);
}
