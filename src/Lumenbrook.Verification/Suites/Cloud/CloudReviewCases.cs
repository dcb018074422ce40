/*
 * Follows one cloud copy from its first upload through updates, conflicts, account changes and an
 * interrupted download, on one client and one MemoryTransport. FirstUpload stores its result in
 * first, WriteLocks replaces that copy and keeps second, and CompareAndSwapRace uses second as its
 * reviewed revision. The later cases list again, because the race has changed the stored lock and
 * made second out of date. Run out of order, the cases would find these fields null or the store
 * in another state.
 */
using Lumenbrook.Cloud;
using static Lumenbrook.QA.CloudExpectations;
using static Lumenbrook.QA.CloudSaveVerification;
using static Lumenbrook.QA.SuiteCheck;

namespace Lumenbrook.QA;

/// <summary>The cloud suite's cases about reviewing before a transfer. They follow one copy, so they run in the order written.</summary>
internal sealed class CloudReviewCases
{
    private readonly MemoryTransport transport = new([]);
    private readonly CloudSaveClient client;
    private CloudSnapshot first = null!;
    private CloudSnapshot second = null!;

    public CloudReviewCases() => client = transport.CreateClient();

    public async Task<string> FirstUpload()
    {
        await Reject(() => client.UploadAsync(Payload, "Test", null));
        Assert(transport.Writes == 0, "Upload needs a reviewed list.");
        Assert(await client.ListAsync() is [], "Fresh cloud account should be empty.");

        // Spaces at the ends, the line break and the angle brackets go, while the letters between
        // the brackets stay, which gives Moonleaf.
        first = await client.UploadAsync(Payload, "  Moon<leaf>\n  ", null);
        Assert(first is { Label: "Moonleaf", Json: Payload, WriteLock.Length: > 0 }, "Envelope must retain JSON and sanitize label.");
        Assert(transport.LastWriteLock is null && transport.Store.Count == 1, "First copy must create a new key.");
        Assert(await client.DownloadAsync(first) == Payload, "Reviewed copy must download exactly.");
        return "Cloud first upload requires review and round-trips through System.Text.Json";
    }

    public async Task<string> WriteLocks()
    {
        var listed = await client.ListAsync();
        Assert(listed is [var only] && only.Key == first.Key, "List must include exact account snapshot.");

        second = await client.UploadAsync("""{"schemaVersion":7,"gold":35}""", "Updated", listed[0]);
        Assert(
            second.Key == first.Key && transport.LastWriteLock == first.WriteLock && second.WriteLock != first.WriteLock,
            "Updates must submit a nonempty reviewed write lock.");

        await Reject(() => client.DownloadAsync(first), conflict: true);
        var writes = transport.Writes;
        // The transport counts a write only after its lock check, so the count stays the same
        // whether the client or the transport refuses.
        await Reject(() => client.UploadAsync(Payload, "Stale", first), conflict: true);
        Assert(transport.Writes == writes, "Stale review must not write.");
        return "Cloud updates use write locks and stale downloads or uploads reject";
    }

    public async Task<string> CompareAndSwapRace()
    {
        // The transport swaps the stored lock just before it compares, so second is current when
        // the upload starts and stale when it arrives. The label Updated in the stored text shows
        // that the older value remains.
        transport.ChangeBeforeWrite = true;
        await Reject(() => client.UploadAsync(Payload, "Concurrent", second), conflict: true);
        Assert(
            transport.Store[second.Key].Value?.Contains("Updated", StringComparison.Ordinal) == true,
            "Concurrent conflict must preserve the current cloud payload.");
        return "Cloud compare-and-swap race never falls back to a force overwrite";
    }

    public async Task<string> ReviewsEndWithTheAccount()
    {
        var rebound = (await client.ListAsync())[0];
        client.SignOut();
        await client.SignInAsync();
        // Key, lock and player are the same as when this copy was listed; the sign-out in between
        // is what makes it unusable.
        await Reject(() => client.DownloadAsync(rebound), conflict: true);

        var currentSession = (await client.ListAsync())[0];
        transport.Player = "another-player";
        await Reject(() => client.DownloadAsync(currentSession), conflict: true);
        transport.Player = MemoryTransport.DefaultPlayer;
        return "Cloud reviewed revisions cannot survive sign-out or cross into another account";
    }

    public async Task<string> OneOperationAtATime()
    {
        var currentSession = (await client.ListAsync())[0];
        // The hold starts after the listing, which reads records too and would otherwise wait
        // itself.
        transport.HoldRead = true;
        var pending = client.DownloadAsync(currentSession);
        Assert(client.IsBusy, "Read should remain busy while transport is pending.");
        await Reject(client.ListAsync);

        client.SignOut();
        transport.ReleaseRead();
        await Reject(() => pending, conflict: true);
        Assert(!client.IsBusy, "Cancelled transfer must release busy guard.");
        return "Cloud concurrent actions reject and sign-out invalidates an in-flight download";
    }
}
