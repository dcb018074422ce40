using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>
/// Some of the square tiles of a picture, by band of rows from the top and by column from the left. Each band keeps its
/// tiles as bits, so that the runs of them that a rectangle crosses are found a word at a time.
/// </summary>
public sealed class TileSet
{
    public const int Size = 8;

    private const int WordBits = 64;

    private readonly ulong[] words;
    private readonly int wordsPerBand;

    public TileSet(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Columns = (width + Size - 1) / Size;
        Bands = (height + Size - 1) / Size;
        wordsPerBand = (Columns + WordBits - 1) / WordBits;
        words = new ulong[Bands * wordsPerBand];
    }

    public int Columns { get; }

    public int Bands { get; }

    public void Clear() => Array.Clear(words);

    public void AddAll()
    {
        for (var band = 0; band < Bands; band++)
        {
            AddColumns(band, 0, Columns);
        }
    }

    /// <summary>Takes in every tile that holds a pixel of the rectangle, which lies within the picture.</summary>
    public void Add(int left, int top, int right, int bottom)
    {
        if (right <= left || bottom <= top)
        {
            return;
        }

        var (first, end) = (left / Size, ((right - 1) / Size) + 1);
        for (var band = top / Size; band <= (bottom - 1) / Size; band++)
        {
            AddColumns(band, first, end);
        }
    }

    public bool IsEmpty(int band) => !words.AsSpan(band * wordsPerBand, wordsPerBand).ContainsAnyExcept(0UL);

    /// <summary>The runs of tiles of a band, from the left, each as its first column and the one after its last.</summary>
    public Runs RunsOf(int band) => new(this, band);

    /// <summary>The first run of tiles of the band from the column given on; an empty run at the end when there is none.</summary>
    private (int First, int End) NextRun(int band, int from)
    {
        var start = NextColumn(band, from, taken: true);
        return (start, NextColumn(band, start, taken: false));
    }

    /// <summary>The first column from the one given whose tile is, or is not, in the set; the number of columns when none is.</summary>
    private int NextColumn(int band, int from, bool taken)
    {
        while (from < Columns)
        {
            var word = words[(band * wordsPerBand) + (from / WordBits)];
            var sought = (taken ? word : ~word) >> (from % WordBits);
            if (sought != 0)
            {
                return Math.Min(Columns, from + BitOperations.TrailingZeroCount(sought));
            }

            from = ((from / WordBits) + 1) * WordBits;
        }

        return Columns;
    }

    /// <summary>Walks the runs of tiles of one band, as <c>foreach</c> does, without allocating.</summary>
    public struct Runs(TileSet tiles, int band)
    {
        public (int First, int End) Current { get; private set; }

        public readonly Runs GetEnumerator() => this;

        public bool MoveNext()
        {
            Current = tiles.NextRun(band, Current.End);
            return Current.First < Current.End;
        }
    }

    private void AddColumns(int band, int first, int end)
    {
        for (var column = first; column < end;)
        {
            var (bit, count) = (column % WordBits, Math.Min(WordBits - (column % WordBits), end - column));
            var run = count == WordBits ? ulong.MaxValue : (1UL << count) - 1;
            words[(band * wordsPerBand) + (column / WordBits)] |= run << bit;
            column += count;
        }
    }
}
