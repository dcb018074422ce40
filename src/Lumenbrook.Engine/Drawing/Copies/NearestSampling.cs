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
/// corner of the part of the picture that the screen shows, at their place on the screen, tell the texel of every pixel
/// of that part, and hold only for that part.
/// </remarks>
internal sealed class NearestSampling
{
    /// <summary>How many pixels one shuffle fills.</summary>
    private static readonly int Block = Vector256<uint>.Count;

    /// <summary>The part of the screen learnt, from whose corner the columns and rows are counted.</summary>
    private readonly SKRectI shown;
    private readonly int[] columns;
    private readonly int[] rows;

    private NearestSampling(SKRectI shown, int[] columns, int[] rows) => (this.shown, this.columns, this.rows) = (shown, columns, rows);

    /// <summary>
    /// Has Skia draw the source part of a texture of the size given into the pixels, within the part of the screen that
    /// shows them, once with every texel showing its column and once its row. It draws into the screen itself, where Skia
    /// draws the picture, and puts back what it covered. Each column and row read back lies within the part of the texture
    /// filled for the learn, or the learn fails.
    /// </summary>
    public static NearestSampling Find(SKSizeI texture, SKRect source, SKRectI pixels, SKRectI shown, SKPixmap screen, TexelIndices indices)
    {
        var reach = Reach(texture, source);
        try
        {
            var (topRow, leftColumn) = (shown with { Bottom = shown.Top + 1 }, shown with { Right = shown.Left + 1 });
            var columns = Sample(indices.Show(texture, reach, columns: true), source, pixels, topRow, screen, (reach.Left, reach.Right));
            var rows = Sample(indices.Show(texture, reach, columns: false), source, pixels, leftColumn, screen, (reach.Top, reach.Bottom));
            return new NearestSampling(shown, columns, rows);
        }
        finally
        {
            indices.Clear(texture, reach);
        }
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

            // Every column and row was read back from a texel that the learn filled, so the row lies within the texture and
            // each column within the row.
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
    /// The texels that Skia may sample for the source part of a texture: those that the part touches, and one more on each
    /// side to spare, within the texture.
    /// </summary>
    private static SKRectI Reach(SKSizeI texture, SKRect source)
    {
        var touched = new SKRectI(
            (int)MathF.Floor(source.Left), (int)MathF.Floor(source.Top), (int)MathF.Ceiling(source.Right), (int)MathF.Ceiling(source.Bottom));
        touched.Inflate(1, 1);
        return SKRectI.Intersect(touched, SKRectI.Create(texture));
    }

    /// <summary>
    /// Draws the picture of texels that hold their own column, or row, into one row, or column, of the screen, the line
    /// given, and tells which texel each of its pixels shows, of those filled (<see cref="IndicesFilled"/>); what the line
    /// held is put back.
    /// </summary>
    private static int[] Sample(SKImage indices, SKRect source, SKRectI pixels, SKRectI line, SKPixmap screen, (int From, int To) filled)
    {
        var held = Read(screen, line);
        using (indices)
        using (var surface = SKSurface.Create(screen))
        using (var paint = new SKPaint { IsAntialias = false })
        {
            surface.Canvas.ClipRect(line);
            surface.Canvas.Translate(pixels.Left, pixels.Top);
            surface.Canvas.DrawImage(indices, source, SKRect.Create(pixels.Width, pixels.Height), SKSamplingOptions.Default, paint);
        }

        var drawn = Read(screen, line);
        Write(screen, line, held);
        return IndicesFilled(drawn, filled);
    }

    /// <summary>
    /// The column, or row, that each pixel drawn shows, among those filled: from the first given up to but not the second.
    /// A pixel that shows none of them fails the learn, as it shows no texel that the picture reaches, but what the line held
    /// where Skia drew nothing, or a colour that Skia made of an index.
    /// </summary>
    private static int[] IndicesFilled(uint[] drawn, (int From, int To) filled)
    {
        var indices = new int[drawn.Length];
        for (var at = 0; at < drawn.Length; at++)
        {
            indices[at] = TexelIndices.IndexShown(drawn[at]) is { } index && index >= filled.From && index < filled.To
                ? index
                : throw new InvalidOperationException(
                    "Skia drew a pixel that shows none of the texels that the picture's part of its texture reaches.");
        }

        return indices;
    }

    /// <summary>The pixels of a row, or column, of the screen, from its first.</summary>
    private static uint[] Read(SKPixmap screen, SKRectI line)
    {
        var pixels = screen.Rows(out var stride);
        var (start, step, count) = Walk(line, stride);
        var read = new uint[count];
        for (var at = 0; at < count; at++)
        {
            read[at] = pixels[start + (at * step)];
        }

        return read;
    }

    private static void Write(SKPixmap screen, SKRectI line, uint[] written)
    {
        var pixels = screen.Rows(out var stride);
        var (start, step, _) = Walk(line, stride);
        for (var at = 0; at < written.Length; at++)
        {
            pixels[start + (at * step)] = written[at];
        }
    }

    /// <summary>Where a row, or column, of pixels starts among rows of the stride given, how far apart its pixels lie, and how many it holds.</summary>
    private static (int Start, int Step, int Count) Walk(SKRectI line, int stride) =>
        ((line.Top * stride) + line.Left, line.Height == 1 ? 1 : stride, Math.Max(line.Width, line.Height));
}
