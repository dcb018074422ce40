namespace Lumenbrook.Services.Ads;

/// <summary>How the showing of an advert ended.</summary>
public enum RewardedAdOutcome
{
    CompletedPendingVerification,
    Cancelled,
    Failed,
    Unavailable,
    StaleSession,
}
