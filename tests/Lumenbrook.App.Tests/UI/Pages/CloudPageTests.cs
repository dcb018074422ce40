/*
 * Drives the cloud save page by clicking its buttons against a scripted account and a test server,
 * then checks the page's texts, its clickable buttons, the stored copies and the shop itself.
 * Tests reach the page through OpenCloud, or through OpenWithOneCopy when they need an uploaded
 * copy, and go on with Finish, which clicks and then waits for the cloud operations to go idle.
 * The account, server and shop are shared fields that the constructor joins before a test starts
 * the shop, so failures, held steps and changes from another device are set up on the account
 * directly.
 */
using Lumenbrook.Cloud;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

/// <summary>The cloud page and the account notices with an account behind them, which the walkthrough never has.</summary>
public sealed class CloudPageTests : IDisposable
{
    private const string Player = ScriptedAccountProvider.DefaultPlayer;
    private const string SignIn = "CloudSignInButton";
    private const string SignOut = "CloudSignOutButton";
    private const string Refresh = "CloudRefreshButton";
    private const string Previous = "CloudPreviousButton";
    private const string Next = "CloudNextButton";
    private const string Upload = "CloudUploadButton";
    private const string Restore = "CloudRestoreButton";
    private const string Confirm = "ConfirmActionButton";
    private const string Notices = "Review account notices";
    private const string MarkRead = "Mark account notice read";

    private readonly TestAccountServer server = new();
    private readonly ScriptedAccountProvider account = new();
    private readonly ShopFixture shop = new();

    public CloudPageTests() =>
        shop.Providers = new() { Account = account, Configuration = server.Configuration, HttpHandler = server.Handler };

    private ShopHud Hud => shop.Hud;

    private string Status => shop.Text("Cloud status");

    /// <summary>
    /// Asks the scripted cloud on each use, so a test compares with what is stored at that moment;
    /// take a list first when the earlier state is needed.
    /// </summary>
    private Dictionary<string, CloudRecord> Copies => account.Cloud.StoreOf(Player);

    /// <summary>
    /// Names come out in the order of this array, so expected lists must keep that order. The
    /// confirm and notice buttons are not covered.
    /// </summary>
    private string[] Usable =>
        [.. new[] { SignIn, SignOut, Refresh, Previous, Next, Upload, Restore }.Where(name =>
            Hud.Root.Part<Button>(name) is { IsActiveAndEnabled: true, IsInteractable: true })];

    public void Dispose()
    {
        server.Dispose();
        shop.Dispose();
    }

    [Fact]
    public void AShopIsUploadedAndRestoredOnlyAfterReviewAndConfirmation()
    {
        OpenCloud();
        Assert.Equal([SignIn], Usable);

        Finish(SignIn);
        Assert.Equal([SignOut, Refresh, Upload], Usable);
        Assert.Equal("NO CLOUD SAVE YET", shop.Text("Cloud snapshot title"));

        // The first click only opens the dialog. Cancelling it must leave the account's store
        // empty.
        Finish(Upload, "CancelActionButton");
        Assert.Empty(Copies);

        Finish(Upload, Confirm);
        Assert.Equal("Uploaded to your account. Your local shop is unchanged.", Status);
        Assert.StartsWith("2M gold  ·  1 / 20 products\nSaved ", shop.Text("Cloud snapshot details"));

        // Lowering the local gold to 5 makes the restore visible: the shop returns to about 2M,
        // while the backup made before the restore holds the small amount. Both checks are ranges,
        // not exact sums.
        shop.State.gold = 5;
        Finish(Restore, Confirm);
        Assert.InRange(shop.State.gold, 2e6, 2.1e6);
        Assert.InRange(shop.ReadSave(".before-cloud-restore").gold, 5, 1000);
        Assert.False(shop.App.ServicesBusy);

        Hud.OpenMenuSaveSettings();
        Finish(SignOut);
        Assert.Equal([SignIn], Usable);
        Assert.Equal(("Signed out. Your local shop is unchanged.", "No save selected"), (Status, shop.Text("Cloud snapshot pager")));
    }

    [Fact]
    public void ThePagerStopsAtBothEndsAndAnUploadReplacesOnlyTheCopyOnShow()
    {
        OpenWithOneCopy();
        // Puts a second copy with the same content straight into the store under another key, so
        // the page learns of it only through the refresh below.
        account.Cloud.Put(Player, CloudSaveClient.KeyPrefix + new string('0', 32), Copies.Values.Single().Value!);
        var before = Copies.Values.ToList();
        Finish(Refresh);
        Assert.Equal([SignOut, Refresh, Next, Upload, Restore], Usable);

        Finish(Next);
        Assert.Equal([SignOut, Refresh, Previous, Upload, Restore], Usable);
        Assert.Equal("2 / 2", shop.Text("Cloud snapshot pager"));

        // The key is read before the upload, and afterwards the only record not among the earlier
        // ones must sit under it. That rules out both a third copy and a change to the hidden one.
        var shown = Hud.Popups.Cloud.Operations.Review!.SelectedCloudSnapshot!.Key;
        Finish(Upload, Confirm);
        Assert.Equal([shown], Copies.Where(copy => !before.Contains(copy.Value)).Select(copy => copy.Key));
    }

    [Theory]
    [InlineData(Upload)]
    [InlineData(Restore)]
    public void ACopyThatChangedElsewhereMustBeReviewedAgain(string transfer)
    {
        OpenWithOneCopy();
        var (key, copy) = Copies.Single();
        // Storing the same value again gives the copy a new write lock, so the copy the page
        // reviewed is out of date although its content is identical.
        var (otherDevice, game) = (account.Cloud.Put(Player, key, copy.Value!), shop.Game);

        Finish(transfer, Confirm);

        // A conflict takes away the transfer buttons until the player refreshes.
        Assert.Equal([SignOut, Refresh], Usable);
        Assert.Equal(new CloudConflictException().Message, Status);
        // An unchanged write lock shows that the upload overwrote nothing, and the same game shows
        // that the restore was not applied.
        Assert.Equal((otherDevice, game, false), (Copies[key].WriteLock, shop.Game, shop.App.ServicesBusy));
    }

    [Theory]
    [InlineData(Upload)]
    [InlineData(Restore)]
    public void ATransferIsRefusedWhenTheAccountChangedBehindItsDialog(string transfer)
    {
        OpenWithOneCopy();
        var game = shop.Game;
        // The dialog is opened for the first player and the account switches while it waits, so
        // the refusal has to come at confirmation.
        Finish(transfer);
        account.PlayerId = "player-b";

        Finish(Confirm);

        Assert.Equal("Your account changed. Review its saves again before transferring.", Status);
        Assert.Empty(account.Cloud.StoreOf("player-b"));
        Assert.Same(game, shop.Game);
    }

    [Fact]
    public void NothingElseStartsDuringARestoreAndOneThatOutlivesItsScreenIsDropped()
    {
        OpenWithOneCopy();
        // Hold keeps the download pending until SetResult is called below.
        var (game, download) = (shop.Game, account.Hold(AccountStep.Load));
        // Finish would wait for the operations to go idle, which cannot happen while the download
        // is held, so the buttons are clicked directly.
        shop.ClickInDrawer(Restore);
        shop.ClickInDrawer(Confirm);
        shop.Host.RunUntil(() => shop.App.Cloud.IsBusy);
        Assert.Empty(Usable);
        Assert.Equal("Working with your cloud account...", Status);

        Hud.ShowMainMenu();
        shop.AwaitView();
        // The download completes only after the menu has replaced the screen. Waiting until the
        // services are no longer busy makes sure the late result has been dealt with before the
        // game is compared.
        download.SetResult();
        shop.Host.RunUntil(() => !shop.App.ServicesBusy);

        Assert.Same(game, shop.Game);
    }

    /// <summary>
    /// An upload begins with a local save, so a broken disk must stop it before the confirmation is
    /// offered.
    /// </summary>
    [Fact]
    public void AnUploadThatCannotBeSavedLocallyOpensNoDialog()
    {
        OpenWithOneCopy();
        shop.BreakDisk();

        Finish(Upload);

        Assert.False(Hud.Confirmation.IsOpen);
        Assert.StartsWith("Save locally before making a cloud backup.", Status);
    }

    [Fact]
    public void NoticesShowInTurnAndOnlyReadingOneKeepsItAway()
    {
        account.Cloud.Notices.Add(new("1", "Be kind", "case-1", ScriptedAccountProvider.Project, Player, "100"));
        account.Cloud.Notices.Add(new("2", "Be fair", "case-2", ScriptedAccountProvider.Project, Player, "200"));
        OpenCloud();
        Finish(SignIn);
        var (first, second) = (shop.App.Cloud.AccountNotices[0], shop.App.Cloud.AccountNotices[1]);

        // Copying takes the whole text of the first notice. Closing it brings up the second
        // without marking either as read.
        Finish("Copy account notice details", "Close account notice");
        Assert.Equal($"{first.Message}\n\nCase: {first.CaseId}\nProject: {first.ProjectId}\nPlayer: {Player}", shop.Host.Clipboard);
        Assert.StartsWith(second.Message, shop.Text("Account notice full message"));

        Finish("Close account notice");
        Assert.False(Hud.IsAccountNoticeOpen);

        // Both notices are still unread, so the review starts again at the first. Marking that one
        // read leaves the second open and alone in the list.
        Finish(Notices, MarkRead);
        Assert.Equal(second.Id, Assert.Single(shop.App.Cloud.AccountNotices).Id);
        var viewport = Hud.Root.Part("Account notice viewport").Size.Y;
        // A message this short still fills the height of the viewport, less 24.
        Assert.Equal(viewport - 24, Hud.Root.Part("Account notice full message").Size.Y);

        Finish(MarkRead, Notices);
        Assert.Equal((false, "No unread account notices."), (Hud.IsAccountNoticeOpen, Status));
    }

    [Fact]
    public void AFailedNoticeFetchShowsInTheStatusLine()
    {
        account.Cloud.Notices.Add(new("1", "Be kind", "case-1", ScriptedAccountProvider.Project, Player, "100"));
        account.Fail(AccountStep.GetNotices, new IOException());
        OpenCloud();

        Finish(SignIn);

        Assert.StartsWith("Account notices could not be checked.", Status);
    }

    [Fact]
    public void ANoticeStaysOpenWhenItsAcknowledgementFails()
    {
        // This notice comes with its own acknowledgement callback, which throws, so no signed-in
        // account is needed.
        shop.Verification = true;
        shop.Start();
        Hud.ShowAccountNoticeForVerification("Be kind", () => throw new IOException());

        Finish(MarkRead);

        Assert.True(Hud.IsAccountNoticeOpen);
        Assert.Equal("Could not save this acknowledgement. Try again.", shop.Text("Account notice reading hint"));
    }

    private void OpenCloud()
    {
        shop.StartPlaying(ShopFixture.OpenShop(gold: 2e6));
        Hud.OpenMenuSaveSettings();
    }

    private void OpenWithOneCopy()
    {
        OpenCloud();
        Finish(SignIn, Upload, Confirm);
    }

    /// <summary>Clicks each button and waits for whatever it started.</summary>
    private void Finish(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            shop.ClickInDrawer(button);
            // Waiting inside the loop means the next button is clicked only once the previous
            // one's operation has ended.
            shop.Host.RunUntil(() => Hud.Popups.Cloud.Operations.IsIdle);
        }
    }
}
