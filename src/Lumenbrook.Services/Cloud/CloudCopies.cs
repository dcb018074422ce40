/*
 * Does the storage work of one cloud operation against the transport. The session number and
 * player are captured on construction, and `CheckSession` compares them with the live ones after
 * each transport call. Listing goes from keys to records to parsed snapshots; an upload first gets
 * its key from `NewKeyAsync` or `VerifyReviewedAsync`, then calls `WriteAsync`. A changed account
 * or copy ends in `CloudConflictException`, unreadable data or an unconfirmed write in a plain
 * `CloudSaveClientException`.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lumenbrook.Cloud;

/// <summary>Lists, reads and writes one player's copies for one operation, refusing to go on once the account has changed.</summary>
/// <param name="owner">The mark of the client whose snapshots these are.</param>
/// <param name="currentSession">The client's session number at the moment of asking.</param>
internal sealed class CloudCopies(ICloudSaveTransport transport, string owner, Func<int> currentSession)
{
    /// <summary>
    /// The length of a GUID in "N" format. With the 14 characters of the prefix a save key has 46.
    /// </summary>
    private const int KeyDigits = 32;

    private readonly int session = currentSession();
    private readonly string player = transport.PlayerId;

    public async Task<CloudSnapshot[]> ListAsync()
    {
        var snapshots = new List<CloudSnapshot>();
        foreach (var key in await GetKeysAsync())
        {
            // One copy that is missing or invalid fails the whole listing, so the player never
            // reviews a partial list.
            snapshots.Add(Parse(key, await ReadExistingAsync(key)));
        }

        // The sort is stable, so copies with equal times stay in key order.
        return [.. snapshots.OrderByDescending(snapshot => snapshot.SavedUtcTicks)];
    }

    /// <summary>A key for the player's first copy, unless another device has uploaded one since the review.</summary>
    public async Task<string> NewKeyAsync()
    {
        var existing = await GetKeysAsync();
        ConflictUnless(existing.Length == 0);
        return CloudSaveClient.KeyPrefix + Guid.NewGuid().ToString("N");
    }

    /// <summary>Reads a reviewed copy again and returns it only if nothing about it has changed.</summary>
    public async Task<CloudSnapshot> VerifyReviewedAsync(CloudSnapshot? reviewed)
    {
        CheckSession();
        // These checks need no request. A snapshot made in session 3 is refused in session 4, even
        // for the same player.
        ConflictUnless(
            reviewed is not null
            && reviewed.Owner == owner
            && reviewed.Session == session
            && reviewed.PlayerId == player
            && IsSaveKey(reviewed.Key)
            && !string.IsNullOrEmpty(reviewed.WriteLock));

        var record = await ReadExistingAsync(reviewed.Key);
        ConflictUnless(record.WriteLock == reviewed.WriteLock);
        var current = Parse(reviewed.Key, record);
        // The content is compared as well as the lock, so the result is exactly what the player
        // saw.
        ConflictUnless(current.Json == reviewed.Json && current.Label == reviewed.Label && current.SavedUtcTicks == reviewed.SavedUtcTicks);
        return current;
    }

    public async Task<CloudSnapshot> WriteAsync(string key, string? writeLock, string json, string? label, DateTime savedUtc)
    {
        CheckSession();
        var envelope = Envelope.Wrap(json, label, player, savedUtc);
        var newLock = await transport.WriteAsync(key, envelope.Write(), writeLock);
        // A conflict raised here does not undo the write; it only withholds the snapshot.
        CheckSession();
        // Without a lock the copy could not be verified later, and whether the value was stored is
        // unknown, hence the advice to refresh.
        if (string.IsNullOrEmpty(newLock))
        {
            throw new CloudSaveClientException(
                "Upload confirmation was interrupted. Refresh cloud saves before retrying. Your local save is safe.");
        }

        return new CloudSnapshot(key, newLock, envelope, owner, session);
    }

    private static bool IsSaveKey(string? key) =>
        key is not null
        && key.Length == CloudSaveClient.KeyPrefix.Length + KeyDigits
        && key.StartsWith(CloudSaveClient.KeyPrefix, StringComparison.Ordinal)
        && Guid.TryParseExact(key.AsSpan(CloudSaveClient.KeyPrefix.Length), "N", out _);

    private static void ConflictUnless([DoesNotReturnIf(false)] bool unchanged)
    {
        if (!unchanged)
        {
            throw new CloudConflictException();
        }
    }

    private void CheckSession() =>
        ConflictUnless(
            currentSession() == session && transport.IsSignedIn && !string.IsNullOrEmpty(player) && transport.PlayerId == player);

    private async Task<string[]> GetKeysAsync()
    {
        var all = await transport.ListKeysAsync();
        CheckSession();
        // Foreign keys are dropped before counting. One key above the limit is enough to prove an
        // excess: of 40 save keys 33 are taken, and 33 is more than 32.
        string[] keys = [.. all.Where(IsSaveKey).Take(CloudSaveClient.MaximumSnapshots + 1).Order(StringComparer.Ordinal)];
        if (keys.Length > CloudSaveClient.MaximumSnapshots)
        {
            throw new CloudSaveClientException(
                "There are too many cloud copies to review safely in this build. "
                + "Your local save is safe; contact the game's support to organize cloud copies.");
        }

        return keys;
    }

    private async Task<CloudRecord> ReadExistingAsync(string key)
    {
        var record = await transport.ReadAsync(key);
        CheckSession();
        // A key that was listed or reviewed but has no record now counts as a change made
        // elsewhere.
        return record ?? throw new CloudConflictException();
    }

    private CloudSnapshot Parse(string key, CloudRecord record)
    {
        // The player is part of the check, so an intact envelope of another player is refused too.
        if (string.IsNullOrEmpty(record.WriteLock) || Envelope.Read(record.Value, player) is not { } envelope)
        {
            throw new CloudSaveClientException(
                "A cloud copy could not be validated. It was left untouched, and your local save is safe. "
                + "Retry or ask the game's support to recover that copy.");
        }

        return new CloudSnapshot(key, record.WriteLock, envelope, owner, session);
    }
}
