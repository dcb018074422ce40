using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// All that a command drawing a text of a font's glyphs draws them by, but the text itself: where its layout's origin lies, how
/// it is turned into screen pixels, the size, the clip and the tint (<see cref="DrawCommand.TextPlace"/>).
/// </summary>
internal readonly record struct TextPlace(Matrix3x2 Transform, SKPoint TextOrigin, int Size, SKRectI Clip, Color Tint);
