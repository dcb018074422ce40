/*
 * Chooses each text of the cloud page from the client's setup, the sign-in, the review and the
 * presentation. The properties are worked out at each read and store nothing, so a text follows
 * the state at that moment. In the conditional chains the first match wins, which makes their
 * order part of the meaning. A null review means that nothing is loaded, while an empty one means
 * that the account has no copies; the two are worded differently.
 */
using Lumenbrook.Cloud;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Everything that the cloud page says, as the plain or the glass presentation words it.</summary>
internal readonly struct CloudWording(ShopApp app, CloudOperations operations, bool glass)
{
    /// <summary>
    /// Public because CloudPage.Build uses it, like BrowserNote, as the label's text until the
    /// first refresh.
    /// </summary>
    public const string NotConnected = "NOT CONNECTED";
    public const string BrowserNote = "Account sign-in opens securely in your browser.";

    private const string Reconciled = "Account gems and ownership reconcile separately.";

    private static readonly bool IsPreviewBuild = AppIdentity.Identifier == CloudSaveClient.PreviewApplicationId;

    public string Title => glass ? "SAVE & CLOUD" : "YOUR CLOUD SAVE";

    public string Subtitle =>
        !glass ? "One account for your Android and iPhone shop."
        : Cloud.IsConfigured ? "Local save + optional account transfers"
        : "Local saving · cloud unavailable in this build";

    /// <summary>
    /// Being signed in outranks the setup. Without a configured cloud, the plain page says NOT
    /// CONNECTED in any build, and only the glass one tells a preview build apart.
    /// </summary>
    public string AccountState =>
        operations.IsSignedIn ? "ACCOUNT CONNECTED"
        : Cloud.IsConfigured && glass ? "NOT SIGNED IN"
        : Cloud.IsConfigured ? "SIGN IN TO CLOUD SAVES"
        : !glass ? NotConnected
        : IsPreviewBuild ? "LOCAL PREVIEW"
        : "CLOUD UNAVAILABLE";

    /// <summary>
    /// The glass note shortens a long id, while the plain one prints it whole.
    /// </summary>
    public string AccountNote =>
        operations.IsSignedIn && glass ? "Account: " + CloudText.ShortSupportAccount(Cloud.PlayerId)
        : operations.IsSignedIn ? "Player ID: " + Cloud.PlayerId
        : !glass ? BrowserNote
        : Cloud.IsConfigured ? "Sign in securely through your browser."
        : "Your shop stays on this device.";

    public string AccountAction => !Cloud.IsConfigured ? "Unavailable" : operations.IsSignedIn ? "Sign out" : "Sign in";

    /// <summary>
    /// Runs from the most to the least pressing: missing setup hides everything else, running work
    /// hides the last message, and the closing hints appear only when nothing has been reported.
    /// </summary>
    public string Status =>
        !Cloud.IsConfigured ? SetupStatus
        : !operations.IsIdle ? "Working with your cloud account..."
        : !string.IsNullOrEmpty(operations.Message) ? operations.Message
        : Cloud.NoticeStatus.StartsWith("Account notices could not", StringComparison.Ordinal) ? Cloud.NoticeStatus
        : !string.IsNullOrEmpty(Cloud.Status) ? Cloud.Status
        : operations.IsSignedIn ? "Review a save before choosing an upload or restore."
        : "Sign in to review your saved shops. Your local shop stays here.";

    public string LocalShop => glass
        ? "ON THIS DEVICE\n" + CloudText.ShopSummary(app.Game.State.gold, app.Game.CountUnlocked(), " · ")
        : "ON THIS DEVICE  ·  " + CloudText.ShopSummary(app.Game.State.gold, app.Game.CountUnlocked());

    /// <summary>
    /// Description indexes the array of copies and would throw on an empty review, so it is read
    /// only in the first arm, where a selected copy proves that there is one.
    /// </summary>
    public (string Title, string Details) Snapshot => operations.Review switch
    {
        { SelectedCloudSnapshot: { } selected } review => (CloudText.ShortCloudLabel(selected.Label), review.Description),
        not null => ("NO CLOUD SAVE YET", "This account has no saved snapshots.\nUpload this device's shop to create the first one."),
        null => glass ? GlassBeforeReview : PlainBeforeReview,
    };

    /// <summary>
    /// Index counts from zero: the first of three copies reads "1 / 3" on glass and "SAVE 1 / 3" on
    /// the plain page.
    /// </summary>
    public string Pager =>
        operations.Review is { Count: > 0 } review ? $"{(glass ? "" : "SAVE ")}{review.Index + 1} / {review.Count}"
        : glass ? "No save selected"
        : "NO SAVE SELECTED";

    /// <summary>
    /// The last arm is reached only on glass while signed out; the plain page gives the same review
    /// hint whether or not the cloud is configured.
    /// </summary>
    public string ActionHint => operations.Review switch
    {
        { Count: > 0 } => "Upload replaces this cloud save. Restore replaces your local shop.",
        not null => "Upload creates a new cloud snapshot. Your local shop stays here.",
        null when !glass || operations.IsSignedIn => "Review your cloud saves before transferring a shop.",
        null => Cloud.IsConfigured ? "Sign in, then review before transferring." : "Cloud transfer controls are unavailable in this build.",
    };

    private CloudSaveClient Cloud => app.Cloud;

    private string SetupStatus =>
        !glass ? "Cloud saves need setup. Local saving stays on."
        : IsPreviewBuild ? "Cloud sign-in and transfers are disabled in this preview."
        : "Cloud account setup is not available in this build.";

    /// <summary>
    /// Signing in is tested first, so the other two cases describe a signed-out player, without and
    /// with a configured cloud.
    /// </summary>
    private (string Title, string Details) GlassBeforeReview =>
        operations.IsSignedIn ? ("REVIEW SAVED SHOPS", "Refresh to load this account's snapshots.\nNothing transfers automatically.")
        : !Cloud.IsConfigured ? ("LOCAL SAVE ONLY", "Continue playing offline.\nNo cloud account is connected or syncing.")
        : ("YOUR CLOUD SAVES",
            "Sign in to review snapshots.\n" + (app.UsesTestServices ? Reconciled : "Signing in keeps your local shop unchanged."));

    private (string Title, string Details) PlainBeforeReview => operations.IsSignedIn
        ? ("REVIEW YOUR CLOUD SAVES", "Select REFRESH SAVES to load the account's snapshots.\nNothing uploads or restores automatically.")
        : ("YOUR CLOUD SHOPS", PlainSignedOutDetails);

    /// <summary>
    /// Used only by the signed-out arm above, so it need not test the sign-in again.
    /// </summary>
    private string PlainSignedOutDetails =>
        !Cloud.IsConfigured ? "Cloud account setup is not available in this build.\nKeep playing with your local save."
        : app.UsesTestServices ? "Sign in to review saved shops.\n" + Reconciled
        : "Sign in first to see the shops stored in your account.\nSigning in does not change this device's shop.";
}
