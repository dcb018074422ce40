namespace Lumenbrook.QA;

/// <summary>A pause that a routine yields to the frame loop. Yielding null is the same as yielding <see cref="NextFrame"/>.</summary>
internal sealed record Wait(double Delay, bool UntilEndOfFrame)
{
    public static Wait NextFrame { get; } = Seconds(0);

    /// <summary>Ends once the current frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(0, UntilEndOfFrame: true);

    /// <summary>Ends in the first frame after that much of the host's real time.</summary>
    public static Wait Seconds(double delay) => new(delay, UntilEndOfFrame: false);
}
