using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>One thing to draw: a text, a picture, or with neither a plain rectangle. Equal commands draw equal pixels.</summary>
internal readonly record struct DrawCommand
{
    /// <summary>
    /// From this many pixels on, an opaque picture drawn upright at another size is always copied texel by texel; a smaller
    /// one costs less to sample than to learn, unless it is shown at the same place again.
    /// </summary>
    public const int SmallestAlwaysCopied = 65536;

    /// <summary>Where the command draws, in the units that <see cref="Transform"/> turns into screen pixels.</summary>
    public SKRect Area { get; init; }

    public Matrix3x2 Transform { get; init; }

    /// <summary>The screen pixels that the command may touch, clipping included.</summary>
    public SKRectI Bounds { get; init; }

    /// <summary>The screen pixels that clipping leaves to it.</summary>
    public SKRectI Clip { get; init; }

    public Color Tint { get; init; }

    public TextLayout? Text { get; init; }

    public Picture? Picture { get; init; }

    /// <summary>Not rotated, though perhaps mirrored.</summary>
    public bool IsUpright => Transform is { M12: 0, M21: 0 };

    /// <summary>Upright and not mirrored, so that what it draws lands on the screen the right way round, at most resized.</summary>
    public bool IsUprightUnmirrored => Transform is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    /// <summary>The whole screen pixels that the command's area covers, before clipping: the transformed area, snapped.</summary>
    public SKRectI Pixels { get; init; }

    /// <summary>Where a text command's layout has its origin, in the command's units: the text is drawn from it.</summary>
    public SKPoint TextOrigin => new(Area.Left - Text!.InkBounds.X, Area.Top - Text.InkBounds.Y);

    /// <summary>
    /// Where and how it draws a text of a font's glyphs alone; nothing for any other command, a text with shapes of its own
    /// included. Two commands at the same place draw the glyphs that their texts share at the same origins alike, and clip them
    /// alike, so where one text follows another there, as a figure that counts on does, only the glyphs that differ change
    /// pixels. The clip belongs to it for that: the glyphs shared show the same pixels only within the same clip.
    /// </summary>
    public TextPlace? TextPlace =>
        this is { Text: { HasOutlines: false } text, Picture: null } ? new(Transform, TextOrigin, text.Size, Clip, Tint) : null;

    /// <summary>Screen pixels per unit, along the command's own axes.</summary>
    public Vector2 Scale => new(Transform.X.Length(), Transform.Y.Length());

    /// <summary>
    /// Whether it draws a picture straight from its texture at another size than the picture's own, sampling each pixel's
    /// texel; Skia, which draws all such pictures but those copied (<see cref="MayBeCopied"/>), picks the texels by where it
    /// is clipped.
    /// </summary>
    public bool IsResampled =>
        Picture is { IsStamped: false } picture && (Pixels.Width != picture.Source.Width || Pixels.Height != picture.Source.Height);

    /// <summary>
    /// Whether it is an opaque picture drawn upright at another size, which is copied texel by texel, the same wherever it is
    /// cut, once its place is learnt from Skia's drawing of it whole: at once when it is large (<see cref="IsAlwaysCopied"/>)
    /// or cut, else when its place is seen again in a later frame that has not learnt another small one's. Until then Skia
    /// draws a small one, and only where it is drawn whole, so that no cut of it shows Skia's sampling by where it is clipped.
    /// </summary>
    public bool MayBeCopied => IsResampled && this is { IsUprightUnmirrored: true, Tint.A: >= 1 } && Picture!.Value.IsOpaque(Tint);

    /// <summary>Whether it is copied texel by texel wherever it is drawn, its place learnt the first time that it is seen.</summary>
    public bool IsAlwaysCopied => Pixels.Area() >= SmallestAlwaysCopied && MayBeCopied;

    /// <summary>
    /// Whether Skia may draw it by where it is clipped: the edges of a text with shapes of its own and of anything turned are
    /// smoothed so, and the texels of a picture at another size sampled so, but for one that may be copied (<see
    /// cref="MayBeCopied"/>), which is copied wherever it is cut. Such a command shows as drawn afresh only where it is drawn
    /// whole, under no clip but its own.
    /// </summary>
    public bool IsDrawnWhole => Text is { HasOutlines: true } || !IsUpright || (IsResampled && !MayBeCopied);

    /// <summary>Whether the command is sure to replace every pixel of a region.</summary>
    public bool Hides(SKRectI region) =>
        Bounds.Contains(region)
        && this is { Text: null, IsUpright: true, Tint.A: >= 1 }
        && Pixels.Contains(region)
        && (Picture is not { } picture || picture.IsOpaque(Tint));
}
