/*
 * Plays a single advert and turns the provider's callbacks into one RewardedAdResult. PlayAsync
 * hooks up the callbacks, shows the advert and waits; closing and failing both pass through End,
 * which frees the advert and offers a result. The result and the screen are tracked apart, so
 * IsOnScreen can stay true after the task has ended.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Services.Ads;

/// <summary>One advert on screen, bound to one ticket. The first ending stands; later callbacks only free the advert.</summary>
internal sealed class AdShowing(IAdProvider provider, IRewardedAd ad, RewardedAdTicket ticket)
{
    private static readonly TimeSpan ShowLimit = TimeSpan.FromSeconds(240);

    private readonly TaskCompletionSource<RewardedAdResult> ending = new();
    /// <summary>
    /// Set by the reward callback and read on closing, so the reward must be dispatched before the
    /// close to count as completed.
    /// </summary>
    private bool earned;

    public bool IsOnScreen { get; private set; }

    public Task<RewardedAdResult> PlayAsync(IClock clock)
    {
        IsOnScreen = true;
        try
        {
            // The handlers are attached before Show, so that an ending raised during that call is
            // not missed.
            ad.Closed += () => provider.Dispatch(OnClosed);
            ad.Failed += () => provider.Dispatch(OnFailed);
            ad.SetServerVerification(ticket.UserId ?? "", ticket.CustomData ?? "");
            ad.Show(() => provider.Dispatch(() => earned = true));
        }
        catch (Exception)
        {
            // An exception while starting becomes an ordinary failed result, and the advert is
            // destroyed at once.
            OnFailed();
        }

        var timedOut = Result(RewardedAdOutcome.Failed, "Ad confirmation timed out. Check reward status when connected.");
        return clock.AnswerWithin(ending, ShowLimit, timedOut);
    }

    /// <summary>Ends the showing for the game, though the advert stays up until the player closes it.</summary>
    public void Abandon() => ending.TrySetResult(RewardedAdResult.Stale(ticket.TicketId));

    private void OnClosed() => End(earned
        ? Result(
            RewardedAdOutcome.CompletedPendingVerification,
            "Test ad completed. Awaiting server verification; demo ads do not credit the wallet.")
        : Result(RewardedAdOutcome.Cancelled, "Ad closed before completion. No reward was granted."));

    private void OnFailed() => End(Result(RewardedAdOutcome.Failed, "Ad could not play. No reward was granted."));

    private void End(RewardedAdResult result)
    {
        // The flag lets Destroy run once, even if a close follows a failure. After a time-out or
        // Abandon it is still set, so the advert is freed when the provider reports its end.
        if (IsOnScreen)
        {
            IsOnScreen = false;
            ad.Destroy();
        }

        ending.TrySetResult(result);
    }

    private RewardedAdResult Result(RewardedAdOutcome outcome, string message) => new(outcome, ticket.TicketId, message);
}
