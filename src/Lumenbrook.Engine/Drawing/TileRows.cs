using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>
/// For each row of a picture, from the top, the columns of tiles (eight pixels wide, as a texture notes its changes) that
/// are marked. Finer than one span a row: two things drawn at the two ends of a row leave the wall between them unmarked.
/// </summary>
public sealed class TileRows
{
    public const int TileSize = 8;

    private const int WordBits = 64;

    private readonly ulong[] bits;
    private readonly int words;

    public TileRows(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        Columns = (width + TileSize - 1) / TileSize;
        words = (Columns + WordBits - 1) / WordBits;
        bits = new ulong[words * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many columns of tiles a row has; the last may be narrower than a tile.</summary>
    public int Columns { get; }

    public void Clear() => Array.Clear(bits);

    public void MarkAll() => Mark(0, Height, 0, Width);

    /// <summary>Marks the tiles that hold any of the pixels from left up to right, in the rows from top up to bottom.</summary>
    public void Mark(int top, int bottom, int left, int right)
    {
        if (right <= left || bottom <= top)
        {
            return;
        }

        var (first, last) = (left / TileSize, (right - 1) / TileSize);
        for (var word = first / WordBits; word <= last / WordBits; word++)
        {
            var from = Math.Max(first - (word * WordBits), 0);
            var to = Math.Min(last - (word * WordBits), WordBits - 1);
            var mask = (ulong.MaxValue << from) & (ulong.MaxValue >> (WordBits - 1 - to));
            for (var row = top; row < bottom; row++)
            {
                bits[(row * words) + word] |= mask;
            }
        }
    }

    public void CopyFrom(TileRows other)
    {
        RequireSameSize(other);
        other.bits.CopyTo(bits);
    }

    /// <summary>Marks what either marks, and nothing else.</summary>
    public void SetToEither(TileRows first, TileRows second)
    {
        RequireSameSize(first);
        RequireSameSize(second);
        for (var index = 0; index < bits.Length; index++)
        {
            bits[index] = first.bits[index] | second.bits[index];
        }
    }

    /// <summary>
    /// The next run of marked tiles in the row from the column on, as the pixels that they cover, and the column after it;
    /// empty when no tile from there on is marked.
    /// </summary>
    public ColumnSpan NextRun(int row, ref int column)
    {
        var marks = bits.AsSpan(row * words, words);
        var start = Find(marks, column, marked: true);
        var end = Find(marks, start, marked: false);
        column = end;
        return start >= Columns ? default : new ColumnSpan(start * TileSize, Math.Min(Width, end * TileSize));
    }

    /// <summary>The first column from the given one on that is marked, or not; the count of columns when there is none.</summary>
    private int Find(ReadOnlySpan<ulong> marks, int from, bool marked)
    {
        for (var word = from / WordBits; word < words; word++)
        {
            var found = marked ? marks[word] : ~marks[word];
            if (word == from / WordBits)
            {
                found &= ulong.MaxValue << (from % WordBits);
            }

            if (found != 0)
            {
                return Math.Min(Columns, (word * WordBits) + BitOperations.TrailingZeroCount(found));
            }
        }

        return Columns;
    }

    private void RequireSameSize(TileRows other)
    {
        if (other.Width != Width || other.Height != Height)
        {
            throw new ArgumentException($"Tiles of a {other.Width} × {other.Height} picture do not fit one of {Width} × {Height}.");
        }
    }
}
