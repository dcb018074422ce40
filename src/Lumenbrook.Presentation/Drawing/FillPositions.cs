namespace Lumenbrook.Presentation;

/// <summary>
/// Where each key first came among the fills passed so far, for one search at a time. Starting a search forgets the last one
/// at once, by a new mark, rather than by clearing the table.
/// </summary>
internal sealed class FillPositions(int most)
{
    private const ulong Spreading = 0x9E3779B97F4A7C15;

    private readonly int bits = 1 + (int)Math.Ceiling(Math.Log2(Math.Max(most, 2)));
    private long[] keys = [];
    private int[] positions = [];
    private int[] marks = [];
    private int mark;

    public void Start()
    {
        if (keys.Length == 0)
        {
            (keys, positions, marks) = (new long[1 << bits], new int[1 << bits], new int[1 << bits]);
        }

        if (++mark == int.MaxValue)
        {
            Array.Clear(marks);
            mark = 1;
        }
    }

    /// <summary>Notes the position, unless the key came earlier in this search.</summary>
    public void Add(long key, int position)
    {
        var slot = Slot(key);
        while (marks[slot] == mark)
        {
            if (keys[slot] == key)
            {
                return;
            }

            slot = (slot + 1) & (marks.Length - 1);
        }

        (keys[slot], positions[slot], marks[slot]) = (key, position, mark);
    }

    /// <summary>Where the key first came in this search, or -1.</summary>
    public int Find(long key)
    {
        for (var slot = Slot(key); marks[slot] == mark; slot = (slot + 1) & (marks.Length - 1))
        {
            if (keys[slot] == key)
            {
                return positions[slot];
            }
        }

        return -1;
    }

    private int Slot(long key) => (int)(((ulong)key * Spreading) >> (64 - bits));
}
