using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Where the commands of a node and all below it lie in one recording, and the place of its parent, the clip and the
/// opacity they were recorded within. A node's own place follows from its parent's and its own settings, and a change to
/// those marks it as changed; so while nothing below the node changes, and its parent comes back to the same place, its
/// commands can be copied instead.
/// </summary>
/// <param name="ParentRect">The parent's rectangle; none for a node at the top, whose place follows from the screen.</param>
/// <param name="ParentToPixels">From the parent's space to screen pixels; for a node at the top, from the screen's.</param>
internal readonly record struct RecordedCommands(
    int Recording, int Start, int Count, Rect? ParentRect, Matrix3x2 ParentToPixels, SKRectI Clip, float Alpha)
{
    public bool Fits(int recording, Rect? parentRect, Matrix3x2 parentToPixels, SKRectI clip, float alpha) =>
        recording > 0 && Recording == recording && ParentRect == parentRect && ParentToPixels == parentToPixels && Clip == clip
        && Alpha == alpha;
}
