using System.Runtime.InteropServices;

namespace Lumenbrook.Engine;

/// <summary>
/// The graphics given a new look in place, in the order of the changes, each change counted. Whoever reads them keeps the
/// count up to which it has read. Only the latest changes are kept: one who reads from before them has to take every
/// graphic as changed.
/// </summary>
internal sealed class InPlaceChanges
{
    /// <summary>Many more than a frame makes, so that a reader that reads every frame never falls behind.</summary>
    private const int Kept = 1024;

    private readonly List<Graphic> kept = [];

    /// <summary>How many changes were counted before the first of those kept.</summary>
    private int first;

    /// <summary>How many changes have been counted.</summary>
    public int Count => first + kept.Count;

    public void Add(Graphic graphic)
    {
        if (kept.Count == Kept)
        {
            // The older half goes, so that one who has read all but the latest changes still finds them.
            kept.RemoveRange(0, Kept / 2);
            first += Kept / 2;
        }

        kept.Add(graphic);
    }

    /// <summary>
    /// Lets go of the graphics of the changes kept, as when the scene that holds them goes: whoever reads from before takes
    /// every graphic as changed.
    /// </summary>
    public void Forget()
    {
        first += kept.Count;
        kept.Clear();
    }

    /// <summary>
    /// The graphics changed from the change counted first up to now, some perhaps more than once; false when the changes from
    /// then are no longer all kept.
    /// </summary>
    public bool Since(int count, out ReadOnlySpan<Graphic> changed)
    {
        changed = default;
        if (count < first || count > Count)
        {
            return false;
        }

        changed = CollectionsMarshal.AsSpan(kept)[(count - first)..];
        return true;
    }
}
