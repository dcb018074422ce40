using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Stamps laid one over another, bottom first, as the body, shadow and edge of a pane of glass are. Rendered into one
/// picture, each pixel of the screen is blended once instead of once for every layer.
/// </summary>
internal sealed class StackPicture(SKSizeI size, StackLayer[] layers) : IEquatable<StackPicture>
{
    public SKSizeI Size => size;

    /// <summary>Where every layer has a plain middle: their common part, in the colour that they make together.</summary>
    public (SKRectI Area, SKColor Color)? FindPlainMiddle()
    {
        var (area, color) = (SKRectI.Create(size), new SKColorF(0, 0, 0, 0));
        foreach (var layer in layers)
        {
            if (layer.Stamp.FindPlainMiddle() is not var (middle, middleColor))
            {
                return null;
            }

            middle.Offset(layer.Offset);
            area.Intersect(middle);
            color = Over(Faded(middleColor, layer.Alpha), color);
        }

        return area is { Width: > 0, Height: > 0 } ? (area, Unpremultiplied(color)) : null;
    }

    public SKImage Render(SKRectI area)
    {
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        canvas.Clear();
        foreach (var layer in layers)
        {
            var part = SKRectI.Intersect(area, SKRectI.Create(layer.Offset, layer.Stamp.Size));
            if (part is { Width: > 0, Height: > 0 })
            {
                part.Offset(-layer.Offset.X, -layer.Offset.Y);
                using var image = layer.Stamp.Render(part);
                paint.Color = SKColors.White.WithAlpha(layer.Alpha);
                canvas.DrawImage(image, part.Left + layer.Offset.X - area.Left, part.Top + layer.Offset.Y - area.Top, default, paint);
            }
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public bool Equals(StackPicture? other) => other is not null && size == other.Size && layers.AsSpan().SequenceEqual(other.Layers);

    public override bool Equals(object? obj) => Equals(obj as StackPicture);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(size);
        foreach (var layer in layers)
        {
            hash.Add(layer);
        }

        return hash.ToHashCode();
    }

    private ReadOnlySpan<StackLayer> Layers => layers;

    /// <summary>A middle's colour as a layer draws it (<see cref="StampImage.Faded"/>), premultiplied.</summary>
    private static SKColorF Faded(SKColor color, byte alpha)
    {
        var opacity = StampImage.Faded(color, alpha).Alpha / 255f;
        return new SKColorF(color.Red / 255f * opacity, color.Green / 255f * opacity, color.Blue / 255f * opacity, opacity);
    }

    private static SKColorF Over(SKColorF top, SKColorF below) =>
        new(top.Red + (below.Red * (1 - top.Alpha)), top.Green + (below.Green * (1 - top.Alpha)),
            top.Blue + (below.Blue * (1 - top.Alpha)), top.Alpha + (below.Alpha * (1 - top.Alpha)));

    private static SKColor Unpremultiplied(SKColorF color) =>
        color.Alpha <= 0
            ? SKColors.Transparent
            : (SKColor)new SKColorF(color.Red / color.Alpha, color.Green / color.Alpha, color.Blue / color.Alpha, color.Alpha);
}
