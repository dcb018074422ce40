namespace Lumenbrook.Engine;

/// <summary>
/// Finds what the graphics given a new look in place draw now, in the places of their commands in the recording shown. A
/// graphic whose command that recording does not hold where it was painted, or that no longer paints one command, has its
/// node and all it lies within recorded afresh instead.
/// </summary>
internal sealed class Repaints
{
    private readonly List<Repaint> found = [];

    /// <summary>Where graphics are painted anew, to see what they draw now.</summary>
    private readonly Painter anew = new();

    private int readings;

    /// <summary>The commands that draw otherwise now, in the order of the recording shown.</summary>
    public List<Repaint> Found => found;

    /// <summary>
    /// Whether every graphic found changed could be painted anew in its place, and the recording shown can take each new
    /// command where it stands: one that is drawn whole where the last was not, or the other way round, changes which of
    /// its commands are drawn whole.
    /// </summary>
    public bool AreAllInPlace { get; private set; }

    public void Find(ReadOnlySpan<Graphic> changed, Recording shown, NodeRecords records)
    {
        (AreAllInPlace, readings) = (true, readings + 1);
        found.Clear();
        foreach (var graphic in changed)
        {
            // A graphic changed more than once since is taken up once.
            var record = records.Of(graphic.Node);
            if (record.TakenUpIn == readings)
            {
                continue;
            }

            record.TakenUpIn = readings;
            if (!Take(graphic, record, shown))
            {
                records.Outdate(graphic.Node);
                AreAllInPlace = false;
            }
        }

        found.Sort(static (a, b) => a.Index.CompareTo(b.Index));
    }

    /// <summary>Forgets what was found.</summary>
    public void Clear() => found.Clear();

    /// <summary>
    /// False when the graphic's command cannot be painted anew in its place. A command that shows the same as before, as
    /// one given a colour that differs by less than a byte does, is copied with those around it.
    /// </summary>
    private bool Take(Graphic graphic, NodeRecord record, Recording shown)
    {
        if (record.Painted is not { } painted || !shown.Holds(painted) || graphic.Node.FirstGraphic != graphic)
        {
            return false;
        }

        ref readonly var last = ref shown.At(painted.Index);
        if (graphic.Reshapes == painted.Reshapes && Painter.Shown(graphic.PaintColor, painted.Alpha) is { A: > 0 } tint)
        {
            // The colour alone reaches the command, as its tint, with the opacity that it was painted with.
            if (tint != last.Tint)
            {
                Add(graphic, painted, last with { Tint = tint }, shown);
            }

            return true;
        }

        if (PaintedAnew(graphic, painted) is not { } command)
        {
            return false;
        }

        if (command == last)
        {
            record.Painted = painted with { Reshapes = graphic.Reshapes };
        }
        else
        {
            Add(graphic, painted, command, shown);
        }

        return true;
    }

    /// <summary>
    /// Notes what a graphic's command draws now. A colour alone can make a command drawn whole, as a stretched picture is
    /// once it is faded, so whether it is drawn whole is compared with what the recording shown lists whatever changed. A
    /// command whose texture changed since it was recorded, or was let go, cannot stand in place: the stage is then recorded
    /// afresh, and the texture is not asked.
    /// </summary>
    private void Add(Graphic graphic, PaintedCommand painted, in DrawCommand command, Recording shown)
    {
        found.Add(new Repaint(painted.Index, command, graphic.Node, graphic.Reshapes));
        AreAllInPlace &= command.Picture is not { IsStale: true } && command.IsDrawnWhole == shown.IsListedDrawnWhole(painted.Index);
    }

    /// <summary>
    /// The command that painting the graphic anew where it was painted records; null when it paints none, or more than one.
    /// </summary>
    private DrawCommand? PaintedAnew(Graphic graphic, PaintedCommand painted)
    {
        var recording = anew.Recording;
        recording.Clear();
        (anew.Transform, anew.Clip, anew.Alpha) = (painted.Transform, painted.Clip, painted.Alpha);
        graphic.Paint(anew, painted.Area, graphic.PaintColor);
        var command = recording.Count == 1 ? recording.Commands[0] : (DrawCommand?)null;
        recording.Clear();
        return command;
    }
}
