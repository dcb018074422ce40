/*
 * Walks the boutique by pressing its buttons and compares the shop's state before and after each
 * step. The order is a budget: the wallet must first be too small for a boost or a bundle, then
 * the preview packs fill it, and the reward, the boost and both bundles follow. Refused or
 * cancelled actions are checked against a snapshot of the whole state, while a confirmed bundle is
 * checked against a predicted state. The final JSON check needs the timers and purchases left by
 * the earlier steps.
 */
namespace Lumenbrook.QA;

/// <summary>Buys everything in the boutique through its own controls, and proves what each purchase does to the shop.</summary>
internal sealed class CommerceWalkthrough : CheckFamily
{
    private const int RewardGems = 5;
    private const int BoostGems = 20;
    private const double FiveMinutes = 300;

    private CommerceAudit Audit => Family<CommerceAudit>();

    /// <summary>Expects a shop whose few gems all came from orders. It leaves both timers running and both bundles owned.</summary>
    public Routine VerifyCommerce()
    {
        yield return OpenPanel("BoutiqueButton");
        yield return Click("BoutiqueTab0Button");
        CheckFirstVisit();
        yield return VerifyUnaffordableCosmetics();
        yield return VerifyGemPreviews();
        yield return VerifyReward();
        yield return VerifyBoost();
        yield return VerifyRepeatsAreRefused();

        yield return Click("BoutiqueTab1Button");
        for (var bundle = 0; bundle < Economy.CosmeticBundleCount; bundle++)
        {
            yield return VerifyCancelledBundle(bundle);
            yield return VerifyConfirmedBundle(bundle);
        }

        yield return CaptureAndSettle("boutique-cosmetics.png");
        RequireSurvivesJson(
            State, "Wallet, bundle ownership, room customization, active timers and the complete valued inventory survive a JSON restore.");
        yield return ClosePopup();
    }

    private void AuditBoutique() => Audit.CheckCommerceGlass(managersPage: false);

    /// <summary>
    /// Gems equal to completed orders means that nothing has been spent or previewed yet, the
    /// starting point for the unaffordable checks.
    /// </summary>
    private void CheckFirstVisit()
    {
        Require(
            Stage.All<Label>().Exists(label =>
                label.Enabled && label.Text.Contains("LOCAL PREVIEW") && label.Text.Contains("No real purchases")),
            "The boutique explicitly labels local preview with no real purchases or advertisements.");
        Require(
            State.gems == State.completedOrders && !FindButton("ProductionBoostButton").IsInteractable,
            "Each actual claimed order earned one gem, and the initial wallet cannot buy a boost yet.");
        AuditBoutique();
    }

    private Routine VerifyUnaffordableCosmetics()
    {
        yield return Click("BoutiqueTab1Button");
        var before = Snapshot(State);
        AuditBoutique();
        yield return CaptureAndSettle("glass-boutique-unaffordable-cosmetics.png");
        for (var bundle = 0; bundle < Economy.CosmeticBundleCount; bundle++)
        {
            // The direct call goes past the disabled button, so the rule is proved in the game
            // logic as well as on screen.
            Require(
                !FindButton($"CosmeticBundle{bundle}Button").IsInteractable && !Game.BuyCosmeticBundle(bundle),
                $"Unaffordable cosmetic bundle {bundle} is disabled and rejects a direct purchase without spending.");
        }

        RequireSameState(before, "Insufficient gems leave every currency and cosmetic entitlement unchanged.");
    }

    private Routine VerifyGemPreviews()
    {
        yield return Click("BoutiqueTab0Button");
        foreach (var (pack, amount) in Economy.PreviewGemBundleAmounts.Index())
        {
            // Read anew for each pack, so each gain is measured separately from the earlier ones.
            var gems = State.gems;
            yield return Click($"GemBundle{pack}Button");
            Require(State.gems == gems + amount, $"Explicit preview bundle {pack} adds its exact local gem amount.");
            AuditBoutique();
        }
    }

    private Routine VerifyReward()
    {
        var gems = State.gems;
        yield return Click("PreviewRewardButton");
        // The cooldown is compared exactly with 300, so the check has to happen before any time is
        // taken off it.
        Require(
            State.gems == gems + RewardGems && State.rewardCooldown == FiveMinutes && !FindButton("PreviewRewardButton").IsInteractable,
            "The optional reward preview adds five gems and starts its five-minute cooldown.");
        AuditBoutique();
    }

    private Routine VerifyBoost()
    {
        // Rates are taken before the purchase. Afterwards the producer rate must be twice its old
        // value while processing and selling stay equal, so a boost applied too widely fails.
        var (gems, gathering, crafting, selling) = (State.gems, Game.ProducerRate(0), Game.ProcessingRate(0), Game.SellingRate());
        yield return Click("ProductionBoostButton");
        Require(
            State.gems == gems - BoostGems && State.boostRemaining == FiveMinutes
                && Near(Game.ProducerRate(0), 2 * gathering) && Near(Game.ProcessingRate(0), crafting) && Near(Game.SellingRate(), selling)
                && !FindButton("ProductionBoostButton").IsInteractable,
            "The production boost costs twenty gems and doubles ingredient growth alone for five minutes.");
    }

    /// <summary>
    /// Depends on the reward and boost steps having just started both timers. The buttons are
    /// disabled by then, so the game methods are called directly.
    /// </summary>
    private Routine VerifyRepeatsAreRefused()
    {
        var before = Snapshot(State);
        Require(!Game.BuyProductionBoost() && !Game.ClaimPreviewReward(), "Active boost and reward cooldown reject repeat actions.");
        RequireSameState(before, "Rejected repeat commerce actions preserve the complete state.");
        AuditBoutique();
        yield return CaptureAndSettle("boutique-preview.png");
    }

    /// <summary>
    /// The first click may only open the confirmation; the same snapshot then serves again after
    /// Cancel, proving that neither step touched the state.
    /// </summary>
    private Routine VerifyCancelledBundle(int bundle)
    {
        var before = Snapshot(State);
        yield return Click($"CosmeticBundle{bundle}Button");
        RequireSameState(before, $"Reviewing cosmetic bundle {bundle} does not charge or grant anything.");
        Audit.CheckCommerceConfirmation();
        yield return CaptureAndSettle($"glass-cosmetic-bundle-{bundle}-confirmation.png");
        yield return Click("CancelActionButton");
        RequireSameState(before, $"Canceling cosmetic bundle {bundle} preserves the entire shop.");
        AuditBoutique();
    }

    private Routine VerifyConfirmedBundle(int bundle)
    {
        // Predicted before the click, while the state is still unpaid. The prediction leaves the
        // room settings alone, so a purchase that equips its contents fails the comparison.
        var expected = AfterBuying(bundle);
        yield return Click($"CosmeticBundle{bundle}Button");
        Audit.CheckCommerceConfirmation();
        yield return Click("ConfirmActionButton");
        RequireSameState(
            expected,
            $"Confirmed cosmetic bundle {bundle} debits its exact gems and grants only its catalog contents without auto-equipping.");
        Require(!Game.BuyCosmeticBundle(bundle) && !Game.CanBuyCosmeticBundle(bundle), $"Owned bundle {bundle} cannot be purchased twice.");
        RequireSameState(expected, "The duplicate cosmetic purchase cannot debit the wallet again.");
        AuditBoutique();
    }

    /// <summary>
    /// Edits a snapshot, leaving the live shop untouched, and applies the catalogue entry by hand:
    /// minus the gem cost, plus ownership of the bundle and its contents.
    /// </summary>
    private SaveState AfterBuying(int bundle)
    {
        var (expected, definition) = (Snapshot(State), Economy.CosmeticBundles[bundle]);
        expected.gems -= definition.gemCost;
        expected.ownedCosmeticBundles[bundle] = true;
        // A negative theme means that the bundle contains none, and it would be an invalid index
        // here.
        if (definition.theme >= 0)
        {
            expected.ownedThemes[definition.theme] = true;
        }

        foreach (var decor in definition.decorIds)
        {
            expected.ownedDecor[decor] = true;
        }

        return expected;
    }
}
