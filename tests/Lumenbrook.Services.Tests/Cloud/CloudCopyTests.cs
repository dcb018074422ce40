/*
 * Drives the cloud client through saved copies: the stored envelope format, validation on listing,
 * label cleaning, size limits, ordering and write conflicts. Most tests start a signed-in
 * CloudDevice and call UploadFirst, which gives them a CloudSnapshot to replace, download or
 * spoil. They then either go through the client again or reach behind it into the scripted cloud's
 * store, as another device would. Finish runs frames until a task ends, and Refusal expects the
 * task to fail with a client exception.
 */
using System.Text.Json.Nodes;
using CsCheck;
using Lumenbrook.Cloud;

namespace Lumenbrook.Services.Tests.Cloud;

public sealed class CloudCopyTests
{
    private const string Save = """ {"gold":20} """;

    [Fact]
    public void TheStoredEnvelopeKeepsItsFormat()
    {
        using var device = CloudDevice.SignedIn();
        var copy = UploadFirst(device, "{}");

        Assert.Matches("^lumenbrook_v1_[0-9a-f]{32}$", copy.Key);
        // The whole text is compared, so the order of the fields, the spacing and the escaping are
        // all part of the format. Only the ticks vary, and the host's clock supplies them.
        Assert.Equal(
            """{"formatVersion":1,"game":"lumenbrook","playerId":"player-a","label":"Shop","savedUtcTicks":"""
                + device.Host.Clock.UtcNow.Ticks
                + ""","json":"{}","sha256":"44136fa355b3678a1146ad16f7e8649e94fb4fc21fe77e8310c060f61caaff8a"}""",
            device.Store[copy.Key].Value);
    }

    [Theory]
    [InlineData("formatVersion", "2")]
    [InlineData("game", "\"other\"")]
    [InlineData("label", "\"Shop \"")]
    [InlineData("label", "null")]
    [InlineData("savedUtcTicks", "0")]
    [InlineData("savedUtcTicks", "3155378976000000000")]
    [InlineData("savedUtcTicks", "\"soon\"")]
    [InlineData("json", "\"{ }\"")]
    [InlineData("json", "null")]
    public void ATamperedEnvelopeFailsTheListing(string field, string value)
    {
        using var device = CloudDevice.SignedIn();
        var record = device.Store[UploadFirst(device, Save).Key];
        var envelope = JsonNode.Parse(record.Value!)!;
        // The value is parsed as JSON, so "2" becomes a number and "null" a null field. The other
        // fields, the stored hash included, stay as uploaded: "{ }" is still an object but no
        // longer the text that was hashed. 3155378976000000000 is one tick past DateTime.MaxValue.
        envelope[field] = JsonNode.Parse(value);
        record.Value = envelope.ToJsonString();

        Assert.StartsWith("A cloud copy could not be validated.", device.Refusal(device.Client.ListAsync()).Message);
    }

    [Theory]
    [InlineData("Shop <", "Shop")]
    [InlineData("< Shop", "Shop")]
    [InlineData("<b>Shop</b>", "bShop/b")]
    [InlineData("< >\u0001", "My magic shop")]
    [InlineData(null, "My magic shop")]
    public void LabelsAreCleaned(string? label, string cleaned)
    {
        using var device = CloudDevice.SignedIn();
        // The inner upload creates the copy and the outer one replaces it, so the listing holds
        // one copy and Single can pick it.
        device.Finish(device.Client.UploadAsync(Save, label, UploadFirst(device, Save)));

        Assert.Equal(cleaned, device.Finish(device.Client.ListAsync()).Single().Label);
    }

    [Fact]
    public void NoLabelMakesACopyUnreadable()
    {
        using var device = CloudDevice.SignedIn();
        var copy = UploadFirst(device, Save);
        // The moon takes two UTF-16 units, so cutting a long label to 64 can fall inside a pair.
        // The other pieces try trimming, removal and JSON escaping.
        string[] pieces = ["a", " ", "<", "\n", "\u00a0", "\"", "🌙"];
        var labels = Gen.Int[0, pieces.Length - 1].Array[0, 140].Select(picks => string.Concat(picks.Select(pick => pieces[pick])));
        labels.Sample(
            label =>
            {
                // Each upload replaces the copy left by the sample before it and needs that copy's
                // current write lock. The samples therefore share one variable and must run on one
                // thread.
                copy = device.Finish(device.Client.UploadAsync(Save, label, copy));
                Assert.InRange(copy.Label.Length, 1, 64);
                Assert.Equal(Save, device.Finish(device.Client.DownloadAsync(copy)));
            },
            threads: 1);
    }

    [Fact]
    public void ThePayloadLimitCountsBytes()
    {
        using var device = CloudDevice.SignedIn();
        // Each 'é' is one char but two bytes in UTF-8, so with two braces this fills an even byte
        // limit using about half as many chars. A limit counted in chars would let the later,
        // longer upload through.
        var largest = "{" + new string('é', (CloudSaveClient.MaximumPayloadBytes - 2) / 2) + "}";
        var copy = UploadFirst(device, largest);

        Assert.Equal(largest, device.Finish(device.Client.DownloadAsync(copy)));
        Assert.StartsWith("This save is empty or too large", device.Refusal(device.Client.UploadAsync(largest + " ", "", copy)).Message);
        Assert.StartsWith("This is not a supported shop save.", device.Refusal(device.Client.UploadAsync("[]", "", copy)).Message);
    }

    [Fact]
    public void AFullListIsShownNewestFirst()
    {
        using var device = CloudDevice.SignedIn();
        var older = UploadFirst(device, Save);
        // Counting starts at 1 because UploadFirst has already stored one copy. X32 pads the index
        // to 32 hex digits, which gives each entry a distinct key of the accepted form.
        for (var index = 1; index < CloudSaveClient.MaximumSnapshots; index++)
        {
            device.Provider.Cloud.Put(CloudDevice.Player, $"{CloudSaveClient.KeyPrefix}{index:X32}", device.Store[older.Key].Value!);
        }

        // This key has the prefix and the length but no hex digits. It has to be skipped by its
        // key, since its value would fail validation and it would exceed the maximum.
        device.Provider.Cloud.Put(CloudDevice.Player, CloudSaveClient.KeyPrefix + new string('z', 32), "not a save key");
        // The clock must move, or the new copy would carry the same time as the others and the
        // order would prove nothing. Replacing the older copy keeps the count at the maximum.
        device.Host.Step(1);
        device.Finish(device.Client.UploadAsync(Save, "Newer", older));

        var listed = device.Finish(device.Client.ListAsync());
        Assert.Equal((CloudSaveClient.MaximumSnapshots, "Newer"), (listed.Length, listed[0].Label));
    }

    [Fact]
    public void WhatAnotherDeviceWroteSinceTheReviewIsNeverReplaced()
    {
        using var device = CloudDevice.SignedIn();
        var otherDevice = new CloudSaveClient(device.Transport, device.Host.Clock);
        // The second client reviews the cloud while it is still empty, so its view is out of date
        // once the first copy is uploaded.
        device.Finish(otherDevice.ListAsync());
        var copy = UploadFirst(device, Save);
        Assert.IsType<CloudConflictException>(device.Refusal(otherDevice.UploadAsync(Save, "", null)));
        Assert.IsType<CloudConflictException>(device.Refusal(device.Transport.WriteAsync(copy.Key, "forced", "")));
        // The single Save belongs to the first upload, which shows that both refusals came before
        // the provider was asked to write.
        Assert.Single(device.Provider.Steps, AccountStep.Save);

        // The provider compares write locks only once the gate opens. The other device's write is
        // in place by then, so this conflict is found by the provider's lock and not by an earlier
        // look at the store.
        var gate = device.Provider.Hold(AccountStep.Save);
        var upload = device.Client.UploadAsync(Save, "", copy);
        device.Provider.Cloud.Put(CloudDevice.Player, copy.Key, "theirs");
        gate.SetResult();

        Assert.IsType<CloudConflictException>(device.Refusal(upload));
        Assert.Equal("theirs", device.Store[copy.Key].Value);
    }

    [Fact]
    public void OnlyASnapshotOfASaveKeyCanBeTransferred()
    {
        using var device = CloudDevice.SignedIn();
        var copy = UploadFirst(device, Save);
        var stored = device.Store[copy.Key].Value!;
        var otherLock = device.Provider.Cloud.Put(CloudDevice.Player, "settings", stored);
        var envelope = Envelope.Read(stored, CloudDevice.Player)!;
        // Lock, envelope, owner and session are all genuine, which leaves the key as the only
        // reason to refuse.
        var notASave = new CloudSnapshot("settings", otherLock, envelope, copy.Owner, copy.Session);

        Assert.IsType<CloudConflictException>(device.Refusal(device.Client.UploadAsync("{}", "Shop", notASave)));
        Assert.IsType<CloudConflictException>(device.Refusal(device.Client.DownloadAsync(notASave)));
        Assert.Equal(stored, device.Store["settings"].Value);
    }

    [Theory]
    [InlineData(CloudDataFailure.AccessTokenMissing, "Your cloud session expired.")]
    [InlineData(CloudDataFailure.Unauthorized, "Your cloud session expired.")]
    [InlineData(CloudDataFailure.TooManyRequests, "Cloud saves are busy.")]
    [InlineData(CloudDataFailure.Other, "Cloud could not finish that request.")]
    public void AProvidersRefusalIsWordedForThePlayer(CloudDataFailure reason, string message)
    {
        using var device = CloudDevice.SignedIn();
        device.Provider.Fail(AccountStep.ListKeys, new CloudDataException(reason));

        device.Refusal(device.Client.ListAsync());
        Assert.StartsWith(message, device.Client.Status);
    }

    /// <summary>
    /// Lists before uploading, so the client has reviewed the cloud by the time it is asked for a
    /// new copy. The null says that no existing copy is being replaced.
    /// </summary>
    private static CloudSnapshot UploadFirst(CloudDevice device, string save)
    {
        device.Finish(device.Client.ListAsync());
        return device.Finish(device.Client.UploadAsync(save, "Shop", null));
    }
}
