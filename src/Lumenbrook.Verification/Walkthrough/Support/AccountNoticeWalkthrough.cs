/*
 * Shows one long notice twice and checks both ways of leaving it. The first showing is audited by
 * CheckUnreadNotice and dismissed with Back, which must not acknowledge it; the second is scrolled
 * to its end and acknowledged with the button. One counter is shared by both callbacks, so it must
 * still be 0 after the first showing and exactly 1 after the second. The shop state is compared at
 * the end.
 */
namespace Lumenbrook.QA;

/// <summary>Reads a long account notice: it is modal, shown to the letter, and acknowledged only on purpose and at its end.</summary>
internal sealed class AccountNoticeWalkthrough : CheckFamily
{
    private const string ReadButton = "Mark account notice read";
    private const int Paragraphs = 9;

    private const string Paragraph = "Read the full account notice here. The original details remain available while scrolling, "
        + "and closing the panel does not mark it read.\n\n";

    /// <summary>
    /// The repeated paragraphs make the text taller than its viewport, which the scrolling checks
    /// depend on. The bold tags are there to prove that they appear as plain text.
    /// </summary>
    private static readonly string Notice =
        "TEST ACCOUNT NOTICE\n\nThis is an isolated display fixture, not a real restriction. <b>Provider text stays literal.</b>\n\n"
        + string.Concat(Enumerable.Repeat(Paragraph, Paragraphs))
        + "Case: test-case\nProject: test-project\nPlayer: test-player";

    public Routine VerifyAccountNoticeUi()
    {
        var (baseline, acknowledged) = (Snapshot(State), 0);
        Hud.ShowAccountNoticeForVerification(Notice, () => acknowledged++);
        yield return Frame();
        var scroll = CheckUnreadNotice();
        yield return CaptureAndSettle("services-account-notice.png");
        yield return Back();
        Require(
            !Hud.IsAccountNoticeOpen && acknowledged == 0 && !HasActiveButton(ReadButton),
            "Back dismisses the account notice without acknowledgement or stale controls.");

        Hud.ShowAccountNoticeForVerification(Notice, () => acknowledged++);
        yield return Frame();
        // Position 0 is the end of the text, and the frame after it lets the button react. The
        // scroll view was found during the first showing, so this relies on the notice reusing it.
        scroll.VerticalPosition = 0;
        yield return Frame();
        Require(FindButton(ReadButton).IsInteractable, "The final notice content enables explicit acknowledgement.");
        yield return Click(ReadButton);
        Require(acknowledged == 1 && !Hud.IsAccountNoticeOpen, "Explicit acknowledgement runs once and deactivates the notice layer.");
        RequireSameState(baseline, "Account notice reading, scrolling, closing and acknowledgement do not alter the shop save.");
    }

    /// <summary>
    /// Returns the scroll view so that the caller can move it later. The notice must be open and
    /// not yet scrolled, because the read button is required to be disabled.
    /// </summary>
    private ScrollView CheckUnreadNotice()
    {
        var panel = Hud.ActivePopup;
        Require(
            Hud is { IsAccountNoticeOpen: true, IsPopupOpen: true } && panel != null,
            "Account notices are displayed in a modal layer with protected navigation.");
        Require(
            GlassMenuInside(panel.ScreenRect, GlassSafeArea), "The account notice and its close/read buttons fit the screen's safe edges.");

        var scroll = panel.GetInChildren<ScrollView>();
        Require(
            scroll is { Content: not null } && scroll.Content.Size.Y > scroll.Node.Size.Y,
            "Long provider messages remain complete in a scrolling viewport.");

        // A label reads no markup, so holding the text is showing it.
        Require(
            scroll.Content.Get<Label>() is { Enabled: true } body && body.Text == Notice,
            "Provider notice content is preserved verbatim and cannot create rich-text controls.");
        Require(!FindButton(ReadButton).IsInteractable, "Long notices are not marked read before their final content is visible.");
        PanelAudit.GlassCheckModalEdges(panel.Parent, "Account notice input shield");
        return scroll;
    }
}
