using Lumenbrook.Cloud;

namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>What the account service keeps on its side, shared by every device and launch of a test.</summary>
public sealed class ScriptedCloud
{
    private readonly Dictionary<string, Dictionary<string, CloudRecord>> stores = [];

    public List<CloudAccountNotice> Notices { get; } = [];

    public Dictionary<string, CloudRecord> StoreOf(string player)
    {
        stores.TryAdd(player, []);
        return stores[player];
    }

    /// <summary>Stores a value under a new lock, as any device's write would.</summary>
    public string Put(string player, string key, string value)
    {
        var writeLock = Guid.NewGuid().ToString("N");
        StoreOf(player)[key] = new CloudRecord { Value = value, WriteLock = writeLock };
        return writeLock;
    }
}
