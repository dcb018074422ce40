/*
 * Signs a player in through the browser or resumes a remembered one, then passes key-value
 * requests and account notices to and from the provider. A configured SignInAsync or
 * TryResumeAsync, and SignOut, start a new generation; running logins compare theirs after awaited
 * steps, so a late answer cannot bring back an abandoned login. A player counts as signed in only
 * while acceptedPlayer matches the provider's authorized player, and data requests and notice
 * fetches check this first. Failures of logins and requests are worded by ProviderFailures.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Cloud;

/// <summary>The transport of a normal run: browser sign-in, a remembered account, notices and copies through a provider.</summary>
public sealed class HostedCloudSaveTransport : ICloudSaveTransport, ICloudAccountSession, ICloudAccountNotices
{
    public const string EnvironmentName = "services-test";
    public const string AuthenticationProfile = "services-test";

    private readonly IAccountProvider provider;
    private readonly IClock clock;
    private readonly IPreferences preferences;
    private readonly AccountConnection connection;
    private readonly CloudNoticeInbox notices;
    private string acceptedPlayer = "";
    private int loginGeneration;
    /// <summary>
    /// The newest browser wait, kept so that SignOut can cancel it.
    /// </summary>
    private BrowserLogin? pendingLogin;

    public HostedCloudSaveTransport(IAccountProvider provider, IClock clock, IPreferences preferences)
    {
        this.provider = provider;
        this.clock = clock;
        this.preferences = preferences;
        connection = new AccountConnection(provider);
        notices = new CloudNoticeInbox(provider.ProjectId, EnvironmentName, key => preferences.GetString(key), StorePreference);

        var problem = connection.FindSetupProblem();
        IsConfigured = problem is null;
        ConfigurationStatus = problem
            ?? "Local saving is on. Sign in when you want to review cloud saves. Test environment: services-test.";
    }

    public bool IsConfigured { get; }

    /// <summary>
    /// The checks run in this order because an empty acceptedPlayer or an unready connection must
    /// stop before the player ID is read. The last one catches a provider that has moved to another
    /// player.
    /// </summary>
    public bool IsSignedIn => acceptedPlayer.Length > 0 && connection.IsAuthorized && Authentication.PlayerId == acceptedPlayer;

    public string ConfigurationStatus { get; }

    public string PlayerId => IsSignedIn ? acceptedPlayer : "";

    public CloudAccountNotice[] AccountNotices => notices.Notices;

    public int NoticeRevision => notices.Revision;

    public string NoticeStatus => notices.Status;

    private IPlayerAuthentication Authentication => connection.Authentication;

    private string RememberedPlayerKey => $"lumenbrook.explicit_account.{provider.ProjectId}.{EnvironmentName}";

    public async Task SignInAsync()
    {
        if (!IsConfigured)
        {
            throw new CloudSaveClientException(ConfigurationStatus);
        }

        var generation = StartGeneration();
        var login = new BrowserLogin(clock);
        pendingLogin = login;
        try
        {
            await SignInThroughBrowserAsync(login, generation);
        }
        catch (Exception failure)
        {
            // The empty expected player lets a restricted account's notices through, since a
            // refused sign-in has accepted no player yet.
            var worded = FailLogin(failure, generation, expectedPlayer: "");
            connection.SignOutEverywhere();
            throw worded;
        }
        finally
        {
            // A newer sign-in may have put its own wait here, which must stay cancellable.
            if (pendingLogin == login)
            {
                pendingLogin = null;
            }
        }
    }

    public void SignOut()
    {
        // The generation rises before the cancel, because cancelling can run the waiting sign-in's
        // failure path at once, and that must already count as stale.
        StartGeneration();
        connection.SignOutEverywhere();
        pendingLogin?.Cancel();
        ForgetAccount();
    }

    public async Task<bool> TryResumeAsync()
    {
        if (!IsConfigured)
        {
            return false;
        }

        var generation = StartGeneration();
        var remembered = preferences.GetString(RememberedPlayerKey);
        try
        {
            // With no remembered player this returns false without starting the provider.
            return remembered.Length > 0 && await ResumeAsync(remembered, generation);
        }
        catch (Exception failure)
        {
            throw FailLogin(failure, generation, remembered);
        }
    }

    public bool TryGetAccessToken(out string token)
    {
        token = IsSignedIn ? Authentication.AccessToken : "";
        return token.Length > 0;
    }

    public Task<string[]> ListKeysAsync() => RequestAsync(async data => (await data.ListKeysAsync()).ToArray());

    public Task<CloudRecord?> ReadAsync(string key) => RequestAsync(data => data.LoadAsync(key));

    /// <summary>An empty lock is refused here, because a provider might take it for "no lock" and overwrite the copy.</summary>
    public Task<string?> WriteAsync(string key, string value, string? writeLock) =>
        RequestAsync(data => writeLock is "" ? throw new CloudConflictException() : data.SaveAsync(key, value, writeLock));

    public Task RefreshAccountNoticesAsync() => LoadNoticesAsync(force: true);

    public bool MarkNoticeRead(CloudAccountNotice? notice) => notices.MarkRead(notice);

    private async Task SignInThroughBrowserAsync(BrowserLogin login, int generation)
    {
        await connection.InitializeAsync();
        RequireCurrent(generation);
        // The old account goes before the browser opens, so a sign-in that is given up leaves
        // nothing to resume.
        ForgetAccount();
        connection.SignOutEverywhere();

        await login.RunAsync(provider.BrowserSignIn);
        RequireCurrent(generation);
        await Authentication.SignInWithAccountTokenAsync(provider.BrowserSignIn.AccessToken);
        RequireCurrent(generation);

        // Assigned before the check because IsSignedIn compares against it; if the check fails,
        // FailLogin empties it again.
        acceptedPlayer = Authentication.PlayerId;
        if (!IsSignedIn)
        {
            throw new CloudSaveClientException("Sign-in was not completed. Your local save is safe.");
        }

        // Stored only once the login has passed the check, since TryResumeAsync later relies on
        // this entry to name the chosen account.
        StorePreference(RememberedPlayerKey, acceptedPlayer);
        await LoadNoticesAsync(force: false);
    }

    private async Task<bool> ResumeAsync(string remembered, int generation)
    {
        await connection.InitializeAsync();
        RequireCurrent(generation);
        if (!CloudSessionPolicy.CanResume(remembered, Authentication.SessionTokenExists))
        {
            return false;
        }

        if (!connection.IsAuthorized)
        {
            await RenewLoginAsync(generation);
        }

        var identity = await Authentication.GetLinkedIdentityAsync();
        RequireCurrent(generation);
        // If player A is remembered and the session token yields B, or A without a linked
        // identity, the credentials are wiped so that the next resume does not repeat the attempt.
        if (!CloudSessionPolicy.Accepts(remembered, Authentication.PlayerId, identity, connection.IsAuthorized))
        {
            ForgetAccount();
            connection.ClearLogin(clearCredentials: true);
            throw new CloudSaveClientException("The remembered account could not be verified. Sign in again; your local shop is safe.");
        }

        acceptedPlayer = remembered;
        await LoadNoticesAsync(force: false);
        // Asked again because a sign-out during the notice fetch takes the login away without an
        // exception.
        return IsSignedIn;
    }

    private async Task RenewLoginAsync(int generation)
    {
        // The cached credential is kept, as the next call signs in with it.
        connection.ClearLogin(clearCredentials: false);
        await Authentication.SignInWithSessionTokenAsync();
        if (generation != loginGeneration)
        {
            // The late answer has put back the credential that the sign-out removed.
            connection.ClearLogin(clearCredentials: true);
            throw new CloudConflictException();
        }
    }

    /// <summary>Makes every running sign-in, resume and notice fetch stale.</summary>
    private int StartGeneration()
    {
        acceptedPlayer = "";
        notices.BeginSession();
        return ++loginGeneration;
    }

    private void RequireCurrent(int generation)
    {
        // A resume that began as generation 4 ends here once a sign-out has made the field 5.
        if (generation != loginGeneration)
        {
            throw new CloudConflictException();
        }
    }

    private CloudSaveClientException FailLogin(Exception failure, int generation, string expectedPlayer)
    {
        // A stale login must not put its notices into the session of a newer one.
        if (generation == loginGeneration)
        {
            CaptureRestrictedNotices(failure, expectedPlayer);
        }

        acceptedPlayer = "";
        return ProviderFailures.Convert(failure);
    }

    private async Task<T> RequestAsync<T>(Func<ICloudPlayerData, Task<T>> request)
    {
        if (!IsSignedIn)
        {
            throw new CloudSaveClientException("Sign in again to use cloud saves. Your local save is safe.");
        }

        try
        {
            return await request(provider.PlayerData);
        }
        catch (Exception failure)
        {
            throw ProviderFailures.Convert(failure);
        }
    }

    /// <summary>Never fails: notices that cannot be fetched must not undo a sign-in.</summary>
    private async Task LoadNoticesAsync(bool force)
    {
        if (!IsSignedIn)
        {
            return;
        }

        // Both are captured before the await: if the account changes meanwhile, the player check
        // or the session check in Receive drops the answer.
        var (session, player) = (notices.Session, acceptedPlayer);
        try
        {
            if (force || notices.NeedsFetch(player, Authentication.LatestNoticeTime))
            {
                var fetched = await Authentication.GetNoticesAsync();
                if (PlayerId == player)
                {
                    notices.Receive(session, player, fetched);
                }
            }
        }
        catch (Exception failure)
        {
            // The session is compared first because the capture files its notices under the
            // current session. Notices that came with a restricted login take the place of the
            // general failure status.
            if (session == notices.Session && !CaptureRestrictedNotices(failure, player))
            {
                notices.Failed(session);
            }
        }
    }

    private bool CaptureRestrictedNotices(Exception failure, string expectedPlayer) =>
        failure is AuthenticationFailedException { Notices.Count: > 0 } restricted
        && notices.Receive(notices.Session, expectedPlayer, restricted.Notices);

    private void ForgetAccount()
    {
        preferences.Delete(RememberedPlayerKey);
        preferences.Flush();
    }

    /// <summary>
    /// Flushing on each write lets the notice inbox count on a watermark being stored when this
    /// returns.
    /// </summary>
    private void StorePreference(string key, string value)
    {
        preferences.SetString(key, value);
        preferences.Flush();
    }
}
