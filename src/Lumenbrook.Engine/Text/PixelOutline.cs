using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Turns a character drawn in pixels into a shape at font size 1, measured from its origin on the baseline, y down.</summary>
internal static class PixelOutline
{
    public static SKPath Trace(Texture sheet, int firstColumn, int columns, float pitch, float stem)
    {
        var sideBearing = pitch * 2 / 3;
        using var outline = new SKPathBuilder();
        for (var row = 0; row < sheet.Height; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (sheet.Pixels[(row * sheet.Width) + firstColumn + column].A > 0)
                {
                    outline.AddRect(SKRect.Create(sideBearing + (column * pitch), -(row * pitch) - stem, stem, stem));
                }
            }
        }

        return outline.Detach();
    }
}
