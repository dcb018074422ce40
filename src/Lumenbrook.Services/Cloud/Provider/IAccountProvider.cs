namespace Lumenbrook.Cloud;

/// <summary>The platform's account services. Its three parts may be used only after <see cref="InitializeAsync"/> has finished.</summary>
public interface IAccountProvider
{
    /// <summary>A GUID when the game is linked to a project of the services.</summary>
    string ProjectId { get; }

    /// <summary>Whether anyone has initialised the services, or is doing so.</summary>
    bool HasStarted { get; }

    IPlayerAuthentication Authentication { get; }

    IBrowserSignIn BrowserSignIn { get; }

    ICloudPlayerData PlayerData { get; }

    /// <summary>The sign-in settings as JSON with a <c>clientId</c>, or null when the build has none.</summary>
    string? LoadSettings();

    Task InitializeAsync(string environment, string profile);
}
