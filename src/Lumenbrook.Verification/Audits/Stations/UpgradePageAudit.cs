/*
 * Compares the open station page with figures that InspectedStation takes from the economy.
 * CheckGlassUpgradeMenu runs the shared drawer checks first, then resolves the selected station
 * and splits: a locked station gets only the locked-product checks, an operating one gets
 * purchase, rate, milestone, quantity and action checks. One quote for the chosen bulk amount
 * feeds both the purchase and the rate checks, so cost and gain are judged against the same offer.
 * Nothing is bought here.
 */
namespace Lumenbrook.QA;

/// <summary>Every figure and state on the open station page is the simulation's own.</summary>
internal sealed class UpgradePageAudit : CheckFamily
{
    /// <summary>
    /// From this research level on, neither a cost nor a next gain is required on the page.
    /// </summary>
    private const int MasteredResearchLevel = 10;

    /// <summary>
    /// The order matters: the position of each word is the number in its button's name, from
    /// Bulk0Button to Bulk2Button.
    /// </summary>
    private static readonly string[] BulkWords = ["1×", "10×", "MAX"];

    private StationDrawerAudit Drawer => Family<StationDrawerAudit>();

    private ShopMoonlitGlassLayout? Moonlit => Hud.Node.Get<ShopMoonlitGlassLayout>();

    public void CheckGlassUpgradeMenu()
    {
        var glass = Drawer.WorkshopUpgradeGlass();
        var page = PopupPage("Station");
        Drawer.CheckWorkshopUpgradePanel(page, workshop: false);

        var station = new InspectedStation(Game, Hud.SelectedStation);
        // The counter has no room of its own, so it is let through by kind. For the others a room
        // of -1 would break the lookups by room that follow.
        Require(
            station.IsCounter || station.Room >= 0,
            "Every inspected upgrade menu resolves to its actual production room or sales counter.");
        // One comparison uses == and the other !=, so exactly one of the two panels may be active.
        Require(
            PreferencesDescendant(page, "Operating station").ActiveInHierarchy == station.IsOperating
            && PreferencesDescendant(page, "New product").ActiveInHierarchy != station.IsOperating,
            "Only the current station's operating or locked-product panel is visible.");
        if (!station.IsOperating)
        {
            // A locked producer stands for its own recipe, a closed crafting room for the first
            // recipe made in it. The counter always operates and does not get here.
            CheckLockedProduct(glass, page, station.IsProducer ? station.Recipe : InspectedStation.FirstRecipeInRoom(station.Room));
            return;
        }

        var quote = station.Quote(Hud.BulkAmount);
        CheckPurchase(glass, page, station, quote);
        CheckRate(page, station, quote);
        CheckMilestoneBar(page, station);
        CheckBulkChoice();
        CheckOtherActions(glass, page, station);
    }

    /// <summary>
    /// Numbers are formatted with the invariant culture, so the expected text does not change with
    /// the machine's locale. The label may hold other words around it.
    /// </summary>
    private static bool Shows(Label? label, FormattableString text) =>
        CommerceTextVisible(label) && label.Text.Contains(FormattableString.Invariant(text));

    private void CheckLockedProduct(WorkshopUpgradeGlassLayout glass, Node page, int product)
    {
        var text = CommerceReadableText(page);
        // An equality, so the check fails both when the button is enabled too early and when it
        // stays disabled although the product can be unlocked.
        Require(
            FindButton("UnlockButton").IsInteractable == Game.CanUnlockRecipe(product),
            "The compact unlock icon retains the actual product prerequisite and gold gate.");
        Drawer.WorkshopExternalValue(glass.unlockCost, ShopHud.Number(Game.RecipeUnlockCost(product)), page, "unlock cost");
        Require(
            CommerceTextVisible(glass.unlockState) && CommerceContains(text, Game.ProductName(product)),
            "The locked drawer identifies the real product and gives its unlock action a visible description.");
        // A negative result means no prerequisite, and then no sales line is expected. Otherwise
        // the sales are the prerequisite's and the threshold is the locked product's own: 40 sold
        // of 50 required must read "40 / 50".
        if (Game.PrerequisiteForLocation(product) is >= 0 and var prerequisite)
        {
            Require(
                CommerceContains(text, $"{State.recipes[prerequisite].totalSold} / {Economy.Recipes[product].unlockSalesRequired}"),
                "The locked-product requirement reports actual qualifying sales rather than hiding its gate behind the icon.");
        }

        Require(
            NoneActive("UpgradeButton", "ResearchButton", "WorkshopButton"),
            "Locked products never show stale upgrade, research or workshop actions.");
    }

    private void CheckPurchase(WorkshopUpgradeGlassLayout glass, Node page, InspectedStation station, UpgradeQuote quote)
    {
        Require(
            Shows(Moonlit?.stationLevel, $"{station.Level} / {station.Cap}"),
            "The upgrade drawer displays the real current level and its 300 production or 500 counter limit.");
        // A count of zero means that nothing can be bought at the chosen amount, and the button
        // must then be disabled.
        Require(
            FindButton("UpgradeButton").IsInteractable == (quote.count >= 1),
            "The upgrade icon enables only for an actual affordable quote below the cap.");
        Require(
            CommerceTextVisible(glass.upgradeState),
            "The upgrade action has an external readable state even when unaffordable or capped.");
        if (station.Level < station.Cap)
        {
            // With nothing to buy, the price expected is that of the next single level, so the
            // player still sees what to save for. Level 299 of 300 still needs a cost; at 300 the
            // other branch asks for the word "max" instead.
            var cost = quote.count >= 1 ? quote.cost : station.Quote(1).nextCost;
            Drawer.WorkshopExternalValue(glass.upgradeCost, ShopHud.Number(cost), page, "upgrade gold cost");
        }
        else
        {
            Require(CommerceContains(glass.upgradeState.Text, "max"), "Capped stations clearly name their maximum-level state.");
        }
    }

    private void CheckRate(Node page, InspectedStation station, UpgradeQuote quote)
    {
        var shown = PreferencesDescendant(page, "Selected rate").Get<Label>();
        // A possible purchase must show the rates before and after it; without one, only the
        // station's current rate is expected.
        double[] rates = quote.count >= 1 ? [quote.rateBefore, quote.rateAfter] : [station.Rate];
        Require(
            rates.All(rate => Shows(shown, $"{WorkshopRateNumber(rate)}")),
            "The visible before/after rate uses the actual selected station and bulk quote.");
        Require(
            Mentions(Moonlit?.stationRateLabel, station.RateUnit),
            "The rate identifies its real units and never labels sales speed as income.");
        // The gain is a ratio to the old rate, so a rate of zero is left out to avoid dividing by
        // it. Going from 8 to 9 must show 12.5%.
        if (quote is { count: >= 1, rateBefore: > 0 })
        {
            Require(
                Shows(Moonlit?.stationGain, $"{((quote.rateAfter / quote.rateBefore) - 1) * 100:0.#}%"),
                "The production gain agrees with the real upgrade quote.");
        }
    }

    private void CheckMilestoneBar(Node page, InspectedStation station)
    {
        var (track, fill) = (PreferencesDescendant(page, "Milestone track"), PreferencesDescendant(page, "Milestone fill"));
        // At the cap the target is the cap itself, so 300 of 300 fills the track. Below it, level
        // 30 with the next milestone at 50 must fill 0.6 of the track, counted from zero and not
        // from the previous milestone.
        Require(
            PanelAudit.BarShows(track, fill, station.Level, station.Level >= station.Cap ? station.Cap : station.NextMilestone),
            "The milestone progress bar represents the current level and next real milestone, including the completed cap.");
    }

    private void CheckBulkChoice()
    {
        // Any amount other than 1 or 10 is taken as the MAX choice.
        var selected = FindButton(Hud.BulkAmount switch { 1 => "Bulk0Button", 10 => "Bulk1Button", _ => "Bulk2Button" }).Node;
        foreach (var (index, word) in BulkWords.Index())
        {
            var control = FindButton($"Bulk{index}Button").Node;
            var labels = VisibleLabels(control).ToList();
            labels.ForEach(label => Require(label.Text.Trim() == word, $"{control.Name} displays its exact meaningful quantity {word}."));
            // Needed beside the check of the words, which passes when there are no labels at all.
            Require(labels.Count == 1, $"{control.Name} retains one visible quantity label inside its compact control.");
            if (control != selected)
            {
                // The distance adds up the differences of all four channels, so 0.02 in each of
                // red, green and blue makes 0.06 and passes the limit of 0.05. A button without an
                // image fails.
                Require(
                    selected.Get<Image>() is { } chosen && control.Get<Image>() is { } other
                    && ColorDistance(chosen.Color, other.Color) > DistinctColors,
                    "The selected bulk quantity remains visually distinct from the other two quantities.");
            }
        }
    }

    private void CheckOtherActions(WorkshopUpgradeGlassLayout glass, Node page, InspectedStation station)
    {
        // For the counter both sides are false, so neither button may be active there.
        Require(
            HasActiveButton("ResearchButton") == station.IsProducer && HasActiveButton("WorkshopButton") == station.IsCraftingTeam,
            "Research belongs only to producers and workshop choices only to their crafting team.");
        Require(
            HasActiveButton("TapButton") && CommerceTextVisible(glass.hasteState),
            "Haste remains a distinct small action with an external explanation.");
        if (station.IsProducer)
        {
            CheckResearch(glass, page, station.Recipe);
        }

        // The second name is also how the workshop page is recognised, so finding it here would
        // mean that the two pages are mixed.
        Require(
            !HasActiveButton("UnlockButton") && !HasActiveButton("Specialization1Button"),
            "Operating upgrades retain neither locked-product nor workshop controls.");
    }

    private void CheckResearch(WorkshopUpgradeGlassLayout glass, Node page, int recipe)
    {
        Require(
            FindButton("ResearchButton").IsInteractable == Game.CanResearchRecipe(recipe),
            "Research retains its earned-essence affordability and mastery gate.");
        Require(CommerceTextVisible(glass.researchState), "Research status remains readable outside its icon.");
        if (State.recipes[recipe].researchLevel < MasteredResearchLevel)
        {
            Drawer.WorkshopExternalValue(glass.researchCost, ShopHud.Number(Game.ResearchCost(recipe)), page, "research essence cost");
            // The multiplier is turned into a whole percentage gain: 1.25 must appear as 25%.
            Require(
                Shows(glass.researchState, $"{(Game.NextResearchMultiplier(recipe) - 1) * 100:0}%"),
                "Research visibly advertises its actual next increase in crafted value.");
        }
    }
}
