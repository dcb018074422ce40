namespace Lumenbrook.Engine;

/// <summary>
/// Counts the frames that one rasterizer ends, each drawn to the screen or captured, for its caches to tell by: what any
/// drawing of a frame uses, the screen beneath a pane as well as the screen itself, is used in that frame, and stays while
/// the frame is drawn.
/// </summary>
internal sealed class FrameClock
{
    public long Frame { get; private set; }

    /// <summary>Begins the next frame, once every cache has let go of what the one ending leaves unused.</summary>
    public void Tick() => Frame++;
}
