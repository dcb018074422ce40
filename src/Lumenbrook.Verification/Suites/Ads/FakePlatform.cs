/*
 * Stands in for the advert platform under a RewardedAdFlow, counting the calls that reach it and
 * letting a case choose how they end. Preparation succeeds at once unless a case makes it throw or
 * supplies a task of its own; a showing stays pending until Complete is called.
 */
using Lumenbrook.Services.Ads;

namespace Lumenbrook.QA;

/// <summary>An advert platform in memory, whose showings end when the suite says so.</summary>
internal sealed class FakePlatform : IRewardedAdPlatform
{
    public bool PrivacyOptionsRequiredValue;
    public int Shows;
    public int Prepares;
    public int PrivacyShows;
    public bool ThrowPrepare;
    public bool ThrowShow;
    /// <summary>
    /// The very object the flow passed in, not a copy, so a case can see whether later changes to
    /// the caller's ticket reach it.
    /// </summary>
    public RewardedAdTicket? ShownTicket;

    /// <summary>When set, preparation waits for the suite to complete it.</summary>
    public TaskCompletionSource<AdPreparationResult>? Preparation;

    private TaskCompletionSource<RewardedAdResult>? showing;

    public bool IsReady { get; set; }

    public bool PrivacyOptionsRequired => PrivacyOptionsRequiredValue;

    public Task<AdPreparationResult> PrepareAsync()
    {
        Prepares++;
        // Thrown from the call itself, not through a returned task; the call has already been
        // counted.
        if (ThrowPrepare)
        {
            throw new Exception("fake network failure");
        }

        if (Preparation != null)
        {
            // IsReady is left as it was on this path, even once the case completes the task
            // successfully.
            return Preparation.Task;
        }

        IsReady = true;
        return Task.FromResult(new AdPreparationResult(true, "ready"));
    }

    public Task<AdPreparationResult> ShowPrivacyOptionsAsync()
    {
        PrivacyShows++;
        // Also raises Prepares, and obeys ThrowPrepare and Preparation.
        return PrepareAsync();
    }

    public Task<RewardedAdResult> ShowAsync(RewardedAdTicket ticket)
    {
        Shows++;
        if (ThrowShow)
        {
            throw new Exception("fake native failure");
        }

        ShownTicket = ticket;
        // One preparation serves one showing.
        IsReady = false;
        showing = new TaskCompletionSource<RewardedAdResult>();
        return showing.Task;
    }

    /// <summary>
    /// Does nothing before the first showing, or when that showing has already been completed.
    /// </summary>
    public void Complete(RewardedAdOutcome outcome) =>
        showing?.TrySetResult(new RewardedAdResult(outcome, ShownTicket?.TicketId, "fake result"));

    public void Invalidate() => IsReady = false;

    public void Dispose() => IsReady = false;
}
