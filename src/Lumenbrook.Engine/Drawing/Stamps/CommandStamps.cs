using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>The stamp of a command's picture: the same stamp whether the picture is blended by hand, stacked or drawn by Skia.</summary>
internal static class CommandStamps
{
    /// <summary>
    /// Whether the command draws a picture from a stamp at the size of its pixels: one that is stamped (<see
    /// cref="Picture.IsStamped"/>) and small enough to render (<see cref="Stamp.Fits"/>).
    /// </summary>
    public static bool IsStampedAtItsPixels(in DrawCommand command) =>
        command.Picture is { IsStamped: true } && Stamp.Fits(command.Pixels.Size);

    /// <summary>The stamp that draws the command's picture at the size given; a sliced one keeps the command's scale.</summary>
    public static Stamp StampOf(in DrawCommand command, SKSizeI size)
    {
        var picture = command.Picture!.Value;
        return new Stamp(picture, size, picture.IsSliced ? command.Scale : Vector2.One, command.Tint.WithAlpha(1), command.IsUpright);
    }
}
