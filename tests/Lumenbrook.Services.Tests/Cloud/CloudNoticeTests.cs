/*
 * Checks how account notices reach the player: fetched with a sign-in, carried by a refused one,
 * or asked for by a refresh. Each test puts a notice into the scripted cloud or into a failure,
 * runs the client and reads AccountNotices or NoticeStatus. What has been read must outlast a
 * relaunch, while a sign-out must discard what is shown or still on its way.
 */
using Lumenbrook.Cloud;

namespace Lumenbrook.Services.Tests.Cloud;

public sealed class CloudNoticeTests
{
    /// <summary>
    /// Addressed to the default player, because the scripted provider hands out only notices whose
    /// PlayerId matches the login.
    /// </summary>
    private static readonly CloudAccountNotice Warning =
        new("1", "Be kind", "case", ScriptedAccountProvider.Project, CloudDevice.Player, "100");

    [Fact]
    public void ANoticeArrivesWithTheSignInAndOnceReadIsNotFetchedAgain()
    {
        using var device = new CloudDevice();
        device.Provider.Cloud.Notices.Add(Warning);
        device.Finish(device.Client.SignInAsync());
        Assert.True(device.Client.MarkNoticeRead(Assert.Single(device.Client.AccountNotices)));

        device.Relaunch();
        device.Finish(device.Client.TryResumeAsync());
        // The relaunched provider starts with an empty Steps list, so this covers the resume
        // alone. The read mark can only have come from the preferences on disk.
        Assert.DoesNotContain(AccountStep.GetNotices, device.Provider.Steps);
        device.Finish(device.Client.RefreshAccountNoticesAsync());
        Assert.Equal("No unread account notices.", device.Client.NoticeStatus);
    }

    [Fact]
    public void NoticesCountAsUnavailableUntilTheInboxHasBeenChecked()
    {
        const string Unavailable = "Account notices are unavailable in local mode.";
        using var device = new CloudDevice();
        device.Provider.Cloud.Notices.Add(Warning);
        Assert.Equal(Unavailable, device.Client.NoticeStatus);

        device.Finish(device.Client.SignInAsync());
        Assert.Equal("Account notice available.", device.Client.NoticeStatus);

        device.Client.SignOut();
        Assert.Equal(Unavailable, device.Client.NoticeStatus);
    }

    [Fact]
    public void ARefusedSignInStillShowsWhy()
    {
        using var device = new CloudDevice();
        // Without a login there is no inbox to ask, so the notice has to be taken from the
        // exception itself.
        device.Provider.Fail(AccountStep.SignInWithAccountToken, new AuthenticationFailedException("Restricted", Warning));

        device.Refusal(device.Client.SignInAsync());
        Assert.Equal("Be kind", Assert.Single(device.Client.AccountNotices).Message);
    }

    [Fact]
    public void AFailedFetchIsReportedWithoutUndoingTheSignIn()
    {
        using var device = new CloudDevice();
        device.Provider.Cloud.Notices.Add(Warning);
        device.Provider.Fail(AccountStep.GetNotices, new IOException());
        device.Finish(device.Client.SignInAsync());

        Assert.True(device.Client.IsSignedIn);
        Assert.StartsWith("Account notices could not be checked.", device.Client.NoticeStatus);
    }

    [Fact]
    public void NoticesThatArriveAfterASignOutAreDropped()
    {
        using var device = CloudDevice.SignedIn();
        device.Provider.Cloud.Notices.Add(Warning);
        // The provider gathers the notices when the call is made, before the wait. The held answer
        // therefore still contains the warning after the sign-out, and the client has to drop it.
        var gate = device.Provider.Hold(AccountStep.GetNotices);
        var refresh = device.Client.RefreshAccountNoticesAsync();

        device.Client.SignOut();
        gate.SetResult();
        device.Finish(refresh);

        Assert.Empty(device.Client.AccountNotices);
        Assert.False(device.Client.IsBusy);
    }
}
