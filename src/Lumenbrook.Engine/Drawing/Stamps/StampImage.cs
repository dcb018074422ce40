using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// A rendered stamp. Of a large pane only the border is kept as pixels; its middle is filled, or skipped when it is clear.
/// </summary>
internal sealed class StampImage : IDisposable
{
    private readonly SKSizeI size;
    private readonly (SKRectI Area, SKColor Color)? middle;
    private readonly (SKRectI Area, SKImage Image, SKPixmap Pixels)[] pieces;

    /// <param name="render">Renders the pixels of an area of the stamp.</param>
    public StampImage(SKSizeI size, (SKRectI Area, SKColor Color)? middle, Func<SKRectI, SKImage> render)
    {
        (this.size, this.middle) = (size, middle);
        var areas = middle is { Area: var hole } ? Around(hole) : [SKRectI.Create(size)];
        pieces = [.. areas.Where(area => area is { Width: > 0, Height: > 0 }).Select(area => Piece(area, render(area)))];
        PixelCount = pieces.Sum(piece => (long)piece.Area.Width * piece.Area.Height);
    }

    public long PixelCount { get; }

    /// <summary>The last frame of the cache that keeps it in which it was used.</summary>
    public long LastUsed { get; set; }

    /// <summary>Whether the cache has let it go, so that nothing may draw it any more.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Draws from the canvas's origin, faded by the paint's alpha. The paint's colour may be changed.</summary>
    public void Draw(SKCanvas canvas, SKSize target, SKSamplingOptions sampling, SKPaint paint) =>
        Draw(canvas, target, sampling, paint, SKRectI.Create(size));

    /// <summary>
    /// Draws at its own size from the canvas's origin, faded by the paint's alpha, where the part of it given may show: a piece
    /// that the canvas clips away whole is passed over. The paint's colour may be changed.
    /// </summary>
    public void Draw(SKCanvas canvas, SKSamplingOptions sampling, SKPaint paint, SKRectI showing) =>
        Draw(canvas, size, sampling, paint, showing);

    /// <summary>
    /// Lays itself at its own size, with its top-left corner at the point given, over the part given of the screen's pixels,
    /// faded by an opacity: what <see cref="Draw(SKCanvas, SKSamplingOptions, SKPaint, SKRectI)"/> draws there, clipped to
    /// the part, with nearest sampling and a paint of that opacity.
    /// </summary>
    public void Blend(SKPixmap screen, SKPointI at, SKRectI part, byte alpha)
    {
        var pixels = screen.Rows(out var stride);
        foreach (var (area, _, piece) in pieces)
        {
            var shown = SKRectI.Intersect(part, SKRectI.Create(area.Left + at.X, area.Top + at.Y, area.Width, area.Height));
            if (shown is { Width: > 0, Height: > 0 })
            {
                var from = new SKPointI(shown.Left - at.X - area.Left, shown.Top - at.Y - area.Top);
                var texels = piece.Rows(out var texelStride);
                PixelBlending.Blend(pixels, stride, shown, texels, texelStride, from, alpha);
            }
        }

        if (middle is (var plain, { Alpha: > 0 } color))
        {
            var shown = SKRectI.Intersect(part, SKRectI.Create(plain.Left + at.X, plain.Top + at.Y, plain.Width, plain.Height));
            if (shown is { Width: > 0, Height: > 0 })
            {
                PixelBlending.Fill(pixels, stride, shown, Faded(color, alpha));
            }
        }
    }

    private void Draw(SKCanvas canvas, SKSize target, SKSamplingOptions sampling, SKPaint paint, SKRectI showing)
    {
        canvas.Scale(target.Width / size.Width, target.Height / size.Height);
        foreach (var (area, image, _) in pieces)
        {
            if (area.IntersectsWith(showing))
            {
                canvas.DrawImage(image, area, sampling, paint);
            }
        }

        if (middle is (var plain, { Alpha: > 0 } color) && plain.IntersectsWith(showing))
        {
            paint.Color = Faded(color, paint.Color.Alpha);
            canvas.DrawRect(plain, paint);
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        foreach (var (_, image, pixels) in pieces)
        {
            pixels.Dispose();
            image.Dispose();
        }
    }

    /// <summary>The middle's colour under a paint of the opacity given, which fades it as it fades the pictures.</summary>
    public static SKColor Faded(SKColor color, byte alpha) => color.WithAlpha((byte)MathF.Round(color.Alpha * (alpha / 255f)));

    /// <summary>A piece's pixels are looked at once: they stay where they are for as long as its picture lives.</summary>
    private static (SKRectI Area, SKImage Image, SKPixmap Pixels) Piece(SKRectI area, SKImage image) =>
        (area, image, image.PeekPixels() ?? throw new InvalidOperationException("A stamp's pixels cannot be read."));

    private SKRectI[] Around(SKRectI hole) =>
    [
        new(0, 0, size.Width, hole.Top),
        new(0, hole.Top, hole.Left, hole.Bottom),
        new(hole.Right, hole.Top, size.Width, hole.Bottom),
        new(0, hole.Bottom, size.Width, size.Height),
    ];
}
