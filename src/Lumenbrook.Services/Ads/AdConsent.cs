using Lumenbrook.Engine;

namespace Lumenbrook.Services.Ads;

/// <summary>The player's consent to adverts, and the provider's screens that ask for it.</summary>
internal sealed class AdConsent(IAdProvider provider, IClock clock)
{
    private static readonly TimeSpan ConsentLimit = TimeSpan.FromSeconds(45);
    private static readonly TimeSpan ChoicesLimit = TimeSpan.FromSeconds(120);

    /// <summary>Whether the last question ended with advert requests allowed.</summary>
    public bool IsGiven { get; private set; }

    /// <summary>Outlasts a time-out, because the provider's screen is still up until it answers.</summary>
    public bool IsScreenPending { get; private set; }

    /// <summary>Asks for consent unless it has been given, and says whether adverts may be requested.</summary>
    public async Task<bool> ObtainAsync(Func<bool> isCurrent)
    {
        if (!IsGiven)
        {
            await AskAsync(ConsentLimit, answer => provider.UpdateConsent(
                succeeded => provider.Dispatch(() => OnConsentUpdated(succeeded, answer, isCurrent))));
        }

        return IsGiven && provider.CanRequestAds;
    }

    /// <summary>Lets the player change the privacy choices.</summary>
    public Task ReviewAsync(Func<bool> isCurrent) =>
        AskAsync(ChoicesLimit, answer => provider.ShowPrivacyOptionsForm(
            succeeded => provider.Dispatch(() => Close(answer, counts: succeeded && isCurrent()))));

    private async Task AskAsync(TimeSpan limit, Action<TaskCompletionSource<bool>> open)
    {
        var answer = new TaskCompletionSource<bool>();
        IsGiven = false;
        IsScreenPending = true;
        try
        {
            open(answer);
        }
        catch (Exception)
        {
            IsScreenPending = false;
            throw;
        }

        IsGiven = await clock.AnswerWithin(answer, limit, whenLate: false);
    }

    private void OnConsentUpdated(bool succeeded, TaskCompletionSource<bool> answer, Func<bool> isCurrent)
    {
        var awaited = isCurrent() && !answer.Task.IsCompleted;
        if (!awaited || !succeeded)
        {
            // When the update fails, consent from an earlier launch still stands.
            Close(answer, counts: awaited);
            return;
        }

        try
        {
            provider.ShowConsentFormIfRequired(() => provider.Dispatch(() => Close(answer, counts: isCurrent())));
        }
        catch (Exception)
        {
            Close(answer, counts: false);
        }
    }

    private void Close(TaskCompletionSource<bool> answer, bool counts)
    {
        IsScreenPending = false;
        answer.TrySetResult(counts && provider.CanRequestAds);
    }
}
