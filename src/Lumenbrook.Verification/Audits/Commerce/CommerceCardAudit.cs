/*
 * Compares the cards of an open commerce drawer with the game's economy: the expected words are
 * worked out from the definitions and the current state, and the expected button states come from
 * the same Can methods that the game offers. CheckCommerceManagerCards covers the roster page on
 * show, and CheckCommerceBoutiqueCards the selected tab, either gems and timed offers or cosmetic
 * bundles. Text is read from a card or from the whole drawer, so a failure means that the display
 * and the economy disagree. The matching drawer must be open and up to date with the state before
 * either is called.
 */
namespace Lumenbrook.QA;

/// <summary>Holds what the cards of the managers and the boutique say, and which of their buttons work, against the shop.</summary>
internal sealed class CommerceCardAudit : CheckFamily
{
    public void CheckCommerceManagerCards(Node drawer)
    {
        // One button from each boutique tab stands for that tab, so leftovers of either are
        // noticed.
        Require(
            !HasActiveButton("ProductionBoostButton") && !HasActiveButton("CosmeticBundle0Button"),
            "The manager roster hides all previous boutique offer controls.");
        if (!Game.IsShopOpen)
        {
            Require(
                CommerceContains(CommerceReadableText(drawer), "tour"),
                "The fresh manager roster explains that hiring waits until the opening tour is complete.");
        }

        for (var manager = 0; manager < ManagerCount; manager++)
        {
            // An equality rather than an implication: a card missing from its own page fails, and
            // so does one showing on another page. With two managers to a page, for instance,
            // manager 3 belongs to page 3 / 2 = 1.
            Require(
                CommerceDescendant($"Manager card {manager}").ActiveInHierarchy == (Hud.ManagerPage == manager / ManagersPerPage),
                $"Manager {manager} is visible exactly on its own roster page.");
        }

        // The range takes a full page, so every index in it needs a definition and a saved record.
        foreach (var manager in Enumerable.Range(Hud.ManagerPage * ManagersPerPage, ManagersPerPage))
        {
            CheckManagerCard(manager);
        }
    }

    public void CheckCommerceBoutiqueCards(Node drawer)
    {
        var text = CommerceReadableText(drawer);
        // Plain Contains is case-sensitive, so these two phrases must appear exactly as written.
        Require(
            text.Contains("LOCAL PREVIEW") && text.Contains("No real purchases"),
            "The boutique visibly discloses local preview and no real purchases outside every icon button.");
        Require(
            !HasActiveButton("Manager0Button") && !HasActiveButton("Manager2Button"),
            "The boutique hides the previous manager roster controls.");
        // The boost button tells which tab is selected, and the other four are held against it. If
        // it is active, the reward and gem buttons must be too and both bundles must not; if it is
        // inactive, the reverse, so a mixed or empty page fails.
        var offers = HasActiveButton("ProductionBoostButton");
        Require(
            HasActiveButton("PreviewRewardButton") == offers && HasActiveButton("GemBundle0Button") == offers
                && HasActiveButton("CosmeticBundle0Button") != offers && HasActiveButton("CosmeticBundle1Button") != offers,
            "Only the selected boutique tab's offers are visible and able to receive input.");
        if (offers)
        {
            CheckGemPreviews(text);
            CheckTimedOffers();
        }
        else
        {
            CheckCosmeticBundles();
        }
    }

    private string CardText(string card) => CommerceReadableText(CommerceDescendant(card));

    private void CheckManagerCard(int manager)
    {
        var (definition, record) = (Economy.ManagerDefinitions[manager], State.managers[manager]);
        var text = CardText($"Manager card {manager}");
        Require(
            CommerceContains(text, definition.name) && text.Contains('%') && text.Contains('×'),
            $"Manager {manager} keeps their identity, permanent bonus and spell strength outside the icon button.");
        // A zero cost is tested before ownership, so a free manager must read FREE even once
        // hired. Another shows HIRED when owned, and otherwise the number, such as 50 for a cost
        // of 50.
        Require(
            CommerceContains(text, definition.gemCost == 0 ? "FREE" : record.hired ? "HIRED" : $"{definition.gemCost}"),
            $"Manager {manager} visibly identifies their real hire price or ownership without requiring a tooltip.");
        Require(
            CommerceContains(text, StateWord(definition, record)),
            $"Manager {manager} visibly distinguishes tutorial lock, recruitment, active boost, recharge and ready states.");
        // Hiring and casting share one button, so the rule that governs it changes once the
        // manager is hired.
        var allowed = record.hired ? Game.CanActivateManager(manager) : Game.CanHireManager(manager);
        Require(
            FindButton($"Manager{manager}Button").IsInteractable == allowed,
            $"Manager {manager} action availability agrees with the actual economy gate.");
    }

    /// <summary>
    /// The order of the arms decides. A closed shop hides every other state, and a running boost
    /// wins over a cooldown that runs at the same time. The last arm is reached only by managers
    /// not yet hired: with 20 gems and a cost of 50 it expects "more gems", with exactly 50 "Ready
    /// to hire".
    /// </summary>
    private string StateWord(ManagerDefinition definition, ManagerState record) => record switch
    {
        _ when !Game.IsShopOpen => "Tour",
        { hired: true, activeRemaining: > 0 } => "Active",
        { hired: true, cooldownRemaining: > 0 } => "Ready in",
        { hired: true } => "Ready to cast",
        _ => State.gems < definition.gemCost ? "more gems" : "Ready to hire",
    };

    private void CheckGemPreviews(string text)
    {
        // The amounts are sought in the text of the whole drawer, while the button is found by the
        // pack's index, so the order of the amounts must follow the button names.
        foreach (var (pack, amount) in Economy.PreviewGemBundleAmounts.Index())
        {
            Require(text.Contains($"{amount}"), $"Gem preview {pack} visibly states its exact local reward outside its icon.");
            Require(
                FindButton($"GemBundle{pack}Button").IsInteractable == Game.CanPreviewGemBundle(pack),
                $"Gem preview {pack} preserves its opening-tour gate.");
        }
    }

    private void CheckTimedOffers()
    {
        var reward = CardText("Optional reward");
        // The recharge wording is demanded only while the cooldown is above zero; at zero the gem
        // amount is enough.
        Require(
            reward.Contains($"{Economy.PreviewRewardGems}") && (State.rewardCooldown <= 0 || CommerceContains(reward, "Ready in")),
            "The reward card states its gem amount and any remaining recharge outside its icon.");
        var boost = CardText("Production boost");
        // A running boost replaces the price, so the card need not show both.
        Require(
            boost.Contains("2×") && CommerceContains(boost, State.boostRemaining > 0 ? "Active" : $"{Economy.ProductionBoostGemCost}"),
            "The ingredient boost states its strength and exact price or active state outside its icon.");
        // Compared for equality, so a button that is enabled when the game would refuse fails just
        // like one disabled without reason.
        Require(
            FindButton("PreviewRewardButton").IsInteractable == Game.CanClaimPreviewReward()
                && FindButton("ProductionBoostButton").IsInteractable == Game.CanBuyProductionBoost(),
            "The boutique accurately disables tutorial-locked, unaffordable and cooling-down offer actions.");
    }

    private void CheckCosmeticBundles()
    {
        foreach (var (bundle, definition) in Economy.CosmeticBundles.Index())
        {
            var text = CardText($"Cosmetic bundle {bundle}");
            // Ownership takes the place of the price, since an owned bundle has nothing left to
            // sell.
            Require(
                CommerceContains(text, definition.name)
                    && CommerceContains(text, Game.OwnsCosmeticBundle(bundle) ? "Owned" : $"{definition.gemCost}"),
                $"Cosmetic bundle {bundle} shows its identity and exact cost or ownership before the player taps.");
            Require(
                FindButton($"CosmeticBundle{bundle}Button").IsInteractable == Game.CanBuyCosmeticBundle(bundle),
                $"Cosmetic bundle {bundle} cannot be purchased while locked, unaffordable or already owned.");
        }
    }
}
