using System.Runtime.InteropServices;

namespace Lumenbrook.Engine;

/// <summary>
/// A recording as it reads once commands painted anew are put in place of the ones they were painted from, before they are:
/// what recording it afresh, copying all else from it, would give.
/// </summary>
internal sealed class RepaintedInPlace : IRecorded
{
    private readonly List<CopiedRun> copies = [];
    private Recording recorded = new();
    private List<Repaint> repaints = [];

    public int Count => recorded.Count;

    public ReadOnlySpan<CopiedRun> Copies => CollectionsMarshal.AsSpan(copies);

    /// <summary>Reads the recording with the repaints, which are in order, in place: every other command is as copied.</summary>
    public RepaintedInPlace Of(Recording recording, List<Repaint> painted)
    {
        (recorded, repaints) = (recording, painted);
        copies.Clear();
        var from = 0;
        foreach (var repaint in CollectionsMarshal.AsSpan(painted))
        {
            AddCopies(from, repaint.Index);
            from = repaint.Index + 1;
        }

        AddCopies(from, recording.Count);
        return this;
    }

    public ref readonly DrawCommand At(int index)
    {
        var found = CollectionsMarshal.AsSpan(repaints).BinarySearch(new RepaintAt(index));
        return ref found >= 0 ? ref CollectionsMarshal.AsSpan(repaints)[found].Command : ref recorded.At(index);
    }

    private void AddCopies(int from, int end)
    {
        if (end > from)
        {
            copies.Add(new CopiedRun(from, from, end - from));
        }
    }

    private readonly struct RepaintAt(int index) : IComparable<Repaint>
    {
        public int CompareTo(Repaint other) => index.CompareTo(other.Index);
    }
}
