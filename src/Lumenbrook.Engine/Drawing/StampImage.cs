using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// A rendered stamp. Of a large pane only the border is kept as pixels; its middle is filled, or skipped when it is clear.
/// </summary>
internal sealed class StampImage : IDisposable
{
    private readonly SKSizeI size;
    private readonly (SKRectI Area, SKColor Color)? middle;
    private readonly (SKRectI Area, SKImage Image)[] pieces;

    /// <param name="render">Renders the pixels of an area of the stamp.</param>
    public StampImage(SKSizeI size, (SKRectI Area, SKColor Color)? middle, Func<SKRectI, SKImage> render)
    {
        (this.size, this.middle) = (size, middle);
        var areas = middle is { Area: var hole } ? Around(hole) : [SKRectI.Create(size)];
        pieces = [.. areas.Where(area => area is { Width: > 0, Height: > 0 }).Select(area => (area, render(area)))];
        PixelCount = pieces.Sum(piece => (long)piece.Area.Width * piece.Area.Height);
    }

    public long PixelCount { get; }

    /// <summary>The last frame of the cache that keeps it in which it was used.</summary>
    public long LastUsed { get; set; }

    /// <summary>Draws from the canvas's origin, faded by the paint's alpha. The paint's colour may be changed.</summary>
    public void Draw(SKCanvas canvas, SKSize target, SKSamplingOptions sampling, SKPaint paint) =>
        Draw(canvas, target, sampling, paint, SKRectI.Create(size));

    /// <summary>
    /// Draws at its own size from the canvas's origin, faded by the paint's alpha, where the part of it given may show: a piece
    /// that the canvas clips away whole is passed over. The paint's colour may be changed.
    /// </summary>
    public void Draw(SKCanvas canvas, SKSamplingOptions sampling, SKPaint paint, SKRectI showing) =>
        Draw(canvas, size, sampling, paint, showing);

    private void Draw(SKCanvas canvas, SKSize target, SKSamplingOptions sampling, SKPaint paint, SKRectI showing)
    {
        canvas.Scale(target.Width / size.Width, target.Height / size.Height);
        foreach (var (area, image) in pieces)
        {
            if (area.IntersectsWith(showing))
            {
                canvas.DrawImage(image, area, sampling, paint);
            }
        }

        if (middle is (var plain, { Alpha: > 0 } color) && plain.IntersectsWith(showing))
        {
            paint.Color = color.WithAlpha((byte)MathF.Round(color.Alpha * paint.ColorF.Alpha));
            canvas.DrawRect(plain, paint);
        }
    }

    public void Dispose() => Array.ForEach(pieces, piece => piece.Image.Dispose());

    private SKRectI[] Around(SKRectI hole) =>
    [
        new(0, 0, size.Width, hole.Top),
        new(0, hole.Top, hole.Left, hole.Bottom),
        new(hole.Right, hole.Top, size.Width, hole.Bottom),
        new(0, hole.Bottom, size.Width, size.Height),
    ];
}
