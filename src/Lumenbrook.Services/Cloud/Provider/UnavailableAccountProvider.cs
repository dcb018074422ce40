namespace Lumenbrook.Cloud;

/// <summary>The provider of a build without account services: linked to no project, so the cloud stays unconfigured.</summary>
public sealed class UnavailableAccountProvider : IAccountProvider
{
    public string ProjectId => "";

    public bool HasStarted => false;

    public IPlayerAuthentication Authentication => throw Unavailable();

    public IBrowserSignIn BrowserSignIn => throw Unavailable();

    public ICloudPlayerData PlayerData => throw Unavailable();

    public string? LoadSettings() => null;

    public Task InitializeAsync(string environment, string profile) => Task.FromException(Unavailable());

    private static NotSupportedException Unavailable() => new("This build has no account services.");
}
