using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>A texture's pixels in the form that Skia draws fastest: top-down rows of premultiplied BGRA.</summary>
internal sealed class TextureImage(Texture texture) : IDisposable
{
    private readonly SKBitmap bitmap = new(texture.Width, texture.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
    private SKImage? image;
    private (int Version, Color Tint) converted;

    /// <summary>
    /// Valid until the next call. Tinting here is many times cheaper than Skia's filters, which work at the screen's size.
    /// </summary>
    public SKImage Tinted(Color tint)
    {
        var wanted = (texture.Version, tint.WithAlpha(1));
        if (image is null || converted != wanted)
        {
            image?.Dispose();
            image = Convert(tint);
            converted = wanted;
        }

        return image;
    }

    public void Dispose()
    {
        image?.Dispose();
        bitmap.Dispose();
    }

    private SKImage Convert(Color tint)
    {
        var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        PixelRows.FlipAndSwapRedAndBlue(MemoryMarshal.Cast<Color32, uint>(texture.Pixels), target, texture.Width);
        PixelRows.TintBgra(target, tint);
        var opaque = PixelRows.Premultiply(target);
        return SKImage.FromPixels(bitmap.Info.WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul), bitmap.GetPixels());
    }
}
