namespace Lumenbrook.Presentation;

/// <summary>
/// Where each key first came among the fills passed so far, for one search at a time. Starting a search forgets the last one
/// at once, by a new mark, rather than by clearing the table.
/// </summary>
internal sealed class FillPositions(int most)
{
    private const ulong Spreading = 0x9E3779B97F4A7C15;

    private readonly int bits = 1 + (int)Math.Ceiling(Math.Log2(Math.Max(most, 2)));
    private Entry[] entries = [];
    private int mark;

    public void Start()
    {
        if (entries.Length == 0)
        {
            entries = new Entry[1 << bits];
        }

        if (++mark == int.MaxValue)
        {
            Array.Clear(entries);
            mark = 1;
        }
    }

    /// <summary>Notes the position, unless the key came earlier in this search.</summary>
    public void Add(long key, int position)
    {
        var slot = Slot(key);
        while (entries[slot].Mark == mark)
        {
            if (entries[slot].Key == key)
            {
                return;
            }

            slot = (slot + 1) & (entries.Length - 1);
        }

        entries[slot] = new Entry(key, position, mark);
    }

    /// <summary>Where the key first came in this search, or -1.</summary>
    public int Find(long key)
    {
        for (var slot = Slot(key); entries[slot].Mark == mark; slot = (slot + 1) & (entries.Length - 1))
        {
            if (entries[slot].Key == key)
            {
                return entries[slot].Position;
            }
        }

        return -1;
    }

    private int Slot(long key) => (int)(((ulong)key * Spreading) >> (64 - bits));

    /// <summary>A key with its position, which counts only in the search of its mark.</summary>
    private readonly record struct Entry(long Key, int Position, int Mark);
}
