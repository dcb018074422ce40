/*
 * Covers the life of a login: set-up checks, the browser sign-in, resuming at a later launch,
 * expiry, sign-out and switching accounts. Some tests go through the client and others straight to
 * the transport beneath it. A login lives in three places, namely the client, the provider with
 * its cached credential, and the remembered player on disk, and AssertNoLoginIsLeft checks them
 * together. Relaunch and Launch stand for a new start of the game on the same device.
 */
using Lumenbrook.Cloud;

namespace Lumenbrook.Services.Tests.Cloud;

public sealed class CloudSignInTests
{
    private const string Player = CloudDevice.Player;
    private const string Project = ScriptedAccountProvider.Project;

    [Fact]
    public void TheShippedProviderSaysAtOnceThatAccountsAreNotSetUp()
    {
        using var device = new CloudDevice();
        var client = CloudSaveClient.CreateDefault(false, device.Host.Clock, device.Host.Preferences, new UnavailableAccountProvider());

        Assert.False(client.IsConfigured);
        Assert.StartsWith("Cloud setup needs the game linked", client.Status);
        Assert.Equal(client.Status, device.Refusal(client.SignInAsync()).Message);
        // An explicit sign-in is refused with the reason, but a resume that cannot work just
        // answers false, since the player did not ask for it.
        Assert.False(device.Finish(client.TryResumeAsync()));
        client.SignOut();
        Assert.StartsWith("Cloud setup needs the game linked", client.Status);
    }

    [Fact]
    public void ThePreviewBuildStaysLocalEvenWithAProvider()
    {
        using var device = new CloudDevice();
        // The provider passed here is fully set up, so the refusal cannot come from a missing
        // project or client ID.
        var client = CloudSaveClient.CreateDefault(
            false, device.Host.Clock, device.Host.Preferences, device.Provider, "com.quillmarsh.lumenbrook.preview");

        Assert.StartsWith("Android preview", device.Refusal(client.SignInAsync()).Message);
        Assert.Equal("Account notices are unavailable in local mode.", client.NoticeStatus);
    }

    [Theory]
    [InlineData("00000000-0000-0000-0000-000000000000", """{"clientId":"x"}""", "project")]
    [InlineData(Project, null, "client ID")]
    [InlineData(Project, """{"clientId":" "}""", "client ID")]
    [InlineData(Project, "not json", "client ID")]
    public void AnIncompleteSetUpNamesWhatIsMissing(string project, string? settings, string missing)
    {
        using var device = new CloudDevice(new ScriptedAccountProvider { ProjectId = project, Settings = settings });

        Assert.Contains(missing, device.Refusal(device.Transport.SignInAsync()).Message);
        Assert.False(device.Finish(device.Transport.TryResumeAsync()));
        // The set-up is checked before any step of the provider, so even the services are not
        // started. Settings that are not JSON count as a missing client ID and do not surface as a
        // parse error.
        Assert.Empty(device.Provider.Steps);
    }

    [Fact]
    public void ASignInIsResumedAtTheNextLaunchUntilThePlayerSignsOut()
    {
        using var device = CloudDevice.SignedIn();
        Assert.Equal(Player, device.RememberedPlayer);
        // Single also insists that the data folder holds exactly one file, so no other file could
        // be hiding the token.
        Assert.DoesNotContain("secret-token", File.ReadAllText(Directory.GetFiles(device.Host.DataFolder).Single()));

        device.Relaunch();
        Assert.True(device.Finish(device.Client.TryResumeAsync()));
        Assert.True(device.Client.TryGetAccessToken(out var token));
        Assert.Equal(ScriptedAccountProvider.TokenOf(Player), token);
        // Steps belongs to the relaunched provider, so the browser opened by the first sign-in
        // does not count.
        Assert.DoesNotContain(AccountStep.OpenBrowser, device.Provider.Steps);

        device.Client.SignOut();
        AssertNoLoginIsLeft(device);
        device.Relaunch();
        Assert.False(device.Finish(device.Client.TryResumeAsync()));
        // With no remembered player the resume must stop before it starts the services.
        Assert.Empty(device.Provider.Steps);
    }

    [Fact]
    public void SigningInAgainSwitchesAccounts()
    {
        using var device = CloudDevice.SignedIn();
        device.Provider.BrowserPlayer = "player-b";
        // The scripted login refuses to run on top of another, so this passes only if the old
        // login is ended first.
        device.Finish(device.Client.SignInAsync());

        Assert.Equal(("player-b", "player-b"), (device.Client.PlayerId, device.RememberedPlayer));
    }

    [Fact]
    public void AnExpiredLoginIsSignedOutUntilResumed()
    {
        using var device = CloudDevice.SignedIn();
        // Expiry leaves the provider signed in but no longer authorised. Only its SignOut(bool)
        // lifts that state, so the resume must log out without clearing the cached credential it
        // then needs.
        device.Provider.IsExpired = true;

        Assert.False(device.Client.TryGetAccessToken(out _));
        Assert.StartsWith("Sign in again", device.Refusal(device.Transport.ListKeysAsync()).Message);
        Assert.True(device.Finish(device.Client.TryResumeAsync()));
    }

    [Theory]
    [InlineData("time-out", "Sign-in timed out.")]
    [InlineData("sign-out", "Sign-in was cancelled.")]
    [InlineData("failure", "Cloud could not finish that request.")]
    public void AnUnfinishedBrowserSignInEndsCleanly(string ending, string message)
    {
        using var device = new CloudDevice(new ScriptedAccountProvider { BrowserPlayer = null });
        var signIn = device.Client.SignInAsync();
        // After 179 the sign-in must still be waiting, and 2 more bring the clock to 181, so the
        // time limit is pinned between the two.
        device.Host.Step(179);
        Assert.True(device.Client.IsBusy);

        Action end = ending switch
        {
            "time-out" => () => device.Host.Step(2),
            "sign-out" => device.Client.SignOut,
            _ => () => device.Provider.FailInBrowser(new IOException("secret-token")),
        };
        end();

        Assert.StartsWith(message, device.Refusal(signIn).Message);
        // A listener left behind would let a late browser answer reach a sign-in that has already
        // ended.
        Assert.False(device.Client.IsBusy || device.Provider.HasBrowserListeners);
        AssertNoLoginIsLeft(device);
    }

    [Theory]
    [InlineData(AccountStep.Initialize)]
    [InlineData(AccountStep.SignInWithAccountToken)]
    [InlineData(AccountStep.SignInWithSessionToken)]
    [InlineData(AccountStep.GetLinkedIdentity)]
    public void ALoginThatOutlivesASignOutIsDropped(AccountStep step)
    {
        using var device = CloudDevice.SignedIn();
        // A fresh launch makes the services start again, so Initialize is reached, and it keeps
        // the cached credential that the resume cases need.
        device.Relaunch();
        var gate = device.Provider.Hold(step);
        // Relies on the order of AccountStep: Initialize and SignInWithAccountToken are reached
        // through a sign-in, the two later steps through a resume.
        var login = step <= AccountStep.SignInWithAccountToken ? device.Transport.SignInAsync() : device.Transport.TryResumeAsync();

        device.Transport.SignOut();
        gate.SetResult();

        // Once the gate opens, a held login step still logs the provider in and caches the
        // credential. The transport has to notice the sign-out and undo both.
        Assert.IsType<CloudConflictException>(device.Refusal(login));
        AssertNoLoginIsLeft(device);
    }

    [Theory]
    [InlineData("someone-else", "linked-account")]
    [InlineData(Player, " ")]
    public void AForeignOrAnonymousCachedLoginIsForgotten(string cached, string identity)
    {
        using var device = CloudDevice.SignedIn();
        // The remembered player stays on disk while the provider changes. The first case caches a
        // different player; the second caches the right one but has a blank linked identity.
        device.Launch(new ScriptedAccountProvider { CachedPlayer = cached, LinkedIdentity = identity });

        Assert.StartsWith("The remembered account could not be verified.", device.Refusal(device.Client.TryResumeAsync()).Message);
        AssertNoLoginIsLeft(device);
    }

    [Theory]
    [InlineData(AccountStep.Initialize)]
    [InlineData(AccountStep.SignInWithSessionToken)]
    public void AResumeThatFindsNoNetworkCanBeTriedAgain(AccountStep step)
    {
        using var device = CloudDevice.SignedIn();
        device.Relaunch();
        // Fail applies to one step only, so the second attempt succeeds, provided the first left
        // the credential and the remembered player in place.
        device.Provider.Fail(step, new IOException());

        device.Refusal(device.Client.TryResumeAsync());
        Assert.True(device.Finish(device.Client.TryResumeAsync()));
    }

    [Fact]
    public void ServicesAreStartedOnceAndOnlyWithTheGamesOwnSettings()
    {
        using var device = CloudDevice.SignedIn();
        // Reusing the provider gives a new transport over services that are already running, which
        // must not be initialised twice.
        device.Launch(device.Provider);
        Assert.True(device.Finish(device.Client.TryResumeAsync()));
        Assert.Single(device.Provider.Steps, AccountStep.Initialize);

        device.Provider.Profile = "production";
        Assert.False(device.Client.IsSignedIn);
        Assert.StartsWith("The account profile changed.", device.Refusal(device.Client.SignInAsync()).Message);
        // A profile that no longer matches blocks the login but must not cost the player the
        // cached credential.
        Assert.True(device.Provider.SessionTokenExists);

        // This provider reports that it has started, yet its profile is empty, so something other
        // than the transport started it.
        device.Launch(new ScriptedAccountProvider { HasStarted = true });
        Assert.StartsWith("Account services started with different settings.", device.Refusal(device.Client.SignInAsync()).Message);
    }

    private static void AssertNoLoginIsLeft(CloudDevice device)
    {
        Assert.False(device.Client.IsSignedIn || device.Provider.IsSignedIn || device.Provider.SessionTokenExists);
        Assert.Empty(device.RememberedPlayer);
    }
}
