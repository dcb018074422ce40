/*
 * Brings up the advert provider and keeps the one advert that is ready to show. InitializeAsync
 * has to succeed before LoadAsync is called; HasFreshAd then tells whether the advert is still
 * usable, and Take passes it on. Provider callbacks go through Dispatch and complete a task, on
 * which the caller waits for a limited time.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Services.Ads;

/// <summary>Starts the advert provider once, and holds at most one loaded advert.</summary>
internal sealed class AdLoader(IAdProvider provider, IClock clock)
{
    private const string TestRewardedUnit = "test-rewarded";

    private static readonly TimeSpan InitializationLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LoadLimit = TimeSpan.FromSeconds(45);
    private static readonly TimeSpan AdLifetime = TimeSpan.FromMinutes(55);
    private static readonly AdRequestSettings PrivateSettings = new(MaxContentRating: "G", Personalized: false, FirstPartyId: false);
    private static readonly Dictionary<string, string> NonPersonalizedExtras = new() { ["npa"] = "1" };

    private Task<bool>? initialization;
    private IRewardedAd? loadedAd;
    private DateTime loadedAtUtc;

    /// <summary>
    /// An advert of exactly 55 minutes is already too old. It stays held until it is taken,
    /// destroyed or replaced by the next load.
    /// </summary>
    public bool HasFreshAd => loadedAd is { CanShow: true } && clock.UtcNow - loadedAtUtc < AdLifetime;

    /// <summary>Every call waits on the same initialisation: a slow one can still succeed, and a failed one is not repeated.</summary>
    public async Task<bool> InitializeAsync()
    {
        // The field is set only after both provider calls return, so if one throws, the next call
        // starts afresh. A failure reported through the callback is kept as a finished task.
        if (initialization == null)
        {
            provider.Configure(PrivateSettings);
            var answer = new TaskCompletionSource<bool>();
            provider.Initialize(succeeded => provider.Dispatch(() => answer.TrySetResult(succeeded)));
            initialization = answer.Task;
        }

        // The limit ends only this caller's wait, not the initialisation. The second await reads
        // the result of a task that has already ended.
        return await clock.EndsWithin(initialization, InitializationLimit) && await initialization;
    }

    public Task<bool> LoadAsync(Func<bool> isCurrent)
    {
        DestroyLoadedAd();
        var answer = new TaskCompletionSource<bool>();
        provider.LoadRewardedAd(
            TestRewardedUnit,
            NonPersonalizedExtras,
            (ad, succeeded) => provider.Dispatch(() => OnLoaded(ad, usable: succeeded && isCurrent(), answer)));
        return clock.AnswerWithin(answer, LoadLimit, whenLate: false);
    }

    /// <summary>Hands the advert over, so that it is shown at most once.</summary>
    public IRewardedAd? Take()
    {
        // Clearing the field moves ownership to the caller, so a later DestroyLoadedAd cannot
        // destroy an advert that is being shown.
        var ad = loadedAd;
        loadedAd = null;
        return ad;
    }

    public void DestroyLoadedAd() => Take()?.Destroy();

    private void OnLoaded(IRewardedAd? ad, bool usable, TaskCompletionSource<bool> answer)
    {
        // An advert that arrives after the answer is settled, or for an overtaken operation, has
        // nobody waiting for it and is destroyed here.
        var keep = ad != null && usable && !answer.Task.IsCompleted;
        if (keep)
        {
            loadedAd = ad;
            loadedAtUtc = clock.UtcNow;
        }
        else
        {
            ad?.Destroy();
        }

        answer.TrySetResult(keep);
    }
}
