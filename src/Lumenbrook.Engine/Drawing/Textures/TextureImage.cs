using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>A texture's pixels in the form that Skia draws fastest: top-down rows of premultiplied BGRA.</summary>
internal sealed class TextureImage(Texture texture) : IDisposable
{
    private readonly SKBitmap bitmap = new(texture.Width, texture.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
    private SKImage? image;
    private (int Version, Color Tint) converted;
    private bool opaque;
    private bool isConverted;

    /// <summary>
    /// Valid until the next call. Tinting here is many times cheaper than Skia's filters, which work at the screen's size.
    /// </summary>
    public SKImage Tinted(Color tint)
    {
        Convert(tint);
        return image ??= SKImage.FromPixels(bitmap.Info.WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul), bitmap.GetPixels());
    }

    /// <summary>
    /// Whether every pixel of the texture is opaque, in whatever tint: tinting leaves alpha as it is, so pixels of this version
    /// converted in any tint tell, and a new colour given to a picture converts nothing. Pixels of an earlier version are
    /// converted in the tint given, the one that they are about to be drawn in.
    /// </summary>
    public bool IsOpaque(Color tint)
    {
        if (!isConverted || converted.Version != texture.Version)
        {
            Convert(tint);
        }

        return opaque;
    }

    /// <summary>
    /// Points the pixmap at the tinted pixels, valid until the next call; reading them needs no image of Skia's made around
    /// them, which a texture repainted every few frames would otherwise be given anew each time.
    /// </summary>
    public bool PeekPixels(Color tint, SKPixmap pixels)
    {
        Convert(tint);
        return bitmap.PeekPixels(pixels);
    }

    /// <summary>
    /// Brings the pixels up to the texture's version in the tint given. An image made of the earlier pixels is let go, since
    /// Skia takes an image's pixels never to change.
    /// </summary>
    private void Convert(Color tint)
    {
        var wanted = (texture.Version, tint.WithAlpha(1));
        if (isConverted && converted == wanted)
        {
            return;
        }

        // Premultiplying cannot be undone, so only an opaque image can be brought up to date in parts.
        var changes = isConverted && opaque && converted.Tint == wanted.Item2 ? texture.ChangesSince(converted.Version) : null;
        image?.Dispose();
        image = null;
        opaque = changes == null ? ConvertAll(tint) : ConvertChanges(tint, changes);
        (converted, isConverted) = (wanted, true);
    }

    public void Dispose()
    {
        image?.Dispose();
        bitmap.Dispose();
    }

    private bool ConvertAll(Color tint)
    {
        var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        PixelRows.FlipAndSwapRedAndBlue(MemoryMarshal.Cast<Color32, uint>(texture.Pixels), target, texture.Width);
        PixelRows.TintBgra(target, tint);
        return PixelRows.Premultiply(target);
    }

    /// <summary>Each pixel is converted on its own, so converting only the changed ones gives what converting all would.</summary>
    private bool ConvertChanges(Color tint, IReadOnlyList<SKRectI> changes)
    {
        var source = MemoryMarshal.Cast<Color32, uint>(texture.Pixels);
        var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var width = texture.Width;
        var allOpaque = true;
        for (var index = 0; index < changes.Count; index++)
        {
            var region = changes[index];
            for (var y = region.Top; y < region.Bottom; y++)
            {
                var row = target.Slice((y * width) + region.Left, region.Width);
                PixelRows.SwapRedAndBlue(source.Slice(((texture.Height - 1 - y) * width) + region.Left, region.Width), row);
                PixelRows.TintBgra(row, tint);
                allOpaque &= PixelRows.Premultiply(row);
            }
        }

        return allOpaque;
    }
}
