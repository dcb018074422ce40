/*
 * Plays the cloud service and the account for a CloudSaveClient, with the records in a dictionary
 * supplied by the creator, so two transports over one dictionary act as two devices. A write
 * passes the lock check, is stored under a fresh lock and is then answered by Acknowledge, where
 * most failure switches for writes take effect; a client can thus be told of a failure though the
 * record is there. Held answers wait in a task until ReleaseRead or ReleaseWrite completes it.
 */
using Lumenbrook.Cloud;

namespace Lumenbrook.QA;

/// <summary>One device's view of an in-memory cloud store, with switches that make it fail in chosen ways.</summary>
internal sealed class MemoryTransport(Dictionary<string, CloudRecord> store) : ICloudSaveTransport, ICloudAccountSession
{
    public const string DefaultPlayer = "test-player";
    public const string LinkedIdentity = "memory-only-identity";

    /// <summary>
    /// Keeps the release of the latest held read only; a second held read before ReleaseRead would
    /// replace it and leave the first pending.
    /// </summary>
    private Action? releaseRead;
    private Action? releaseWrite;

    public Dictionary<string, CloudRecord> Store => store;

    public string Player { get; set; } = DefaultPlayer;

    public bool SignedIn { get; set; } = true;

    /// <summary>False stands for expired access.</summary>
    public bool Authorized { get; set; } = true;

    public bool HideKeys { get; set; }

    /// <summary>Another device replaces the lock just before the next write.</summary>
    public bool ChangeBeforeWrite { get; set; }

    /// <summary>Reads stay pending until <see cref="ReleaseRead"/>.</summary>
    public bool HoldRead { get; set; }

    public bool HasSession { get; set; }

    /// <summary>The next write is stored and then fails.</summary>
    public bool ThrowAfterWrite { get; set; }

    /// <summary>The next write is stored and answers with no lock.</summary>
    public bool OmitWriteAcknowledgement { get; set; }

    /// <summary>Writes are stored, but their answer stays pending until <see cref="ReleaseWrite"/>.</summary>
    public bool HoldWrite { get; set; }

    public string RememberedPlayer { get; set; } = "";

    /// <summary>
    /// Counts stored writes, including those whose answer is lost or held, but not those refused
    /// for their lock.
    /// </summary>
    public int Writes { get; private set; }

    public int Reads { get; private set; }

    /// <summary>
    /// Goes up once the policy allows an attempt, even if the account is then rejected.
    /// </summary>
    public int ResumeSignIns { get; private set; }

    public string? LastWriteLock { get; private set; }

    public bool IsConfigured => true;

    public bool IsSignedIn => SignedIn && Authorized;

    public string ConfigurationStatus => "Memory-only verification";

    public string PlayerId => Player;

    public CloudSaveClient CreateClient() => new(this, new OfflineSurroundings());

    public Task SignInAsync()
    {
        SignedIn = true;
        return Task.CompletedTask;
    }

    public void SignOut()
    {
        RememberedPlayer = "";
        SignedIn = false;
        HasSession = false;
    }

    public Task<string[]> ListKeysAsync() => Task.FromResult<string[]>(HideKeys ? [] : [.. store.Keys]);

    public Task<CloudRecord?> ReadAsync(string key)
    {
        Reads++;
        // The copy keeps a reviewed lock from changing with the store, and a held read answers
        // with the record as it was when asked for.
        var copy = store.TryGetValue(key, out var record) ? new CloudRecord { Value = record.Value, WriteLock = record.WriteLock } : null;
        return HoldRead ? Hold(copy, out releaseRead) : Task.FromResult(copy);
    }

    public Task<string?> WriteAsync(string key, string value, string? writeLock)
    {
        if (ChangeBeforeWrite)
        {
            ChangeBeforeWrite = false;
            // The key must already exist, or the indexer throws, so this switch suits updates and
            // not first uploads.
            store[key].WriteLock = "changed-on-another-device";
        }

        // No lock means an unconditional write. A given lock must equal the stored one, and a
        // missing key counts as a mismatch.
        if (writeLock is not null && store.GetValueOrDefault(key)?.WriteLock != writeLock)
        {
            throw new CloudConflictException();
        }

        LastWriteLock = writeLock;
        Writes++;
        var newLock = Guid.NewGuid().ToString("N");
        store[key] = new CloudRecord { Value = value, WriteLock = newLock };
        return Acknowledge(newLock);
    }

    public Task<bool> TryResumeAsync()
    {
        // Dropping the sign-in first means that both a false answer and an exception leave the
        // account signed out.
        SignedIn = false;
        if (!CloudSessionPolicy.CanResume(RememberedPlayer, HasSession))
        {
            return Task.FromResult(false);
        }

        ResumeSignIns++;
        if (!CloudSessionPolicy.Accepts(RememberedPlayer, Player, LinkedIdentity, Authorized))
        {
            throw new CloudSaveClientException("The remembered account could not be verified.");
        }

        SignedIn = true;
        return Task.FromResult(true);
    }

    public bool TryGetAccessToken(out string token)
    {
        token = IsSignedIn ? "memory-only-token" : "";
        return IsSignedIn;
    }

    public void ReleaseRead()
    {
        // The switch goes off before the release, because the waiting code can run inside that
        // call and may read again.
        HoldRead = false;
        releaseRead?.Invoke();
    }

    public void ReleaseWrite()
    {
        HoldWrite = false;
        releaseWrite?.Invoke();
    }

    private static Task<T> Hold<T>(T answer, out Action release)
    {
        var waiting = new TaskCompletionSource<T>();
        release = () => waiting.SetResult(answer);
        return waiting.Task;
    }

    /// <summary>
    /// One switch acts on each write. With the first two both set, the first write throws and the
    /// second gets no lock.
    /// </summary>
    private Task<string?> Acknowledge(string? newLock)
    {
        if (ThrowAfterWrite)
        {
            ThrowAfterWrite = false;
            throw new CloudSaveClientException("Upload confirmation was interrupted. Refresh before retrying.");
        }

        if (OmitWriteAcknowledgement)
        {
            OmitWriteAcknowledgement = false;
            return Task.FromResult<string?>(null);
        }

        return HoldWrite ? Hold(newLock, out releaseWrite) : Task.FromResult(newLock);
    }
}
