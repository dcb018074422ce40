namespace Lumenbrook.Cloud;

/// <summary>The transport of a run without a cloud: it refuses everything with one message.</summary>
public sealed class LocalOnlyCloudTransport(string message) : ICloudSaveTransport
{
    public bool IsConfigured => false;

    public bool IsSignedIn => false;

    public string ConfigurationStatus => message;

    public string PlayerId => "";

    public Task SignInAsync() => throw Refusal();

    public void SignOut()
    {
    }

    public Task<string[]> ListKeysAsync() => throw Refusal();

    public Task<CloudRecord?> ReadAsync(string key) => throw Refusal();

    public Task<string?> WriteAsync(string key, string value, string? writeLock) => throw Refusal();

    private CloudSaveClientException Refusal() => new(message);
}
