namespace Lumenbrook.Services.Ads;

/// <summary>One loaded full-screen advert.</summary>
public interface IRewardedAd
{
    event Action? Closed;

    /// <summary>The advert could not be shown.</summary>
    event Action? Failed;

    bool CanShow { get; }

    /// <summary>What the advert network passes to the account server when it confirms a completed view.</summary>
    void SetServerVerification(string userId, string customData);

    void Show(Action rewardEarned);

    void Destroy();
}
