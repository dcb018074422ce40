/*
 * Plays the account services, the browser sign-in and the cloud store in one object, so that a
 * test can steer each of them. Every asynchronous call passes through Reach, which records the
 * step and returns either the task scripted by Fail or Hold or a completed one. State changes come
 * after that wait, so a failed step changes nothing and a held one takes effect late. The cloud is
 * passed on by Relaunch, while login, script and recorded steps start afresh.
 */
using Lumenbrook.Cloud;

namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>One launch's account services. Every step succeeds at once unless the test holds or fails it.</summary>
public sealed class ScriptedAccountProvider(ScriptedCloud? cloud = null)
    : IAccountProvider, IPlayerAuthentication, IBrowserSignIn, ICloudPlayerData
{
    public const string Project = "5b1f0c52-7f0e-4a55-9d0b-2f6a3c1e8d47";
    public const string DefaultPlayer = "player-a";

    /// <summary>
    /// Holds at most one outcome for a step: scripting the same step again replaces the earlier
    /// outcome, and reaching the step uses it up.
    /// </summary>
    private readonly Dictionary<AccountStep, Task> script = [];
    private string browserToken = "";

    public event Action? SignedIn;

    public event Action<Exception>? SignInFailed;

    public ScriptedCloud Cloud { get; } = cloud ?? new ScriptedCloud();

    public List<AccountStep> Steps { get; } = [];

    /// <summary>Who signs in as soon as the browser opens; with null it stays open until the test finishes or fails it.</summary>
    public string? BrowserPlayer { get; set; } = DefaultPlayer;

    /// <summary>Whose credential this device keeps between launches.</summary>
    public string? CachedPlayer { get; set; }

    public string? LinkedIdentity { get; set; } = "linked-account";

    public string? Settings { get; set; } = """{"clientId":"scripted-client"}""";

    public bool HasBrowserListeners => SignedIn is not null || SignInFailed is not null;

    public string ProjectId { get; set; } = Project;

    public bool HasStarted { get; set; }

    /// <summary>
    /// The three service properties throw until InitializeAsync has finished, so code that uses a
    /// service too early fails its test.
    /// </summary>
    public IPlayerAuthentication Authentication => Started();

    public IBrowserSignIn BrowserSignIn => Started();

    public ICloudPlayerData PlayerData => Started();

    public bool IsAuthorized => IsSignedIn && !IsExpired;

    public bool IsExpired { get; set; }

    public bool IsSignedIn => PlayerId.Length > 0;

    public bool SessionTokenExists => CachedPlayer is not null;

    public string Profile { get; set; } = "";

    public string PlayerId { get; set; } = "";

    public string AccessToken => IsSignedIn ? TokenOf(PlayerId) : "";

    /// <summary>
    /// Takes the last notice added, without comparing times, so tests must add notices in order of
    /// age.
    /// </summary>
    public string? LatestNoticeTime => PlayersNotices.LastOrDefault()?.CreatedAt;

    /// <summary>
    /// Implemented explicitly because the browser's token and the player's access token share a
    /// name but differ in value.
    /// </summary>
    string IBrowserSignIn.AccessToken => browserToken;

    private CloudAccountNotice[] PlayersNotices => [.. Cloud.Notices.Where(notice => notice.PlayerId == PlayerId)];

    public static string TokenOf(string player) => "secret-token-" + player;

    /// <summary>The same device after a restart: only the cached credential and the cloud are left.</summary>
    public ScriptedAccountProvider Relaunch() => new(Cloud) { CachedPlayer = CachedPlayer };

    /// <summary>Makes the next such step fail.</summary>
    public void Fail(AccountStep step, Exception failure) => script[step] = Task.FromException(failure);

    /// <summary>Makes the next such step wait until the returned source is completed.</summary>
    public TaskCompletionSource Hold(AccountStep step)
    {
        var gate = new TaskCompletionSource();
        script[step] = gate.Task;
        return gate;
    }

    public void FinishInBrowser(string player)
    {
        // The token is simply the player's name, which SignInWithAccountTokenAsync later turns
        // into the PlayerId. It is set before the event, because listeners may read it at once.
        browserToken = player;
        SignedIn?.Invoke();
    }

    public void FailInBrowser(Exception failure) => SignInFailed?.Invoke(failure);

    public string? LoadSettings() => Settings;

    public async Task InitializeAsync(string environment, string profile)
    {
        await Reach(AccountStep.Initialize);
        HasStarted = true;
        Profile = profile;
    }

    public async Task StartSignInAsync()
    {
        await Reach(AccountStep.OpenBrowser);
        if (BrowserPlayer is not null)
        {
            FinishInBrowser(BrowserPlayer);
        }
    }

    /// <summary>
    /// Ends the browser's session only; the player's login is ended by the overload below.
    /// </summary>
    public void SignOut() => browserToken = "";

    public void SignOut(bool clearCredentials)
    {
        // Without clearCredentials the cached player stays, so a later session login can still
        // succeed.
        PlayerId = "";
        IsExpired = false;
        if (clearCredentials)
        {
            ClearSessionToken();
        }
    }

    public void ClearSessionToken() => CachedPlayer = null;

    public Task SignInWithSessionTokenAsync() => LogIn(AccountStep.SignInWithSessionToken, CachedPlayer);

    public Task SignInWithAccountTokenAsync(string accountToken) => LogIn(AccountStep.SignInWithAccountToken, accountToken);

    public Task<string?> GetLinkedIdentityAsync() => Answer(AccountStep.GetLinkedIdentity, () => LinkedIdentity);

    public Task<IReadOnlyList<CloudAccountNotice>> GetNoticesAsync()
    {
        // Read before the wait, so a held answer still carries the notices of whoever was signed
        // in when the call was made.
        IReadOnlyList<CloudAccountNotice> notices = PlayersNotices;
        return Answer(AccountStep.GetNotices, () => notices);
    }

    public Task<IReadOnlyList<string>> ListKeysAsync() =>
        Answer<IReadOnlyList<string>>(AccountStep.ListKeys, () => [.. Cloud.StoreOf(PlayerId).Keys]);

    public Task<CloudRecord?> LoadAsync(string key) => Answer(AccountStep.Load, () => Cloud.StoreOf(PlayerId).GetValueOrDefault(key));

    public Task<string?> SaveAsync(string key, string value, string? writeLock)
    {
        // The player is fixed when the call is made, so a sign-out during the wait cannot redirect
        // the write. The lock is compared after the wait, against what is stored by then.
        var player = PlayerId;
        // A null lock writes unconditionally. Any other lock must equal the stored one, so a
        // missing key also ends in a conflict, as there is no lock to match.
        return Answer<string?>(AccountStep.Save, () =>
            writeLock is null || Cloud.StoreOf(player).GetValueOrDefault(key)?.WriteLock == writeLock
                ? Cloud.Put(player, key, value)
                : throw new CloudDataException(CloudDataFailure.Conflict));
    }

    private ScriptedAccountProvider Started() => HasStarted ? this : throw new InvalidOperationException("Used before initialisation.");

    private async Task LogIn(AccountStep step, string? player)
    {
        // Checked before Reach, so a login refused here is not recorded in Steps and leaves a
        // scripted outcome unused.
        if (IsSignedIn || string.IsNullOrEmpty(player))
        {
            throw new AuthenticationFailedException("A login needs a credential and no login before it.");
        }

        await Reach(step);
        PlayerId = player;
        CachedPlayer = player;
    }

    private async Task<T> Answer<T>(AccountStep step, Func<T> answer)
    {
        await Reach(step);
        return answer();
    }

    /// <summary>
    /// The step is recorded before its outcome is known, so held and failed steps appear in Steps
    /// as well.
    /// </summary>
    private Task Reach(AccountStep step)
    {
        Steps.Add(step);
        return script.Remove(step, out var scripted) ? scripted : Task.CompletedTask;
    }
}
