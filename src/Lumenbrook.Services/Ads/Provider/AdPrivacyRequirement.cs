namespace Lumenbrook.Services.Ads;

/// <summary>Whether the player must be offered the advert privacy choices.</summary>
public enum AdPrivacyRequirement
{
    Unknown,
    NotRequired,
    Required,
}
