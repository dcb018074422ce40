/*
 * Stands in for one rewarded advert, with the test playing the viewer. Show only stores the reward
 * callback, and the test then calls EarnReward, Close or Fail in whatever order it wants to try.
 */
using Lumenbrook.Services.Ads;

namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>An advert that stays on screen until the test ends it.</summary>
public sealed class ScriptedAd : IRewardedAd
{
    /// <summary>
    /// Also marks the advert as shown: it is null until Show succeeds and is never reset.
    /// </summary>
    private Action? rewardEarned;

    public event Action? Closed;

    public event Action? Failed;

    public bool CanShow => !WasShown && Destructions == 0;

    public bool WasShown => rewardEarned != null;

    public int Destructions { get; private set; }

    /// <summary>What the advert network would pass on to the account server.</summary>
    public (string UserId, string CustomData) Verification { get; private set; }

    public bool ThrowsOnShow { get; set; }

    public void EarnReward() => rewardEarned?.Invoke();

    public void Close() => Closed?.Invoke();

    public void Fail() => Failed?.Invoke();

    public void WatchToEnd()
    {
        EarnReward();
        Close();
    }

    public void SetServerVerification(string userId, string customData) => Verification = (userId, customData);

    /// <summary>
    /// The throw comes before the assignment, so a failed Show leaves WasShown false.
    /// </summary>
    public void Show(Action rewardEarned) =>
        this.rewardEarned = ThrowsOnShow ? throw new InvalidOperationException("The advert could not open.") : rewardEarned;

    /// <summary>
    /// Counts the calls, so a test can tell a second destruction from the first.
    /// </summary>
    public void Destroy() => Destructions++;
}
