namespace Lumenbrook.Services;

/// <summary>How one exchange with the account server ended: with a body, or with the text that tells the player why not.</summary>
internal readonly record struct ServerAnswer(string Body, string? Failure)
{
    public static ServerAnswer Unauthorized => new("", "This account is not authorized for the sandbox. Sign in and check tester setup.");

    public static ServerAnswer Unavailable =>
        new("", "Service confirmation unavailable. Nothing is reported as synced; retry when connected.");

    public static ServerAnswer TooLarge => new("", "Service response was too large.");
}
