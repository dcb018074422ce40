namespace Lumenbrook.Services.Ads;

/// <summary>Where the rewarded-advert flow stands.</summary>
public enum RewardedAdState
{
    Idle,
    Preparing,
    Ready,
    Showing,

    /// <summary>The advert was watched to its end; the reward is the server's to grant.</summary>
    AwaitingVerification,
    Unavailable,
    Cancelled,
    Failed,
    Disposed,
}
