namespace Lumenbrook.App.Tests.Accounts;

/// <summary>The things that an advert provider is asked and answers later.</summary>
public enum AdStep
{
    UpdateConsent,
    ConsentForm,
    PrivacyForm,
    Initialize,
    Load,
}
