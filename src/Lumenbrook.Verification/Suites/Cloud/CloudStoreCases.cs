/*
 * Puts cloud clients in front of stores that lose answers, hold another player's data or contain
 * too much. The cases build their own MemoryTransport, set its switches or edit its store, and
 * judge the outcome by the refusal, the stored records and the counts of writes and reads.
 * UncertainWrites passes one transport and client through three steps in a fixed order: the copy
 * left by LoseAcknowledgement is the one that OmitLock and then SignOutDuringWrite list and
 * update.
 */
using Lumenbrook.Cloud;
using static Lumenbrook.QA.CloudExpectations;
using static Lumenbrook.QA.CloudSaveVerification;
using static Lumenbrook.QA.SuiteCheck;

namespace Lumenbrook.QA;

/// <summary>The cloud suite's cases about a store that races, loses answers or holds what it should not.</summary>
internal static class CloudStoreCases
{
    private const int PayloadLimit = 131_072;
    private const int OneCopyTooMany = 33;

    public static async Task<string> TwoFirstDevices()
    {
        var store = new Dictionary<string, CloudRecord>();
        // Both transports share one dictionary but report no keys, so neither client learns of the
        // other's copy and each must choose a key of its own.
        var deviceA = new MemoryTransport(store) { HideKeys = true }.CreateClient();
        var deviceB = new MemoryTransport(store) { HideKeys = true }.CreateClient();
        await deviceA.ListAsync();
        await deviceB.ListAsync();

        var copyA = await deviceA.UploadAsync(Payload, "Device A", null);
        var copyB = await deviceB.UploadAsync(Payload, "Device B", null);
        Assert(copyA.Key != copyB.Key && store.Count == 2, "Simultaneous empty views must create separate copies.");
        return "Cloud simultaneous first devices use unique keys and retain both copies";
    }

    public static async Task<string> UncertainWrites()
    {
        var transport = new MemoryTransport([]);
        var client = transport.CreateClient();
        await LoseAcknowledgement(transport, client);
        await OmitLock(transport, client);
        await SignOutDuringWrite(transport, client);
        return "Cloud lost write acknowledgement requires rereview; absent revisions and sign-out during upload never report sync success";
    }

    public static async Task<string> ForeignEnvelopes()
    {
        var transport = new MemoryTransport([]);
        var client = transport.CreateClient();
        await client.ListAsync();
        var valid = await client.UploadAsync(Payload, "Valid", null);
        var stored = transport.Store[valid.Key];

        // Store hands out the live records, so this edit changes what the next listing reads while
        // key and lock stay as they were.
        stored.Value = stored.Value?.Replace(MemoryTransport.DefaultPlayer, "foreign-player", StringComparison.Ordinal);
        await Reject(client.ListAsync);
        Assert(transport.Writes == 1, "Foreign account envelope must not be overwritten.");

        stored.Value = """{"formatVersion":99}""";
        await Reject(client.ListAsync);
        return "Cloud foreign or malformed envelopes are rejected without replacement";
    }

    public static async Task<string> Bounds()
    {
        var transport =
            new MemoryTransport(new() { ["some_other_game"] = new CloudRecord { Value = "not our data", WriteLock = "other" } });
        var client = transport.CreateClient();
        // This listing also serves as the review that an upload needs, so the refusal of the
        // oversized text below is not for want of one.
        Assert(await client.ListAsync() is [] && transport.Reads == 0, "Foreign key prefixes must not be read.");

        // The x characters alone fill the limit of 131072 and the JSON around them adds 11, which
        // makes 131083.
        var oversized = $$"""{"text":"{{new string('x', PayloadLimit)}}"}""";
        await Reject(() => client.UploadAsync(oversized, "Too large", null));
        Assert(transport.Writes == 0, "Oversized payload must not write.");

        // The added records are empty, so the zero count of reads shows that the refusal comes
        // from the number of keys and not from their content.
        for (var copy = 0; copy < OneCopyTooMany; copy++)
        {
            transport.Store[$"lumenbrook_v1_{Guid.NewGuid():N}"] = new CloudRecord();
        }

        await Reject(client.ListAsync);
        Assert(transport.Reads == 0, "Over-limit listings must stop before loading payloads.");
        return "Cloud namespace, payload and listing bounds prevent unrelated or unbounded reads";
    }

    private static async Task LoseAcknowledgement(MemoryTransport transport, CloudSaveClient client)
    {
        // The switch turns itself off after one write, so a blind retry that got through would
        // succeed and raise the count to 2.
        transport.ThrowAfterWrite = true;
        await client.ListAsync();
        await Reject(() => client.UploadAsync(Payload, "Uncertain", null));
        Assert(
            transport.Writes == 1 && !client.Status.Contains("saved", StringComparison.OrdinalIgnoreCase),
            "A lost write acknowledgement must never be reported as saved.");

        await Reject(() => client.UploadAsync(Payload, "Blind retry", null));
        Assert(transport.Writes == 1, "Uncertain writes require a fresh review instead of retrying blindly.");
    }

    private static async Task OmitLock(MemoryTransport transport, CloudSaveClient client)
    {
        var rediscovered = (await client.ListAsync())[0];
        Assert(rediscovered.Json == Payload, "A fresh read can discover the write that reached the server.");

        // The write is stored under a new lock that the client is not told, so rediscovered is
        // stale afterwards and the next step must list again.
        transport.OmitWriteAcknowledgement = true;
        await Reject(() => client.UploadAsync(Payload, "Missing lock", rediscovered));
        Assert(
            client.Status.Contains("interrupted", StringComparison.Ordinal), "An absent server revision is an interrupted confirmation.");
    }

    private static async Task SignOutDuringWrite(MemoryTransport transport, CloudSaveClient client)
    {
        var rediscovered = (await client.ListAsync())[0];
        transport.HoldWrite = true;
        var writing = client.UploadAsync(Payload, "Leaving account", rediscovered);
        // Signing out before the release makes the answer arrive at a client that has left the
        // account; in the other order the upload could end as a normal success.
        client.SignOut();
        transport.ReleaseWrite();
        await Reject(() => writing, conflict: true);
        Assert(
            client is { IsBusy: false, IsSignedIn: false }, "An in-flight write cannot reconnect a signed-out player or report success.");
    }
}
