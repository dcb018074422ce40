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
    /// command where it stands: one that draws a text with shapes of its own where the last did not, or the other way
    /// round, changes which of its commands are such texts.
    /// </summary>
    public bool AreAllInPlace { get; private set; }

    public void Find(ReadOnlySpan<Graphic> changed, Painter shown, NodeRecords records)
    {
        (AreAllInPlace, readings) = (true, readings + 1);
        found.Clear();
        foreach (var graphic in changed)
        {
            // A graphic changed more than once since is taken up once.
            var node = graphic.Node;
            if (records.Of(node).TakenUpIn == readings)
            {
                continue;
            }

            records.Of(node).TakenUpIn = readings;
            if (!Take(graphic, shown, records))
            {
                records.Outdate(node);
                AreAllInPlace = false;
            }
        }

        found.Sort(static (a, b) => a.Index.CompareTo(b.Index));
    }

    /// <summary>Forgets what was found.</summary>
    public void Clear() => found.Clear();

    /// <summary>False when the graphic's command cannot be painted anew in its place.</summary>
    private bool Take(Graphic graphic, Painter shown, NodeRecords records)
    {
        var node = graphic.Node;
        if (records.Of(node).Painted is not { } painted || !shown.Holds(painted) || node.FirstGraphic != graphic
            || PaintedAnew(graphic, painted, shown.At(painted.Index)) is not { } command)
        {
            return false;
        }

        if (command == shown.At(painted.Index))
        {
            // A colour changed by less than a byte, say, shows the same: the command is copied with those around it.
            records.Of(node).Painted = painted with { Reshapes = graphic.Reshapes };
        }
        else
        {
            found.Add(new Repaint(painted.Index, command, node, graphic.Reshapes));
            AreAllInPlace &= command.IsShaped == shown.At(painted.Index).IsShaped;
        }

        return true;
    }

    /// <summary>
    /// The graphic's command as it would be recorded now where it was painted: of one given only a new colour since, the
    /// command with that colour's tint; of one given more, the command that painting it anew there records. Null when it
    /// paints no command, or more than one.
    /// </summary>
    private DrawCommand? PaintedAnew(Graphic graphic, PaintedCommand painted, in DrawCommand last)
    {
        var color = graphic.PaintColor;
        if (graphic.Reshapes == painted.Reshapes && Painter.Shown(color, painted.Alpha) is { A: > 0 } tint)
        {
            return last with { Tint = tint };
        }

        anew.Clear();
        (anew.Transform, anew.Clip, anew.Alpha) = (painted.Transform, painted.Clip, painted.Alpha);
        graphic.Paint(anew, painted.Area, color);
        var command = anew.Commands.Count == 1 ? anew.Commands[0] : (DrawCommand?)null;
        anew.Clear();
        return command;
    }
}
