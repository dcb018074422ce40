using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>A texture's pixels in the form that Skia draws fastest: top-down rows of premultiplied BGRA.</summary>
internal sealed class TextureImage(Texture texture) : IDisposable
{
    private const uint AlphaMask = 0xFF000000;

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

    /// <summary>Returns whether the whole row is opaque.</summary>
    private static bool ConvertRow(ReadOnlySpan<Color32> source, Span<uint> target)
    {
        var blocks = MemoryMarshal.Cast<Color32, Vector<uint>>(source);
        var targetBlocks = MemoryMarshal.Cast<uint, Vector<uint>>(target);
        var done = 0;
        for (; done < blocks.Length && Vector.GreaterThanOrEqualAll(blocks[done], Vector.Create(AlphaMask)); done++)
        {
            var redAndBlue = blocks[done] & Vector.Create(0x00FF00FFu);
            targetBlocks[done] = (blocks[done] ^ redAndBlue) | (redAndBlue << 16) | (redAndBlue >> 16);
        }

        var opaque = true;
        for (var index = done * Vector<uint>.Count; index < source.Length; index++)
        {
            target[index] = Premultiply(source[index]);
            opaque &= source[index].A == byte.MaxValue;
        }

        return opaque;
    }

    private static uint Premultiply(Color32 pixel)
    {
        return ((uint)pixel.A << 24) | (Scale(pixel.R) << 16) | (Scale(pixel.G) << 8) | Scale(pixel.B);

        uint Scale(byte channel) => (((uint)channel * pixel.A) + 127) / 255;
    }

    private SKImage Convert()
    {
        var width = texture.Width;
        var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var opaque = true;
        for (var row = 0; row < texture.Height; row++)
        {
            opaque &= ConvertRow(texture.Pixels.Slice((texture.Height - 1 - row) * width, width), target.Slice(row * width, width));
        }

        return SKImage.FromPixels(bitmap.Info.WithAlphaType(opaque ? SKAlphaType.Opaque : SKAlphaType.Premul), bitmap.GetPixels());
    }
}
