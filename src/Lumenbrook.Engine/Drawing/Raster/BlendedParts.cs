using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Lays an unmirrored upright rectangle or stamp over a small part of the screen's pixels by hand, as Skia lays it: on
/// whole pixels, the stamp at its own size. A small part costs more in canvas calls than in blending.
/// </summary>
internal sealed class BlendedParts(PaintTarget target, StampCache<Stamp> stamps)
{
    /// <summary>
    /// Past this many pixels, Skia's blitters gain more than blending here saves in canvas calls; a faded picture is blended
    /// here a pixel at a time, and Skia lays even that several pixels at once.
    /// </summary>
    private const int MostBlended = 65536, MostBlendedFaded = 1024;

    /// <summary>Whether the command's part, within the screen, is blended from here.</summary>
    public static bool Takes(in DrawCommand command, SKRectI part) =>
        command is { Text: null, IsUprightUnmirrored: true }
        && (command.Picture is null || CommandStamps.IsStampedAtItsPixels(command)) && IsBlended(part, faded: command is { Picture: not null, Tint.A: < 1 });

    /// <summary>Whether a part is small enough to blend straight into the pixels; an empty one needs nothing drawn.</summary>
    public static bool IsBlended(SKRectI part, bool faded) => part.Area() <= (faded ? MostBlendedFaded : MostBlended);

    public void Blend(in DrawCommand command, SKRectI part)
    {
        if (part is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        var tint = command.Tint.ToSkia();
        if (command.Picture != null)
        {
            stamps.Get(CommandStamps.StampOf(command, command.Pixels.Size)).Blend(target.Pixels, command.Pixels.Location, part, tint.Alpha);
        }
        else
        {
            var pixels = target.Pixels.Rows(out var stride);
            PixelBlending.Fill(pixels, stride, part, tint);
        }
    }
}
