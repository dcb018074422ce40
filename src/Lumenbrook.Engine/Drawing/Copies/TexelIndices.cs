using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// A picture at a texture's size for learning which texels Skia samples: within a part of it each texel holds one more than
/// its own column, or row, and every other texel holds nothing. Its pixels are kept from one learn to the next, and cleared
/// after each, so that a learn fills only the part of the texture that its picture shows, however large the texture.
/// </summary>
internal sealed class TexelIndices
{
    private const uint Opaque = 0xFF000000;
    private const uint Nothing = 0;

    /// <summary>Pinned, for Skia to read in place; as many as the largest texture learnt from holds.</summary>
    private uint[] texels = [];

    /// <summary>
    /// The picture at the texture's size, with the column, or row, of each texel within the part given. It reads these
    /// pixels in place, so it is let go before they are shown or cleared again.
    /// </summary>
    public SKImage Show(SKSizeI texture, SKRectI part, bool columns)
    {
        if (texels.Length < texture.Width * texture.Height)
        {
            texels = GC.AllocateArray<uint>(texture.Width * texture.Height, pinned: true);
        }

        for (var y = part.Top; y < part.Bottom; y++)
        {
            for (var x = part.Left; x < part.Right; x++)
            {
                texels[(y * texture.Width) + x] = Opaque | (uint)((columns ? x : y) + 1);
            }
        }

        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        return SKImage.FromPixels(info, Marshal.UnsafeAddrOfPinnedArrayElement(texels, 0), info.RowBytes);
    }

    /// <summary>Leaves the part given of a texture's picture holding nothing again.</summary>
    public void Clear(SKSizeI texture, SKRectI part)
    {
        for (var y = part.Top; y < part.Bottom; y++)
        {
            texels.AsSpan((y * texture.Width) + part.Left, part.Width).Clear();
        }
    }

    /// <summary>The column, or row, of the texel that a pixel drawn from the picture shows; none for a texel that holds nothing.</summary>
    public static int? IndexShown(uint pixel) => (pixel & ~Opaque) is var held and not Nothing ? (int)held - 1 : null;
}
