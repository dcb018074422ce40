namespace Lumenbrook.Cloud;

/// <summary>The provider's current login. A restricted account fails with <see cref="AuthenticationFailedException"/>.</summary>
public interface IPlayerAuthentication
{
    bool IsAuthorized { get; }

    bool IsExpired { get; }

    bool IsSignedIn { get; }

    /// <summary>Whether a credential from an earlier login is cached.</summary>
    bool SessionTokenExists { get; }

    string Profile { get; }

    string PlayerId { get; }

    string AccessToken { get; }

    /// <summary>The creation time of the player's newest notice, or null when there is none.</summary>
    string? LatestNoticeTime { get; }

    void SignOut(bool clearCredentials);

    void ClearSessionToken();

    Task SignInWithSessionTokenAsync();

    /// <summary>Signs in the player who finished the <see cref="IBrowserSignIn"/>.</summary>
    Task SignInWithAccountTokenAsync(string accountToken);

    /// <summary>The player account linked to this login; blank for an anonymous one.</summary>
    Task<string?> GetLinkedIdentityAsync();

    Task<IReadOnlyList<CloudAccountNotice>> GetNoticesAsync();
}
