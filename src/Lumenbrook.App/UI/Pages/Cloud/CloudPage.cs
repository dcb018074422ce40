/*
 * Creates the cloud page's controls and redraws their text and availability from the current
 * account state. Build makes the labels and buttons and wires the buttons to CloudOperations or to
 * the review it holds; it has to run before Refresh, because the control fields are null until
 * then. Refresh drops a stale review, writes the texts from a fresh CloudWording, and then decides
 * which controls show and respond. With a glass layout, a last step copies those button states
 * into captions and icon colours.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The account and its cloud copies: sign in, look through the copies, then upload this shop or restore one.</summary>
internal sealed class CloudPage(ShopHud hud) : PopupPage(hud)
{
    private const string Introduction = "Use one account on Android and iPhone.\nChoose when to upload or restore your shop.";

    private Label cloudAccount = null!;
    private Label cloudAccountNote = null!;
    private Label cloudStatus = null!;
    private Label cloudLocal = null!;
    private Label cloudRecordTitle = null!;
    private Label cloudRecordDetails = null!;
    private Label cloudPager = null!;
    private Label cloudActionHint = null!;
    private Button cloudSignIn = null!;
    private Button cloudSignOut = null!;
    private Button cloudRefresh = null!;
    private PageArrows arrows;
    private Button cloudUpload = null!;
    private Button cloudRestore = null!;

    /// <summary>
    /// The page keeps no account state of its own. CloudWording is given this same instance, so the
    /// texts and the buttons are drawn from one source.
    /// </summary>
    public CloudOperations Operations { get; } = new(hud);

    public override void Build(UiBuilder ui, Node page)
    {
        ui.Label(page, "Cloud introduction", Introduction, (2, 0, 580, 44), 16, Palette.muted);
        BuildAccount(ui, page);
        cloudStatus = ui.Label(page, "Cloud status", "", (2, 136, 580, 42), 15, Palette.muted);
        cloudLocal = ui.Label(page, "Cloud local shop", "", (2, 182, 580, 26), 16, Palette.gold);
        BuildReview(ui, page);
        cloudUpload = ui.Button(
            page, "CloudUploadButton", "UPLOAD THIS SHOP", (0, 384, 286, 52), Palette.lilac, Operations.ConfirmCloudUpload);
        cloudRestore =
            ui.Button(page, "CloudRestoreButton", "RESTORE SELECTED", (298, 384, 286, 52), Palette.gold, Operations.ConfirmCloudRestore);
        cloudActionHint = ui.Label(page, "Cloud action explanation", "", (2, 446, 580, 40), 15, Palette.muted);
        ui.Button(page, "CloseCloudButton", "BACK TO SETTINGS", (0, 494, 584, 50), Palette.mint, () => Hud.OpenPage(ShopHud.Page.Settings));
    }

    public override void Refresh()
    {
        // Comes before anything reads Operations.Review; otherwise the texts and buttons below
        // could still be drawn from a review that this call drops.
        Operations.ClearStaleReview();
        // Null means the plain presentation: it selects the plain wording and skips the glass step
        // at the end.
        var glass = Glass<SupportGlassLayout>();
        var wording = new CloudWording(App, Operations, glass != null);
        ShowWording(wording);
        OfferControls();
        if (glass != null)
        {
            // Has to follow OfferControls, because it reads the Interactable values set there;
            // earlier, it would colour the captions by the previous refresh.
            RefreshSupportCloud(glass, wording);
        }
    }

    private void BuildAccount(UiBuilder ui, Node page)
    {
        // Both account buttons take this one area, which works because OfferControls never shows
        // the two together.
        Area action = (420, 12, 150, 52);
        var card = ui.Frame(page, "Cloud account", (0, 52, 584, 76), Palette.raised);
        cloudAccount = ui.Label(
            card, "Cloud account state", CloudWording.NotConnected, (16, 12, 390, 28), 20, Palette.paper, display: true);
        cloudAccountNote = ui.Label(card, "Cloud account note", CloudWording.BrowserNote, (16, 44, 390, 24), 14, Palette.muted);
        cloudSignIn = ui.Button(card, "CloudSignInButton", "SIGN IN", action, Palette.mint, Operations.SignInToCloud);
        cloudSignOut = ui.Button(card, "CloudSignOutButton", "SIGN OUT", action, Palette.panel, Operations.SignOutOfCloud);
    }

    private void BuildReview(UiBuilder ui, Node page)
    {
        var card = ui.Frame(page, "Reviewed cloud snapshot", (0, 214, 584, 102), Palette.raised);
        cloudRecordTitle = ui.Label(card, "Cloud snapshot title", "", (16, 12, 552, 28), 20, Palette.paper, display: true);
        cloudRecordDetails = ui.Label(card, "Cloud snapshot details", "", (16, 46, 552, 48), 15, Palette.muted);
        // The review is looked up at the press, not here, so one loaded after Build is used and a
        // press without one does nothing. SelectCloudSnapshot clamps the index, so a step past
        // either end stays put.
        var cloudPrevious =
            ui.Button(page, "CloudPreviousButton", "<", (0, 326, 56, 48), Palette.panel, () => Operations.Review?.SelectCloudSnapshot(-1));
        var cloudNext =
            ui.Button(page, "CloudNextButton", ">", (266, 326, 56, 48), Palette.panel, () => Operations.Review?.SelectCloudSnapshot(1));
        arrows = new PageArrows(cloudPrevious, cloudNext);
        cloudPager = ui.Label(
            page, "Cloud snapshot pager", "", (60, 326, 202, 48), 15, Palette.muted, alignment: TextAlignment.MiddleCenter);
        cloudRefresh = ui.Button(page, "CloudRefreshButton", "REFRESH SAVES", (384, 326, 200, 48), Palette.panel, Operations.RefreshSaves);
    }

    private void ShowWording(CloudWording wording)
    {
        SetHeading(wording.Title, wording.Subtitle);
        cloudAccount.Text = wording.AccountState;
        cloudAccountNote.Text = wording.AccountNote;
        cloudStatus.Text = wording.Status;
        cloudLocal.Text = wording.LocalShop;
        (cloudRecordTitle.Text, cloudRecordDetails.Text) = wording.Snapshot;
        cloudPager.Text = wording.Pager;
        cloudActionHint.Text = wording.ActionHint;
    }

    private void OfferControls()
    {
        var (signedIn, idle) = (Operations.IsSignedIn, Operations.IsIdle);
        // A review counts only while transfers are possible. Otherwise it is treated as absent,
        // which empties the arrows and disables upload and restore together, although the wording
        // still reads Operations.Review directly.
        var review = Operations.CanTransferCloud ? Operations.Review : null;
        // Signed out without a configured cloud, neither account button shows; the glass layout
        // puts an icon in the gap.
        cloudSignIn.SetActive(App.Cloud.IsConfigured && !signedIn);
        cloudSignOut.SetActive(signedIn);
        cloudSignIn.Interactable = cloudSignOut.Interactable = idle;
        arrows.Show(review?.Index ?? 0, review?.Count ?? 0);
        cloudRefresh.Interactable = signedIn && idle;
        // An empty review is enough for an upload, so an account can get its first copy; a restore
        // needs at least one copy to select.
        cloudUpload.Interactable = review != null;
        cloudRestore.Interactable = review is { Count: > 0 };
    }

    private void RefreshSupportCloud(SupportGlassLayout glass, CloudWording wording)
    {
        cloudAccount.Color = Operations.IsSignedIn ? Palette.mint : Palette.paper;
        glass.cloudUnavailableIcon?.SetActive(!App.Cloud.IsConfigured);
        Caption(glass.cloudAccountAction, wording.AccountAction, App.Cloud.IsConfigured && Operations.IsIdle);
        Caption(glass.cloudRefreshState, Operations.IsIdle ? "Refresh saves" : "Working…", cloudRefresh.Interactable);
        Caption(glass.cloudUploadState, "Upload this shop", cloudUpload.Interactable);
        Caption(glass.cloudRestoreState, "Restore selected save", cloudRestore.Interactable);
        glass.cloudBackState.Text = "Back to settings";
        // Zip pairs by position and stops at the shorter sequence, so an icon missing from the
        // layout leaves a button untinted without an error.
        foreach (var (icon, button) in glass.cloudActionIcons.Zip([cloudSignIn, cloudSignOut, cloudRefresh, cloudUpload, cloudRestore]))
        {
            icon.Color = button.Interactable ? Palette.lilac : Palette.muted;
        }
    }

    /// <summary>
    /// Dims the caption when its button cannot be used, since the caption is a separate label that
    /// does not follow the button by itself.
    /// </summary>
    private void Caption(Label caption, string text, bool usable) =>
        caption.Write(text, usable ? Palette.paper : Palette.muted.WithAlpha(0.7f));
}
