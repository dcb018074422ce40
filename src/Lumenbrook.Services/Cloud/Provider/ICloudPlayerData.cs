namespace Lumenbrook.Cloud;

/// <summary>The signed-in player's key-value store. It fails with <see cref="CloudDataException"/>.</summary>
public interface ICloudPlayerData
{
    Task<IReadOnlyList<string>> ListKeysAsync();

    /// <summary>The key's record, or null when there is none.</summary>
    Task<CloudRecord?> LoadAsync(string key);

    /// <summary>Saves unconditionally without a lock, else only while the record has it. Returns the new lock, if confirmed.</summary>
    Task<string?> SaveAsync(string key, string value, string? writeLock);
}
