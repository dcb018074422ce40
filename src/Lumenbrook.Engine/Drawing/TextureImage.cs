using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>A texture's pixels in the form that Skia draws fastest: top-down rows of premultiplied BGRA.</summary>
internal sealed class TextureImage(Texture texture) : IDisposable
{
    private readonly SKBitmap bitmap = new(texture.Width, texture.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
    private SKImage? image;
    private int version;

    /// <summary>Valid until the texture is next uploaded or disposed.</summary>
    public SKImage Current
    {
        get
        {
            if (image is null || version != texture.Version)
            {
                image?.Dispose();
                image = Convert();
                version = texture.Version;
            }

            return image;
        }
    }

    public void Dispose()
    {
        image?.Dispose();
        bitmap.Dispose();
    }

    private SKImage Convert()
    {
        var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        PixelRows.FlipAndSwapRedAndBlue(MemoryMarshal.Cast<Color32, uint>(texture.Pixels), target, texture.Width);
        var opaque = PixelRows.Premultiply(target);
        return SKImage.FromPixels(bitmap.Info.WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul), bitmap.GetPixels());
    }
}
