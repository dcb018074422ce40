namespace Lumenbrook.Services.Ads;

/// <summary>What the advert network may show, and what it may know of the player.</summary>
public readonly record struct AdRequestSettings(string MaxContentRating, bool Personalized, bool FirstPartyId);
