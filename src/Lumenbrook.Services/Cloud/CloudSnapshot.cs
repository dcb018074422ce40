namespace Lumenbrook.Cloud;

/// <summary>One reviewed cloud copy. Only the client and session that made it accept it back.</summary>
public sealed class CloudSnapshot
{
    internal CloudSnapshot(string key, string writeLock, Envelope envelope, string owner, int session)
    {
        Key = key;
        Json = envelope.json;
        WriteLock = writeLock;
        Label = envelope.label;
        SavedUtcTicks = envelope.savedUtcTicks;
        PlayerId = envelope.playerId;
        Owner = owner;
        Session = session;
    }

    public string Key { get; }

    public string Json { get; }

    public string WriteLock { get; }

    public string Label { get; }

    public long SavedUtcTicks { get; }

    public string PlayerId { get; }

    internal string Owner { get; }

    internal int Session { get; }
}
