using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Where a graphic's one command lies in a recording, the transform, clip, opacity and area that it was painted with, so
/// that it can be painted anew in its place, and the graphic's <see cref="Graphic.Reshapes"/> that it shows.
/// </summary>
internal readonly record struct PaintedCommand(
    int Recording, int Index, Matrix3x2 Transform, SKRectI Clip, float Alpha, SKRect Area, int Reshapes);
