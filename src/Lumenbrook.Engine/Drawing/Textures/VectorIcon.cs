/*
 * Draws every path of an SVG source into a coverage mask, then copies the mask into the alpha of
 * an all-white texture, so that a multiplying tint alone gives the icon its colour.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Rasterises the interface's icons: SVG paths on a 24-unit grid, stroked in white and filled where they ask for it.</summary>
internal static class VectorIcon
{
    private const int Pixels = 96;
    private const float GridUnits = 24;
    private const float StrokeUnits = 2;

    public static Texture Parse(string name, string source)
    {
        using var bitmap = new SKBitmap(Pixels, Pixels, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // SVG counts y downwards but a texture's rows run from the bottom up, so y is flipped:
        // with four pixels to a unit, grid y 0 lands at 96 and 24 at 0.
        canvas.Translate(0, Pixels);
        canvas.Scale(Pixels / GridUnits, -Pixels / GridUnits);
        // Matching the local name finds paths whatever their XML namespace; other shapes are
        // passed over.
        foreach (var element in XElement.Parse(source).Descendants().Where(element => element.Name.LocalName == "path"))
        {
            DrawPath(canvas, element, name);
        }

        var pixels = new Color32[Pixels * Pixels];
        var coverage = bitmap.GetPixelSpan();
        // One index serves both because an Alpha8 row is 96 bytes, one per pixel, without padding.
        for (var index = 0; index < pixels.Length; index++)
        {
            pixels[index] = new Color32(255, 255, 255, coverage[index]);
        }

        var texture = new Texture(Pixels, Pixels, name, TextureFilter.Smooth);
        texture.Upload(pixels);
        return texture;
    }

    private static void DrawPath(SKCanvas canvas, XElement element, string name)
    {
        using var path = SKPath.ParseSvgPathData((string?)element.Attribute("d") ?? "")
            ?? throw new FormatException($"The icon {name} has a path that cannot be read.");
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = StrokeUnits,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
        // The fill adds to the stroke, so a filled shape still reaches one unit beyond its path.
        if ((string?)element.Attribute("fill") == "#fff")
        {
            paint.IsStroke = false;
            canvas.DrawPath(path, paint);
        }
    }
}
