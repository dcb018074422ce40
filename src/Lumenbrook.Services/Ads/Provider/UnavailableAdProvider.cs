namespace Lumenbrook.Services.Ads;

/// <summary>The provider of a platform without adverts. Everything fails at once, so that nobody waits for a time-out.</summary>
public sealed class UnavailableAdProvider : IAdProvider
{
    public bool CanRequestAds => false;

    public AdPrivacyRequirement PrivacyOptions => AdPrivacyRequirement.NotRequired;

    public void Configure(AdRequestSettings settings)
    {
    }

    public void Initialize(Action<bool> completed) => completed(false);

    public void UpdateConsent(Action<bool> completed) => completed(false);

    public void ShowConsentFormIfRequired(Action dismissed) => dismissed();

    public void ShowPrivacyOptionsForm(Action<bool> closed) => closed(false);

    public void LoadRewardedAd(string unitId, IReadOnlyDictionary<string, string> extras, Action<IRewardedAd?, bool> completed) =>
        completed(null, false);

    // Its callbacks never leave the main thread.
    public void Dispatch(Action step) => step();
}
