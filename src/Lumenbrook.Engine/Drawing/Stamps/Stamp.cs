using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>A picture at its size on the screen and in its tint. Once rendered, it is only copied.</summary>
/// <param name="Scale">Screen pixels per design unit, which sizes the border.</param>
/// <param name="IsUpright">Whether it lands on whole pixels, where pieces of it meet without a seam.</param>
internal readonly record struct Stamp(Picture Picture, SKSizeI Size, Vector2 Scale, Color Tint, bool IsUpright)
{
    private const int SlicesPerAxis = 3;

    /// <summary>A middle of fewer pixels saves less than drawing in pieces costs.</summary>
    private const int SmallestPlainMiddle = 2048;

    /// <summary>
    /// The most pixels a stamp is rendered with, a large screen's worth: a picture stretched past that on the screen, as on a
    /// node scaled far beyond it, is drawn from its texture where it shows instead, as no picture of it all could be made.
    /// </summary>
    private const long MostPixels = 1 << 24;

    /// <summary>Mipmaps keep thin strokes whole, but take Skia off its fast path, so they serve only pictures that shrink a lot.</summary>
    private SKSamplingOptions Sampling => new(
        Picture.IsSmooth ? SKFilterMode.Linear : SKFilterMode.Nearest,
        Picture is { IsSmooth: true, IsSliced: false } && Size.Width * 2 < Picture.Region.Width ? SKMipmapMode.Linear : SKMipmapMode.None);

    private (float From, float To)[] Columns =>
        Cut(Picture.Source.Left, Picture.Source.Right, Picture.Border.X, Picture.Border.Z, Scale.X / Picture.PixelsPerUnit, Size.Width);

    private (float From, float To)[] Rows =>
        Cut(Picture.Source.Top, Picture.Source.Bottom, Picture.Border.W, Picture.Border.Y, Scale.Y / Picture.PixelsPerUnit, Size.Height);

    /// <summary>The stretched middle, when it is large and all of one colour.</summary>
    public (SKRectI Area, SKColor Color)? FindPlainMiddle()
    {
        var (columns, rows) = (Columns, Rows);
        var area = SKRectI.Round(new SKRect(columns[1].To, rows[1].To, columns[2].To, rows[2].To));
        var source = SKRectI.Ceiling(new SKRect(columns[1].From, rows[1].From, columns[2].From, rows[2].From), outwards: true);
        return IsUpright && area.Width * area.Height >= SmallestPlainMiddle && Picture.Texture.PlainColorOf(source) is { } color
            ? (area, ((Color)color * Tint).ToSkia())
            : null;
    }

    /// <summary>Whether a stamp of the size given can be rendered; one that cannot is drawn where it shows.</summary>
    public static bool Fits(SKSizeI size) => size is { Width: >= 0, Height: >= 0 } && (long)size.Width * size.Height <= MostPixels;

    public SKImage Render(SKRectI area)
    {
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        DrawSlices(canvas, paint: null);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Draws what the stamp would show, straight from its texture, from the canvas's origin at the size given, faded by the
    /// paint's alpha: for a stamp too large to render (<see cref="Fits"/>), of which the canvas's clip keeps what shows.
    /// </summary>
    public void DrawUnrendered(SKCanvas canvas, SKSize target, SKPaint paint)
    {
        canvas.Scale(target.Width / Size.Width, target.Height / Size.Height);
        DrawSlices(canvas, paint);
    }

    private void DrawSlices(SKCanvas canvas, SKPaint? paint)
    {
        var (columns, rows) = (Columns, Rows);
        var image = Picture.Texture.ToImage(Tint);
        for (var slice = 0; slice < SlicesPerAxis * SlicesPerAxis; slice++)
        {
            var (row, column) = Math.DivRem(slice, SlicesPerAxis);
            var from = new SKRect(columns[column].From, rows[row].From, columns[column + 1].From, rows[row + 1].From);
            var to = new SKRect(columns[column].To, rows[row].To, columns[column + 1].To, rows[row + 1].To);
            canvas.DrawImage(image, from, to, Sampling, paint);
        }
    }

    /// <summary>
    /// The four slice edges of one axis, in the texture and on whole pixels of the stamp. Borders too wide for it shrink.
    /// </summary>
    private static (float From, float To)[] Cut(float start, float end, float before, float after, float scale, int length)
    {
        scale = Math.Min(scale, length / Math.Max(before + after, 1));
        var first = MathF.Round(before * scale);
        var second = Math.Max(first, length - MathF.Round(after * scale));

        // Borders that meet leave no middle to stretch, so the seam between them stands in for it.
        var seam = start + before >= end - after && second > first ? 0.5f : 0;
        return [(start, 0), (start + before - seam, first), (end - after + seam, second), (end, length)];
    }
}
