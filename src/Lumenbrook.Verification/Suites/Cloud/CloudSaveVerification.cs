namespace Lumenbrook.QA;

/// <summary>Proves the rules of the cloud client over an in-memory transport, without network, disk or the running game.</summary>
public static class CloudSaveVerification
{
    /// <summary>The note ends in a JSON escape, which must come back as the same six characters.</summary>
    internal const string Payload = """{"schemaVersion":7,"gold":20,"note":"Moonleaf \u2728"}""";

    /// <summary>One summary for each group of cases; fails with the sentence of the first unmet expectation.</summary>
    public static async Task<string[]> Run()
    {
        var review = new CloudReviewCases();
        return
        [
            .. CloudNoticeVerification.Run(),
            await CloudAccountCases.DisabledClient(),
            await CloudAccountCases.RememberedAccount(),
            await review.FirstUpload(),
            await review.WriteLocks(),
            await review.CompareAndSwapRace(),
            await review.ReviewsEndWithTheAccount(),
            await review.OneOperationAtATime(),
            await CloudStoreCases.TwoFirstDevices(),
            await CloudStoreCases.UncertainWrites(),
            await CloudStoreCases.ForeignEnvelopes(),
            await CloudStoreCases.Bounds(),
            await CloudCustomizedShopCase.Run(),
        ];
    }

    /// <summary>Uploads a save text to an empty store and returns what a download gives back.</summary>
    public static Task<string> RoundTripPayload(string payload) => RoundTrip(payload, "Five independent shops");

    internal static async Task<string> RoundTrip(string payload, string label)
    {
        var client = new MemoryTransport([]).CreateClient();
        await client.ListAsync();
        return await client.DownloadAsync(await client.UploadAsync(payload, label, null));
    }
}
