using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Which texel each screen pixel of a picture shows when Skia samples it to the nearest one, learnt from Skia once, so that
/// drawing the picture is a copy of texels rather than a fresh sampling through Skia's general path.
/// </summary>
/// <remarks>
/// Nearest sampling under a scale and a translation picks the row from the screen row alone, but the column by stepping
/// along the row from where its drawing is clipped on the left. So one row and one column that Skia draws from the top-left
/// corner of the part of the picture that the screen shows tell the texel of every pixel of that part, and hold only for
/// that part.
/// </remarks>
internal sealed class NearestSampling
{
    private const uint Opaque = 0xFF000000;

    /// <summary>How many pixels one shuffle fills.</summary>
    private static readonly int Block = Vector256<uint>.Count;

    /// <summary>The part of the screen learnt, from whose corner the columns and rows are counted.</summary>
    private readonly SKRectI shown;
    private readonly int[] columns;
    private readonly int[] rows;

    private NearestSampling(SKRectI shown, int[] columns, int[] rows) => (this.shown, this.columns, this.rows) = (shown, columns, rows);

    /// <summary>
    /// Has Skia draw the source part of a texture of the size given into the pixels, within the part of the screen that
    /// shows them, as the screen draws it, once with every texel showing its column and once its row.
    /// </summary>
    public static NearestSampling Find(SKSizeI texture, SKRect source, SKRectI pixels, SKRectI shown)
    {
        var columns = Sample(texture, source, pixels, shown, alongRow: true);
        var rows = Sample(texture, source, pixels, shown, alongRow: false);
        return new NearestSampling(shown, columns, rows);
    }

    /// <summary>
    /// Copies into the screen, within the part given, the texels that its pixels show. The part lies within the part of the
    /// screen learnt.
    /// </summary>
    public void Copy(SKPixmap texels, SKPixmap target, SKRectI part)
    {
        // Each of a pixmap's measures is asked of Skia anew, so each is asked once.
        var source = texels.Rows(out var sourceStride);
        var width = texels.Width;
        var screen = target.Rows(out var stride);
        var partColumns = columns.AsSpan(part.Left - shown.Left, part.Width);
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = screen.Slice((y * stride) + part.Left, part.Width);
            var texelRow = rows[y - shown.Top];
            if (y > part.Top && rows[y - 1 - shown.Top] == texelRow)
            {
                screen.Slice(((y - 1) * stride) + part.Left, part.Width).CopyTo(row);
                continue;
            }

            // Every column was read back from a texel's own index, so it lies within the row.
            CopyRow(source.Slice(texelRow * sourceStride, width), partColumns, row);
        }
    }

    /// <summary>
    /// Where the picture is enlarged, eight pixels in a row show at most eight texels side by side, which one load and one
    /// shuffle bring to them; elsewhere each pixel takes its texel alone.
    /// </summary>
    private static void CopyRow(ReadOnlySpan<uint> texels, ReadOnlySpan<int> columns, Span<uint> row)
    {
        var x = 0;
        if (Avx2.IsSupported)
        {
            for (; x + Block <= row.Length; x += Block)
            {
                var first = columns[x];
                if (columns[x + Block - 1] - first >= Block || first + Block > texels.Length)
                {
                    CopyEach(texels, columns.Slice(x, Block), row.Slice(x, Block));
                    continue;
                }

                var offsets = Vector256.Create(columns.Slice(x, Block)) - Vector256.Create(first);
                Avx2.PermuteVar8x32(Vector256.Create(texels.Slice(first, Block)), offsets.AsUInt32()).CopyTo(row.Slice(x, Block));
            }
        }

        CopyEach(texels, columns[x..], row[x..]);
    }

    private static void CopyEach(ReadOnlySpan<uint> texels, ReadOnlySpan<int> columns, Span<uint> row)
    {
        ref var texel = ref MemoryMarshal.GetReference(texels);
        ref var column = ref MemoryMarshal.GetReference(columns);
        ref var pixel = ref MemoryMarshal.GetReference(row);
        for (var x = 0; x < row.Length; x++)
        {
            Unsafe.Add(ref pixel, x) = Unsafe.Add(ref texel, Unsafe.Add(ref column, x));
        }
    }

    /// <summary>
    /// Draws a texture whose texels hold their own column, or row, into the first row, or column, of the part of the pixels
    /// shown, and reads it back. The target reaches from the screen's corner just past that row, or column: sampling goes by
    /// where a pixel lies, not by how large the picture drawn into is.
    /// </summary>
    private static int[] Sample(SKSizeI texture, SKRect source, SKRectI pixels, SKRectI shown, bool alongRow)
    {
        var size = alongRow ? new SKSizeI(shown.Right, shown.Top + 1) : new SKSizeI(shown.Left + 1, shown.Bottom);
        using var target = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        using var indices = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var texels = indices.Rows(out var texelStride);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                texels[(y * texelStride) + x] = Opaque | (uint)(alongRow ? x : y);
            }
        }

        using (var image = SKImage.FromBitmap(indices))
        using (var canvas = new SKCanvas(target))
        using (var paint = new SKPaint { IsAntialias = false })
        {
            canvas.ClipRect(new SKRectI(shown.Left, shown.Top, size.Width, size.Height));
            canvas.Translate(pixels.Left, pixels.Top);
            canvas.DrawImage(image, source, SKRect.Create(pixels.Width, pixels.Height), SKSamplingOptions.Default, paint);
        }

        var screen = target.Rows(out var stride);
        var found = new int[alongRow ? shown.Width : shown.Height];
        for (var at = 0; at < found.Length; at++)
        {
            var (x, y) = alongRow ? (shown.Left + at, shown.Top) : (shown.Left, shown.Top + at);
            found[at] = (int)(screen[(y * stride) + x] & ~Opaque);
        }

        return found;
    }
}
