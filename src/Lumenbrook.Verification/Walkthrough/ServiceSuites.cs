namespace Lumenbrook.QA;

/// <summary>Runs the self-contained service suites one after another, and records what each of them proved.</summary>
internal sealed class ServiceSuites : CheckFamily
{
    private const double SuiteSeconds = 10;
    private const int AdvertCases = 9;

    public Routine VerifyCloudClient()
    {
        var cloud = CloudSaveVerification.Run();
        yield return WaitFor(cloud, SuiteSeconds, "Offline cloud client verification exceeded its ten-second bound.");
        RecordSummaries("Offline cloud client: ", ResultOf(cloud));

        var store = StoreVerification.Run();
        yield return WaitFor(store, SuiteSeconds, "Offline store client verification exceeded its ten-second bound.");
        RecordSummaries("Offline store client: ", ResultOf(store));

        var adverts = RewardedAdVerification.RunAsync();
        yield return WaitFor(adverts, SuiteSeconds, "Offline rewarded ad verification exceeded its ten-second bound.");
        Require(
            ResultOf(adverts) >= AdvertCases,
            "Offline rewarded ads: completion, cancellation, consent, duplicate and account-change fixtures passed without requesting native ads.");

        RecordSummaries("Account wallet overlay: ", ServiceWalletVerification.Run());
    }

    /// <summary>A suite gives a summary only for what it has proved, so one that gives none has proved nothing.</summary>
    public void RecordSummaries(string prefix, IReadOnlyList<string> summaries)
    {
        if (summaries.Count == 0)
        {
            throw new InvalidOperationException($"{prefix}the suite reported no result.");
        }

        foreach (var summary in summaries)
        {
            Smoke.Run.AddCheck(prefix + summary);
        }
    }

    /// <summary>Raises a failed suite's own error, unwrapped.</summary>
    private static T ResultOf<T>(Task<T> finished) => finished.GetAwaiter().GetResult();
}
