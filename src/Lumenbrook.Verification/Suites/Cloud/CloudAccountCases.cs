/*
 * Checks which account a CloudSaveClient will act for, first with a client created disabled and
 * then with one over a MemoryTransport. Each case throws at its first broken promise, or returns
 * the sentence that records what it proved. The steps of RememberedAccount build on one another
 * through a single transport and client, so their order matters.
 */
using Lumenbrook.Cloud;
using static Lumenbrook.QA.CloudExpectations;
using static Lumenbrook.QA.CloudSaveVerification;
using static Lumenbrook.QA.SuiteCheck;

namespace Lumenbrook.QA;

/// <summary>The cloud suite's cases about who is signed in: a disabled client, and resuming a remembered account.</summary>
internal static class CloudAccountCases
{
    public static async Task<string> DisabledClient()
    {
        var offline = new OfflineSurroundings();
        // One object fills all three roles the factory asks for.
        var disabled = CloudSaveClient.CreateDefault(disabled: true, offline, offline, offline);
        await Reject(disabled.SignInAsync);
        await Reject(disabled.ListAsync);
        await Reject(() => disabled.UploadAsync(Payload, "Test", null));
        await Reject(() => disabled.DownloadAsync(null));

        // Unlike the calls above, signing out is not expected to be rejected: it must simply
        // return.
        disabled.SignOut();
        Assert(disabled is { IsConfigured: false, IsSignedIn: false, IsBusy: false, PlayerId: "" }, "Disabled client must remain offline.");
        Assert(!await disabled.TryResumeAsync() && WithholdsToken(disabled), "Disabled client must not resume or expose a token.");
        return "Cloud disabled factory never initializes services or permits transfers";
    }

    public static async Task<string> RememberedAccount()
    {
        CheckPolicy();

        var transport = new MemoryTransport([]) { SignedIn = false };
        var client = transport.CreateClient();
        // Having nobody to resume is an ordinary false, not an error, and no sign-in may have been
        // tried.
        Assert(!await client.TryResumeAsync() && transport.ResumeSignIns == 0, "No remembered account must not create a player.");

        transport.RememberedPlayer = MemoryTransport.DefaultPlayer;
        transport.HasSession = true;
        Assert(
            await client.TryResumeAsync() && client.TryGetAccessToken(out var token) && token.Length > 0,
            "A previously chosen linked account can resume without browsing or transferring a save.");
        Assert(transport is { Reads: 0, Writes: 0 }, "Resume must not transfer snapshots.");

        // Only the authorization is withdrawn; player and session stay, so the client has to look
        // at it afresh and not rely on the resume that succeeded.
        transport.Authorized = false;
        Assert(
            client is { IsSignedIn: false, PlayerId: "" } && WithholdsToken(client),
            "Expired access is not a connected account or usable token.");
        await Reject(client.ListAsync);

        // Authorization is restored, which leaves the different player as the reason for
        // rejection.
        transport.Player = "other-player";
        transport.Authorized = true;
        await Reject(client.TryResumeAsync);
        Assert(!client.IsSignedIn, "Resume must reject a different cached player.");

        client.SignOut();
        // The transport still holds the other player, for whom resuming was rejected a moment ago.
        // A plain false now shows that the remembered account is gone.
        Assert(!await client.TryResumeAsync(), "Explicit sign-out forgets automatic reconnection.");
        return "Cloud resume requires the chosen linked account, rejects expired or different users and never transfers a save";
    }

    private static void CheckPolicy()
    {
        const string Chosen = "chosen-player";
        Assert(
            !CloudSessionPolicy.CanResume("", sessionTokenExists: true) && !CloudSessionPolicy.CanResume(Chosen, sessionTokenExists: false),
            "Resume requires explicit account consent and an existing credential.");
        // Each call has a single thing wrong, in turn the player, the identity and the
        // authorization, so no condition can hide the lack of another.
        Assert(
            !CloudSessionPolicy.Accepts(Chosen, "other-player", MemoryTransport.LinkedIdentity, authorized: true)
                && !CloudSessionPolicy.Accepts(Chosen, Chosen, "", authorized: true)
                && !CloudSessionPolicy.Accepts(Chosen, Chosen, MemoryTransport.LinkedIdentity, authorized: false),
            "A different, anonymous or expired account is never accepted.");
    }

    /// <summary>
    /// Asks for both a refusal and an empty token, so a token handed out beside a false result
    /// fails too.
    /// </summary>
    private static bool WithholdsToken(CloudSaveClient client) => !client.TryGetAccessToken(out var token) && token.Length == 0;
}
