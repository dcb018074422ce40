namespace Lumenbrook.Cloud;

/// <summary>A per-player key-value store. Failures meant for the player are <see cref="CloudSaveClientException"/>.</summary>
public interface ICloudSaveTransport
{
    bool IsConfigured { get; }

    bool IsSignedIn { get; }

    string ConfigurationStatus { get; }

    /// <summary>Meaningful only while <see cref="IsSignedIn"/>.</summary>
    string PlayerId { get; }

    Task SignInAsync();

    void SignOut();

    /// <summary>Every key of the player's store, save keys or not, in any order.</summary>
    Task<string[]> ListKeysAsync();

    /// <summary>The key's record, or null when there is none.</summary>
    Task<CloudRecord?> ReadAsync(string key);

    /// <summary>
    /// Stores the value and returns its new lock, or nothing when the write was not confirmed. Given a lock, it fails with
    /// <see cref="CloudConflictException"/> unless the record still has that lock; given null, it writes unconditionally.
    /// </summary>
    Task<string?> WriteAsync(string key, string value, string? writeLock);
}
