namespace Lumenbrook.Presentation;

/// <summary>
/// A piece of a room that follows from nothing but its variant, the draw offset and the room's look, such as furniture
/// that never moves. The canvas draws it through its code once for each of those, and after that from the fills it gave.
/// </summary>
/// <remarks>The canvas tells pieces apart by reference, so each is made once and kept, as a static field.</remarks>
internal sealed class StillPart(Action<FloorCanvas, int> draw)
{
    public StillPart(Action<FloorCanvas> draw)
        : this((FloorCanvas canvas, int _) => draw(canvas))
    {
    }

    /// <summary>A piece in two variants, told apart by a flag such as whether its room is open.</summary>
    public StillPart(Action<FloorCanvas, bool> draw)
        : this((FloorCanvas canvas, int variant) => draw(canvas, variant == 1))
    {
    }

    public void DrawThrough(FloorCanvas canvas, int variant) => draw(canvas, variant);
}
