/*
 * Checks the cards shown over the shop for layout, reachable buttons and figures that match the
 * game. The three card checks each expect their card to be on screen already, and share CheckCard
 * for safe area, surface and text. DrawerAudit calls the offline and confirmation checks after a
 * click. A confirmation whose title mentions renovation is also checked for its terms, and the
 * first one to pass is captured as an image.
 */
namespace Lumenbrook.QA;

/// <summary>The cards that come up over the shop: offline earnings, confirmations and milestone notices.</summary>
internal sealed class ModalCardAudit : CheckFamily
{
    private const double BonusPerRenovation = 0.5;

    /// <summary>
    /// Set after the first capture, so later renovation confirmations checked by this instance do
    /// not write the image again.
    /// </summary>
    private bool remainingRenovationCaptured;

    public void CheckRemainingLegacyNoticeHidden()
    {
        // Looks at inactive labels too and judges each by whether its text is visible. A screen
        // without a label of this name passes.
        foreach (var label in Hud.Node.All<Label>(includeInactive: true).Where(label => label.Name == "Notice"))
        {
            Require(
                !CommerceTextVisible(label),
                "The legacy shop toast stays hidden while a modal or milestone card is presenting its message, "
                + "preventing duplicate overlapping text.");
        }
    }

    public void CheckRemainingGlassOffline()
    {
        CheckRemainingLegacyNoticeHidden();
        var (window, receipt) = (Hud.Experience, App.PendingOfflineSummary);
        // The later lines use the panel and the receipt without further null checks, so this
        // requirement has to come first.
        Require(
            window is { offlinePanel: not null } && receipt != null && Hud.IsOfflineSummaryOpen,
            "The offline glass summary corresponds to a real pending receipt.");
        CheckCard(window.offlinePanel, "offline summary", "The offline summary stays inside the screen safe area.");

        var collect = window.collectOfflineButton;
        // Comparing the whole button list with the one expected button rules out both a missing
        // Collect and any extra button beside it.
        Require(
            collect is { IsInteractable: true } && window.offlinePanel.All<Button>().SequenceEqual([collect]),
            "Offline earnings exposes exactly one active Collect action.");
        // The earned gold goes through the HUD's own number formatting before the search, because
        // the label holds formatted text and not the raw value.
        Require(
            CommerceTextVisible(window.offlineGold) && window.offlineGold.Text.Contains(ShopHud.Number(receipt.GoldEarned)),
            "The offline summary shows the actual already-earned gold instead of a simulated promotional reward.");
        Require(CommerceTextVisible(window.offlineDuration), "The earnings summary includes its actual elapsed earning period.");
        PanelAudit.GlassCheckModalEdges(window.offlineOverlay, "Offline summary");
        Require(ControlAudit.HasTouchTarget(collect), "The single offline Collect action retains a comfortable phone input target.");
        ControlAudit.PreferencesFrontmost(collect, collect.Node.ScreenRect.Center, "center");
    }

    public void CheckRemainingGlassConfirmation(Node dialog)
    {
        CheckCard(dialog, "confirmation", "Confirmation fits the current screen safe area.");
        ControlAudit.CheckPreferencesControls(dialog);
        PanelAudit.CheckRemainingExternalLabels(dialog);
        // The count and the names work together: the names prove that both actions are there, and
        // the count rules out a third button.
        Require(
            dialog.All<Button>().Count == 2 && AllActive("ConfirmActionButton", "CancelActionButton"),
            "Every confirmation retains an explicit confirm action and a separate cancel action.");
        // The dialog's parent is the node whose edges are checked as the backdrop, so moving the
        // dialog under another parent changes what is tested here.
        PanelAudit.GlassCheckModalEdges(dialog.Parent, "Confirmation");
        // Other confirmations, and dialogs whose title has no label, skip the terms check.
        if (PreferencesDescendant(dialog, "Confirmation title").Get<Label>() is { } title && CommerceContains(title.Text, "Renovate"))
        {
            CheckRenovationTerms(CommerceReadableText(dialog));
        }
    }

    public void CheckRemainingGlassNotice()
    {
        CheckRemainingLegacyNoticeHidden();
        var notice = Hud.Node.Get<ShopEventNotifications>();
        // The later lines rely on the card and both buttons being present, which is settled here
        // together with the notice being shown and accepting input.
        Require(
            notice is { IsShowing: true, group: { BlocksRaycasts: true, Interactable: true } }
                and { card: not null, openButton: not null, dismissButton: not null },
            "A visible milestone notice exposes its real open and dismiss actions.");
        CheckCard(notice.card, "milestone notice", "The entered glass notice fits the current safe screen area.");
        // With its raycast target off, the icon lets a tap through to the control beneath it.
        Require(
            notice.icon is { IsActiveAndEnabled: true, Sprite: not null, RaycastTarget: false },
            "Milestone notices retain recognizable item or achievement art without stealing taps.");

        var (card, dismiss) = (notice.card.ScreenRect, notice.dismissButton.Node.ScreenRect);
        Require(
            GlassMenuInside(dismiss, card) && IsClearOf(notice.title, dismiss) && IsClearOf(notice.detail, dismiss),
            "The small dismiss icon remains separate from readable milestone details.");
        Require(
            ControlAudit.HasTouchTarget(notice.dismissButton) && notice.dismissButton.IsInteractable,
            "Notice dismissal retains padded phone input behind its compact artwork.");
        // Two controls share the card, so each is probed at its own spot: dismiss at its center,
        // and open at the center of the whole card. A dismiss area grown over the card's middle
        // would fail the second probe.
        ControlAudit.PreferencesFrontmost(notice.dismissButton, dismiss.Center, "center");
        ControlAudit.PreferencesFrontmost(notice.openButton, card.Center, "center");
    }

    /// <summary>
    /// A missing label counts as not clear, so the caller's requirement fails instead of passing
    /// for want of a label.
    /// </summary>
    private static bool IsClearOf(Label? label, Rect area) => label != null && !label.Node.ScreenRect.Overlaps(area);

    /// <summary>
    /// Starts at 1 and adds the bonus for each renovation: 0 gives "1×", 1 gives "1.5×" and 2 gives
    /// "2×". The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string SaleValue(int renovations) => FormattableString.Invariant($"{(renovations * BonusPerRenovation) + 1:0.#}×");

    private void CheckCard(Node card, string description, string fitSentence)
    {
        Require(GlassMenuInside(card.ScreenRect, GlassSafeArea), fitSentence);
        PanelAudit.CheckPreferencesSurface(card, description);
        PanelAudit.CheckPreferencesText(card, card.ScreenRect);
    }

    private void CheckRenovationTerms(string text)
    {
        // Both the present and the next multiplier must be named. With one renovation done, the
        // text has to hold "1.5×" and "2×".
        string[] terms = [SaleValue(State.renovations), SaleValue(State.renovations + 1), "gold", "research", "manager"];
        Require(
            terms.All(term => CommerceContains(text, term)) && (CommerceContains(text, "reset") || CommerceContains(text, "restart")),
            "Renovation confirmation explains its permanent bonus, reset and retained research/managers before applying it.");
        if (!remainingRenovationCaptured)
        {
            Capture("glass-renovation-confirmation.png");
            remainingRenovationCaptured = true;
        }
    }
}
