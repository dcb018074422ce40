using System.Numerics;
using System.Runtime.InteropServices;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// Softens parts of the floor's picture into frost: each cell of frost gathers two by two floor pixels and is blurred twice
/// each way, so that outlines and letters melt into colour. The frost is half the floor's size on each axis, which its
/// blur hides. A cell's three colours are packed into one number, so that every sum adds them all at once. Scratch planes
/// are kept between calls and grow only when a larger part is asked for.
/// </summary>
internal sealed class FrostBlur
{
    /// <summary>Floor pixels along each axis of one cell of frost.</summary>
    public const int CellPixels = 2;

    private const int Radius = 2;
    private const int Passes = 2;

    /// <summary>Cells read beyond a part on every side, so that its edges blur from what lies around them.</summary>
    public const int Reach = Radius * Passes;

    /// <summary>Bits of one colour in a packed cell: enough for four pixels summed five times in each of four passes.</summary>
    private const int ChannelBits = 21;

    private const ulong ChannelMask = (1UL << ChannelBits) - 1;

    /// <summary>A cell's sums are divided by four pixels times five cells to the fourth power, as a multiply and a shift.</summary>
    private const ulong Reciprocal = 6711;

    private const int ReciprocalShift = 24;
    private const uint RedAndBlue = 0x00FF00FF;
    private const ulong PairRedAndBlue = 0x00FF00FF_00FF00FF;
    private const ulong PairGreen = 0x000000FF_000000FF;
    private const uint Opaque = 0xFF000000;

    private ulong[] plane = [];
    private ulong[] spare = [];

    /// <summary>
    /// One row of cells as gathered, and as summed along the row in the first pass; in the last pass along the columns, the
    /// row of sums being written and the one before it.
    /// </summary>
    private ulong[] gathered = [];

    private ulong[] summedOnce = [];

    /// <summary>The frost's size in cells for a floor of that size.</summary>
    public static (int Width, int Height) FrostSize(int floorWidth, int floorHeight) =>
        ((floorWidth + CellPixels - 1) / CellPixels, (floorHeight + CellPixels - 1) / CellPixels);

    /// <summary>
    /// Writes the frost of a part (x, y, width, height, in cells with rows from the bottom up) into the same cells of the
    /// target, with the shade laid over it; every cell written is opaque.
    /// </summary>
    public void Frost(
        ReadOnlySpan<Color32> floor, int floorWidth, int floorHeight, (int X, int Y, int Width, int Height) part, Color shade,
        Span<Color32> target)
    {
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        // The cells around the part are read beyond the floor's edges too, where they repeat its last pixels. Each pass
        // leaves a margin of its radius unsummed, so that after the last one exactly the part is left. Both passes along
        // the rows come first, then those along the columns, the last of them as the frost is written.
        var (left, bottom) = (part.X - Reach, part.Y - Reach);
        var (width, height) = (part.Width + (2 * Reach), part.Height + (2 * Reach));
        Reserve(width, height);
        GatherAndSumRows(MemoryMarshal.Cast<Color32, uint>(floor), (floorWidth, floorHeight), (left, bottom), width, height);
        SumColumns(width, (Radius, height - Radius), (Reach, width - Reach));
        SumColumnsAndWrite(part, width, shade, target, FrostSize(floorWidth, floorHeight).Width);
    }

    private static ulong Pack(uint redAndBlue, uint green) =>
        (redAndBlue & 0xFFFF) | ((ulong)green << ChannelBits) | ((ulong)(redAndBlue >> 16) << (2 * ChannelBits));

    /// <summary>Adds five equal-sized spans, each one cell further on than the last, into the target.</summary>
    private static void AddFive(ReadOnlySpan<ulong> source, Span<ulong> target)
    {
        var length = target.Length;
        var index = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; index + Vector<ulong>.Count <= length; index += Vector<ulong>.Count)
            {
                var sum = new Vector<ulong>(source[index..]) + new Vector<ulong>(source[(index + 1)..])
                    + new Vector<ulong>(source[(index + 2)..]) + new Vector<ulong>(source[(index + 3)..])
                    + new Vector<ulong>(source[(index + 4)..]);
                sum.CopyTo(target[index..]);
            }
        }

        for (; index < length; index++)
        {
            target[index] = source[index] + source[index + 1] + source[index + 2] + source[index + 3] + source[index + 4];
        }
    }

    /// <summary>The target becomes the previous sums plus what enters the window less what leaves it.</summary>
    private static void Slide(ReadOnlySpan<ulong> previous, ReadOnlySpan<ulong> entering, ReadOnlySpan<ulong> leaving, Span<ulong> target)
    {
        var index = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; index + Vector<ulong>.Count <= target.Length; index += Vector<ulong>.Count)
            {
                var sum = new Vector<ulong>(previous[index..]) + new Vector<ulong>(entering[index..]) - new Vector<ulong>(leaving[index..]);
                sum.CopyTo(target[index..]);
            }
        }

        for (; index < target.Length; index++)
        {
            target[index] = previous[index] + entering[index] - leaving[index];
        }
    }

    private void Reserve(int width, int height)
    {
        if (plane.Length < width * height)
        {
            (plane, spare) = (new ulong[width * height], new ulong[width * height]);
        }

        if (gathered.Length < width)
        {
            (gathered, summedOnce) = (new ulong[width], new ulong[width]);
        }
    }

    /// <summary>
    /// Each cell holds the sums of its four floor pixels, summed along its row five cells at a time once for each pass. The
    /// sums only add, so summing all rows before all columns gives what taking them by turns would; a row is summed while it
    /// is at hand. Cells whose pixels all lie on the floor take them as two pairs of neighbours, several cells at once; those
    /// beyond its edges repeat the blocks at its edges.
    /// </summary>
    private void GatherAndSumRows(ReadOnlySpan<uint> floor, (int Width, int Height) size, (int Left, int Bottom) origin, int width, int height)
    {
        var inside = (From: Math.Clamp(-origin.Left, 0, width), To: Math.Clamp((size.Width / CellPixels) - origin.Left, 0, width));
        var cells = gathered.AsSpan(0, width);
        var once = summedOnce.AsSpan(0, width - (2 * Radius));
        for (var row = 0; row < height; row++)
        {
            var y = Math.Clamp((origin.Bottom + row) * CellPixels, 0, size.Height - 1);
            var first = floor.Slice(y * size.Width, size.Width);
            var second = floor.Slice(Math.Min(y + 1, size.Height - 1) * size.Width, size.Width);
            GatherAtEdges(first, second, origin.Left, cells, (0, inside.From));
            if (inside.To > inside.From)
            {
                var pixels = ((origin.Left + inside.From) * CellPixels)..((origin.Left + inside.To) * CellPixels);
                GatherPairs(
                    MemoryMarshal.Cast<uint, ulong>(first[pixels]), MemoryMarshal.Cast<uint, ulong>(second[pixels]),
                    cells[inside.From..inside.To]);
            }

            GatherAtEdges(first, second, origin.Left, cells, (inside.To, width));
            AddFive(cells, once);
            AddFive(once, plane.AsSpan((row * width) + Reach, width - (2 * Reach)));
        }
    }

    /// <summary>Cells over the floor's edges, whose pixels beyond it repeat its last ones.</summary>
    private static void GatherAtEdges(ReadOnlySpan<uint> first, ReadOnlySpan<uint> second, int left, Span<ulong> cells, (int From, int To) columns)
    {
        for (var column = columns.From; column < columns.To; column++)
        {
            var x = Math.Clamp((left + column) * CellPixels, 0, first.Length - 1);
            var next = Math.Min(x + 1, first.Length - 1);
            var (a, b, c, d) = (first[x], first[next], second[x], second[next]);
            var redAndBlue = (a & RedAndBlue) + (b & RedAndBlue) + (c & RedAndBlue) + (d & RedAndBlue);
            var green = ((a >> 8) & 0xFF) + ((b >> 8) & 0xFF) + ((c >> 8) & 0xFF) + ((d >> 8) & 0xFF);
            cells[column] = Pack(redAndBlue, green);
        }
    }

    /// <summary>
    /// Sums each cell's two pixels of one row and two of the next, read as one number each. Added in the lanes of a pair, each
    /// colour of two pixels stays below the next lane; the two halves of a pair then hold the sums as <see cref="Pack"/> takes them.
    /// </summary>
    private static void GatherPairs(ReadOnlySpan<ulong> first, ReadOnlySpan<ulong> second, Span<ulong> cells)
    {
        var index = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; index + Vector<ulong>.Count <= cells.Length; index += Vector<ulong>.Count)
            {
                var (top, bottom) = (new Vector<ulong>(first[index..]), new Vector<ulong>(second[index..]));
                var redAndBlue = (top & new Vector<ulong>(PairRedAndBlue)) + (bottom & new Vector<ulong>(PairRedAndBlue));
                var green = ((top >> 8) & new Vector<ulong>(PairGreen)) + ((bottom >> 8) & new Vector<ulong>(PairGreen));
                redAndBlue = (redAndBlue & new Vector<ulong>(uint.MaxValue)) + (redAndBlue >> 32);
                green = (green & new Vector<ulong>(uint.MaxValue)) + (green >> 32);
                var packed = (redAndBlue & new Vector<ulong>(0xFFFF)) | (green << ChannelBits) | ((redAndBlue >> 16) << (2 * ChannelBits));
                packed.CopyTo(cells[index..]);
            }
        }

        for (; index < cells.Length; index++)
        {
            var (top, bottom) = (first[index], second[index]);
            var redAndBlue = (top & PairRedAndBlue) + (bottom & PairRedAndBlue);
            var green = ((top >> 8) & PairGreen) + ((bottom >> 8) & PairGreen);
            cells[index] = Pack((uint)redAndBlue + (uint)(redAndBlue >> 32), (uint)green + (uint)(green >> 32));
        }
    }

    /// <summary>Sums five cells along each column, a row at a time.</summary>
    private void SumColumns(int width, (int From, int To) rows, (int From, int To) columns)
    {
        var span = columns.To - columns.From;
        SumAround(rows.From, width, columns.From, spare.AsSpan((rows.From * width) + columns.From, span));
        for (var row = rows.From + 1; row < rows.To; row++)
        {
            Slide(
                spare.AsSpan(((row - 1) * width) + columns.From, span),
                plane.AsSpan(((row + Radius) * width) + columns.From, span),
                plane.AsSpan(((row - Radius - 1) * width) + columns.From, span),
                spare.AsSpan((row * width) + columns.From, span));
        }

        (plane, spare) = (spare, plane);
    }

    /// <summary>
    /// The last pass along the columns, whose rows are exactly the part's: each row of sums is written as frost as soon as it
    /// is made, so that only it and the row before it need keeping.
    /// </summary>
    private void SumColumnsAndWrite((int X, int Y, int Width, int Height) part, int width, Color shade, Span<Color32> target, int targetWidth)
    {
        var weight = (uint)MathF.Round(Math.Clamp(shade.A, 0, 1) * 256);
        var veil = (256 - weight, Amount(shade.R), Amount(shade.G), Amount(shade.B));
        var (previous, sums) = (gathered, summedOnce);
        for (var y = 0; y < part.Height; y++)
        {
            var row = Reach + y;
            if (y == 0)
            {
                SumAround(row, width, Reach, sums.AsSpan(0, part.Width));
            }
            else
            {
                Slide(
                    previous.AsSpan(0, part.Width), plane.AsSpan(((row + Radius) * width) + Reach, part.Width),
                    plane.AsSpan(((row - Radius - 1) * width) + Reach, part.Width), sums.AsSpan(0, part.Width));
            }

            WriteRow(sums.AsSpan(0, part.Width), target.Slice(((part.Y + y) * targetWidth) + part.X, part.Width), veil);
            (previous, sums) = (sums, previous);
        }

        uint Amount(float channel) => (uint)MathF.Round(Math.Clamp(channel, 0, 1) * 255 * weight);
    }

    /// <summary>The sums of the five cells of the plane around a row, in each column from the one given on.</summary>
    private void SumAround(int row, int width, int from, Span<ulong> sums)
    {
        sums.Clear();
        for (var near = row - Radius; near <= row + Radius; near++)
        {
            var line = plane.AsSpan((near * width) + from, sums.Length);
            for (var column = 0; column < sums.Length; column++)
            {
                sums[column] += line[column];
            }
        }
    }

    /// <summary>
    /// Turns a row of sums into opaque cells under the veil, several at once. Every sum times the reciprocal stays below
    /// 2^32, so each colour is worked out in a lane of 32 bits.
    /// </summary>
    private static void WriteRow(ReadOnlySpan<ulong> sums, Span<Color32> cells, (uint Keep, uint Red, uint Green, uint Blue) veil)
    {
        var index = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var packed = MemoryMarshal.Cast<Color32, uint>(cells);
            for (; index + Vector<uint>.Count <= sums.Length; index += Vector<uint>.Count)
            {
                var (low, high) = (new Vector<ulong>(sums[index..]), new Vector<ulong>(sums[(index + Vector<ulong>.Count)..]));
                var cell = Mix(low, high, 0, veil.Keep, veil.Red) | (Mix(low, high, ChannelBits, veil.Keep, veil.Green) << 8)
                    | (Mix(low, high, 2 * ChannelBits, veil.Keep, veil.Blue) << 16) | new Vector<uint>(Opaque);
                cell.CopyTo(packed[index..]);
            }
        }

        for (; index < sums.Length; index++)
        {
            var cell = sums[index];
            cells[index] = new Color32(
                MixOne(cell, veil.Keep, veil.Red), MixOne(cell >> ChannelBits, veil.Keep, veil.Green),
                MixOne(cell >> (2 * ChannelBits), veil.Keep, veil.Blue));
        }
    }

    private static Vector<uint> Mix(Vector<ulong> low, Vector<ulong> high, int shift, uint keep, uint shadeAmount)
    {
        var channel = Vector.Narrow((low >> shift) & new Vector<ulong>(ChannelMask), (high >> shift) & new Vector<ulong>(ChannelMask));
        var value = ((channel * (uint)Reciprocal) + new Vector<uint>(1u << (ReciprocalShift - 1))) >> ReciprocalShift;
        return ((value * keep) + new Vector<uint>(shadeAmount + 128)) >> 8;
    }

    private static byte MixOne(ulong sums, uint keep, uint shadeAmount)
    {
        var value = (uint)((((sums & ChannelMask) * Reciprocal) + (1UL << (ReciprocalShift - 1))) >> ReciprocalShift);
        return (byte)(((value * keep) + shadeAmount + 128) >> 8);
    }
}
