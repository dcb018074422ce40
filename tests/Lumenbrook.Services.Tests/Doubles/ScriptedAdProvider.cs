using Lumenbrook.Services.Ads;

namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>An advert network on which every step succeeds unless the test holds, fails or breaks it. Use it under a host.</summary>
public sealed class ScriptedAdProvider : IAdProvider
{
    private readonly Dictionary<AdStep, Action<Action<bool>>> script = [];

    public bool CanRequestAds { get; set; } = true;

    public AdPrivacyRequirement PrivacyOptions { get; set; } = AdPrivacyRequirement.NotRequired;

    public List<AdStep> Steps { get; } = [];

    public List<ScriptedAd> Ads { get; } = [];

    public AdRequestSettings? Settings { get; private set; }

    public IReadOnlyDictionary<string, string>? RequestExtras { get; private set; }

    /// <summary>Makes the next such step answer with an error.</summary>
    public void Fail(AdStep step) => script[step] = answer => answer(false);

    /// <summary>Makes the next such step throw.</summary>
    public void Break(AdStep step) => script[step] = _ => throw new InvalidOperationException("The advert provider broke.");

    /// <summary>Makes the next such step succeed only when the returned action is called.</summary>
    public Action Hold(AdStep step)
    {
        Action<bool>? held = null;
        script[step] = answer => held = answer;
        return () => held!(true);
    }

    public void Configure(AdRequestSettings settings) => Settings = settings;

    public void Initialize(Action<bool> completed) => Reach(AdStep.Initialize, completed);

    public void UpdateConsent(Action<bool> completed) => Reach(AdStep.UpdateConsent, completed);

    public void ShowConsentFormIfRequired(Action dismissed) => Reach(AdStep.ConsentForm, _ => dismissed());

    public void ShowPrivacyOptionsForm(Action<bool> closed) => Reach(AdStep.PrivacyForm, closed);

    public void LoadRewardedAd(string unitId, IReadOnlyDictionary<string, string> extras, Action<IRewardedAd?, bool> completed)
    {
        RequestExtras = extras;
        Reach(AdStep.Load, succeeded => completed(succeeded ? NewAd() : null, succeeded));
    }

    public void Dispatch(Action step) => SynchronizationContext.Current!.Post(_ => step(), null);

    private ScriptedAd NewAd()
    {
        Ads.Add(new ScriptedAd());
        return Ads[^1];
    }

    private void Reach(AdStep step, Action<bool> answer)
    {
        Steps.Add(step);
        if (script.Remove(step, out var scripted))
        {
            scripted(answer);
        }
        else
        {
            answer(true);
        }
    }
}
