namespace Lumenbrook.Presentation;

/// <summary>
/// A piece of a room that follows from nothing but its variant, the draw offset and the room's look, such as furniture
/// that never moves. The canvas draws it through its code once for each of those, and after that from the fills it gave.
/// </summary>
/// <remarks>The canvas tells pieces apart by reference, so each is made once and kept, as a static field.</remarks>
internal sealed class StillPart(Action<FloorCanvas, int> draw)
{
    public StillPart(Action<FloorCanvas> draw)
        : this((canvas, _) => draw(canvas))
    {
    }

    public void DrawThrough(FloorCanvas canvas, int variant) => draw(canvas, variant);
}
