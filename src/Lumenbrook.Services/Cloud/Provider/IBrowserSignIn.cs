namespace Lumenbrook.Cloud;

/// <summary>The sign-in that the player finishes in the system browser.</summary>
public interface IBrowserSignIn
{
    event Action? SignedIn;

    event Action<Exception>? SignInFailed;

    string AccessToken { get; }

    /// <summary>Completes once the browser shows the sign-in (never the sign-up) page; one of the two events follows.</summary>
    Task StartSignInAsync();

    void SignOut();
}
