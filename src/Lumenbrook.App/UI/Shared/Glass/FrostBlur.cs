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

    private ulong[] plane = [];
    private ulong[] spare = [];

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
        // leaves a margin of its radius unsummed, so that after the last one exactly the part is left.
        var (left, bottom) = (part.X - Reach, part.Y - Reach);
        var (width, height) = (part.Width + (2 * Reach), part.Height + (2 * Reach));
        Reserve(width * height);
        Gather(MemoryMarshal.Cast<Color32, uint>(floor), (floorWidth, floorHeight), (left, bottom), width, height);
        for (var pass = 1; pass <= Passes; pass++)
        {
            var margin = pass * Radius;
            SumRows(width, (margin - Radius, height - margin + Radius), (margin, width - margin));
            SumColumns(width, (margin, height - margin), (margin, width - margin));
        }

        Write(part, (left, bottom), width, shade, target, FrostSize(floorWidth, floorHeight).Width);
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

    private void Reserve(int cells)
    {
        if (plane.Length < cells)
        {
            (plane, spare) = (new ulong[cells], new ulong[cells]);
        }
    }

    /// <summary>Each cell holds the sums of its four floor pixels.</summary>
    private void Gather(ReadOnlySpan<uint> floor, (int Width, int Height) size, (int Left, int Bottom) origin, int width, int height)
    {
        for (var row = 0; row < height; row++)
        {
            var y = Math.Clamp((origin.Bottom + row) * CellPixels, 0, size.Height - 1);
            var first = floor.Slice(y * size.Width, size.Width);
            var second = floor.Slice(Math.Min(y + 1, size.Height - 1) * size.Width, size.Width);
            var cells = plane.AsSpan(row * width, width);
            for (var column = 0; column < width; column++)
            {
                var x = Math.Clamp((origin.Left + column) * CellPixels, 0, size.Width - 1);
                var next = Math.Min(x + 1, size.Width - 1);
                var (a, b, c, d) = (first[x], first[next], second[x], second[next]);
                var redAndBlue = (a & RedAndBlue) + (b & RedAndBlue) + (c & RedAndBlue) + (d & RedAndBlue);
                var green = ((a >> 8) & 0xFF) + ((b >> 8) & 0xFF) + ((c >> 8) & 0xFF) + ((d >> 8) & 0xFF);
                cells[column] = Pack(redAndBlue, green);
            }
        }
    }

    /// <summary>Sums five cells along each row, over the rows and columns given.</summary>
    private void SumRows(int width, (int From, int To) rows, (int From, int To) columns)
    {
        var span = columns.To - columns.From;
        for (var row = rows.From; row < rows.To; row++)
        {
            var start = (row * width) + columns.From;
            AddFive(plane.AsSpan(start - Radius, span + (2 * Radius)), spare.AsSpan(start, span));
        }

        (plane, spare) = (spare, plane);
    }

    /// <summary>Sums five cells along each column, a row at a time.</summary>
    private void SumColumns(int width, (int From, int To) rows, (int From, int To) columns)
    {
        var span = columns.To - columns.From;
        var first = spare.AsSpan((rows.From * width) + columns.From, span);
        first.Clear();
        for (var row = rows.From - Radius; row <= rows.From + Radius; row++)
        {
            var line = plane.AsSpan((row * width) + columns.From, span);
            for (var column = 0; column < span; column++)
            {
                first[column] += line[column];
            }
        }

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

    private void Write(
        (int X, int Y, int Width, int Height) part, (int Left, int Bottom) origin, int width, Color shade, Span<Color32> target,
        int targetWidth)
    {
        var weight = (uint)MathF.Round(Math.Clamp(shade.A, 0, 1) * 256);
        var keep = 256 - weight;
        var (shadeRed, shadeGreen, shadeBlue) = (Amount(shade.R), Amount(shade.G), Amount(shade.B));
        for (var y = 0; y < part.Height; y++)
        {
            var sums = plane.AsSpan(((part.Y + y - origin.Bottom) * width) + part.X - origin.Left, part.Width);
            var line = target.Slice(((part.Y + y) * targetWidth) + part.X, part.Width);
            for (var x = 0; x < sums.Length; x++)
            {
                var cell = sums[x];
                line[x] = new Color32(Mix(cell, shadeRed), Mix(cell >> ChannelBits, shadeGreen), Mix(cell >> (2 * ChannelBits), shadeBlue));
            }
        }

        uint Amount(float channel) => (uint)MathF.Round(Math.Clamp(channel, 0, 1) * 255 * weight);

        byte Mix(ulong sums, uint shadeAmount)
        {
            var value = (uint)((((sums & ChannelMask) * Reciprocal) + (1UL << (ReciprocalShift - 1))) >> ReciprocalShift);
            return (byte)(((value * keep) + shadeAmount + 128) >> 8);
        }
    }
}
