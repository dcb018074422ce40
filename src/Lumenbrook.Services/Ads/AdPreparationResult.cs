namespace Lumenbrook.Services.Ads;

/// <summary>Whether an advert can now be shown, and what to tell the player.</summary>
public sealed class AdPreparationResult(bool ready, string message)
{
    public readonly bool Ready = ready;
    public readonly string Message = message;

    internal static AdPreparationResult NotReady(string message) => new(false, message);
}
