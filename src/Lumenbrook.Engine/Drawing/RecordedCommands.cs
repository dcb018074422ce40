using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Where the commands of a node and all below it lie in one recording, and the place, clip and opacity they were recorded
/// with. While nothing below the node changes, and it comes back to the same place, they can be copied instead.
/// </summary>
internal readonly record struct RecordedCommands(
    int Recording, int Start, int Count, Rect Rect, Matrix3x2 ToPixels, SKRectI Clip, float Alpha)
{
    public bool Fits(int recording, Rect rect, Matrix3x2 toPixels, SKRectI clip, float alpha) =>
        recording > 0 && Recording == recording && Rect == rect && ToPixels == toPixels && Clip == clip && Alpha == alpha;
}
