namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>The things that an advert provider is asked and answers later.</summary>
public enum AdStep
{
    UpdateConsent,
    ConsentForm,
    PrivacyForm,
    Initialize,
    Load,
}
