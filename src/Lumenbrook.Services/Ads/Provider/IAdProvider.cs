namespace Lumenbrook.Services.Ads;

/// <summary>A platform's advert network and its consent screens. Callbacks come on any thread; their flag says "no error".</summary>
public interface IAdProvider
{
    /// <summary>Whether the player's choices allow advert requests.</summary>
    bool CanRequestAds { get; }

    AdPrivacyRequirement PrivacyOptions { get; }

    /// <summary>Applies to every later request.</summary>
    void Configure(AdRequestSettings settings);

    void Initialize(Action<bool> completed);

    void UpdateConsent(Action<bool> completed);

    /// <summary>The callback comes when the form was dismissed or was not needed.</summary>
    void ShowConsentFormIfRequired(Action dismissed);

    void ShowPrivacyOptionsForm(Action<bool> closed);

    void LoadRewardedAd(string unitId, IReadOnlyDictionary<string, string> extras, Action<IRewardedAd?, bool> completed);

    /// <summary>Runs a step on the main thread, by the next frame, in the order in which steps were handed over.</summary>
    void Dispatch(Action step);
}
