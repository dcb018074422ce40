using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Where the commands of a node and all below it lie in one recording, counted from where its parent's begin, and the place,
/// clip and opacity they were recorded with. While nothing below the node changes, and it comes back to the same place, they
/// can be copied instead. <see cref="Laid"/> is the recording in which the nodes within it were last placed among its
/// commands; copied whole since, they lie there still.
/// </summary>
internal readonly record struct RecordedCommands(
    int Recording, int Offset, int Count, int Laid, Rect Rect, Matrix3x2 ToPixels, SKRectI Clip, float Alpha)
{
    public bool Fits(Rect rect, Matrix3x2 toPixels, SKRectI clip, float alpha) =>
        Rect == rect && ToPixels == toPixels && Clip == clip && Alpha == alpha;
}
