using System.Runtime.InteropServices;

namespace Lumenbrook.Engine;

/// <summary>
/// The stage's changes given in place (<see cref="Stage.ChangedInPlace"/>) as one recorder takes them up: the graphics changed
/// are painted anew where the recording shown holds their commands, and the new commands are put either there, the in-place
/// path, or among the copies of a recording made afresh. The records of the graphics say where each was placed.
/// </summary>
internal sealed class InPlaceTakeUp(NodeRecords records)
{
    private readonly Repaints repaints = new();
    private readonly RepaintedInPlace repainted = new();

    /// <summary>How many of the stage's in-place changes have been taken up into a recording.</summary>
    private int read;

    /// <summary>How many there were when the last were taken up, against which recording, and whether all can be put in place.</summary>
    private (int Read, Recording? Against, bool InPlace) takenUp;

    /// <summary>Whether what is kept of the nodes is to be forgotten before the next are taken up.</summary>
    private bool forgetting = true;

    /// <summary>
    /// The in-place path, before it changes anything: when all that changed since the recording shown was recorded are new
    /// looks given in place, each of which can be painted anew where that recording holds its command, the recording as it
    /// reads with them in place, which is what recording it afresh would give. Whether anything else changed, a node, a
    /// texture or the screen, only the caller knows. Null when the stage is to be recorded afresh.
    /// </summary>
    public IRecorded? Repainted(Stage stage, Recording shown, bool onlyLooksChanged) =>
        TakeUp(stage, shown) && onlyLooksChanged ? repainted.Of(shown, repaints.Found) : null;

    /// <summary>
    /// Puts the commands painted anew, as <see cref="Repainted"/> read them, in the recording shown in place of those they
    /// were painted from, and counts the changes taken up as read.
    /// </summary>
    public void PutInPlace(Recording shown)
    {
        if (takenUp.Against != shown || !takenUp.InPlace)
        {
            throw new InvalidOperationException("Only the recording that the changes were taken up against can take them in place.");
        }

        foreach (ref readonly var repaint in CollectionsMarshal.AsSpan(repaints.Found))
        {
            // A command drawn whole stays one, and no texture was let go, so each command can stand where it stood.
            shown.Replace(repaint.Index, repaint.Command);
            Place(repaint, shown, repaint.Index);
        }

        Done();
    }

    /// <summary>
    /// Takes up the stage's in-place changes since they were last taken up, against the recording shown, and tells whether
    /// each can be painted anew where that recording holds its command. A graphic whose command cannot be has its node, and
    /// all that the node lies within, recorded afresh.
    /// </summary>
    public bool TakeUp(Stage stage, Recording shown)
    {
        var changes = stage.ChangedInPlace;
        if (takenUp.Against == shown && takenUp.Read == changes.Count)
        {
            return takenUp.InPlace;
        }

        if (forgetting || !changes.Since(read, out var changed))
        {
            records.Clear();
            repaints.Clear();
            (forgetting, takenUp) = (false, (changes.Count, shown, false));
            return false;
        }

        repaints.Find(changed, shown, records);
        takenUp = (changes.Count, shown, repaints.AreAllInPlace);
        return repaints.AreAllInPlace;
    }

    /// <summary>
    /// Has a recording take over commands of the last one as they would be recorded now: with the current version of each
    /// texture, and with the commands painted anew among them in place of the ones they were painted from. Returns whether it
    /// kept them all, none drawing a texture that has been let go.
    /// </summary>
    public bool Copy(Recording recording, Recording last, int start, int count)
    {
        var found = CollectionsMarshal.AsSpan(repaints.Found);
        var (from, end, kept) = (start, start + count, true);
        for (var at = FirstFrom(found, start); at < found.Length && found[at].Index < end; at++)
        {
            ref readonly var repaint = ref found[at];
            kept &= recording.CopyAsThey(last, from, repaint.Index - from);
            var index = recording.Count;
            var placed = recording.AddPaintedAnew(repaint.Command);
            Place(repaint, recording, placed ? index : null);
            kept &= placed;
            from = repaint.Index + 1;
        }

        return recording.CopyAsThey(last, from, end - from) && kept;
    }

    /// <summary>Counts the changes taken up as read, once a recording shows them all.</summary>
    public void Done()
    {
        (read, takenUp) = (takenUp.Read, default);
        repaints.Clear();
    }

    /// <summary>Has the next taking up forget all that is kept of the nodes, and take every change as unread.</summary>
    public void Forget() => (forgetting, takenUp) = (true, default);

    /// <summary>
    /// Has the record of a repainted graphic say where the recording placed its command, or that it placed none, the command's
    /// texture having been let go.
    /// </summary>
    private void Place(in Repaint repaint, Recording recording, int? index)
    {
        var record = records.Of(repaint.Node);
        record.Painted = index is { } placed
            ? record.Painted!.Value with { Recording = recording.Number, Index = placed, Reshapes = repaint.Reshapes }
            : null;
    }

    /// <summary>The first of the repaints, which are in order, at or after the index of the last recording given.</summary>
    private static int FirstFrom(ReadOnlySpan<Repaint> repaints, int start)
    {
        var (low, high) = (0, repaints.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = repaints[middle].Index < start ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
