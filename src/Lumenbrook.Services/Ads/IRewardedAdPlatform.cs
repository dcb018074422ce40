namespace Lumenbrook.Services.Ads;

/// <summary>Adverts as the rewarded-advert flow needs them. Any operation may throw or fail its task.</summary>
public interface IRewardedAdPlatform : IDisposable
{
    /// <summary>True only while a loaded advert can be shown now.</summary>
    bool IsReady { get; }

    /// <summary>Whether the player must be offered a way to the advert privacy choices.</summary>
    bool PrivacyOptionsRequired { get; }

    /// <summary>Obtains consent where it is needed, and loads an advert.</summary>
    Task<AdPreparationResult> PrepareAsync();

    /// <summary>Shows the privacy choices, and then prepares.</summary>
    Task<AdPreparationResult> ShowPrivacyOptionsAsync();

    /// <summary>Shows the loaded advert bound to the ticket, and completes when the showing ends.</summary>
    Task<RewardedAdResult> ShowAsync(RewardedAdTicket ticket);

    /// <summary>Drops the loaded advert and ends a pending showing, because the account session ended.</summary>
    void Invalidate();
}
