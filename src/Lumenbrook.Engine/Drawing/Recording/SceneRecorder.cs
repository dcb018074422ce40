using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Walks a stage's canvases from back to front and has every visible graphic paint itself. Given the last recording, it
/// copies from it what has not changed since, by what it keeps of each node; it reads the stage and changes nothing of it,
/// so that any number of recorders can record one stage.
/// </summary>
internal sealed class SceneRecorder
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly NodeRecords records = new();
    private readonly Repaints repaints = new();
    private readonly RepaintedInPlace inPlace = new();

    private int recordings;

    /// <summary>How many of the stage's in-place changes have been taken up into a recording.</summary>
    private int read;

    /// <summary>How many there were when the last were taken up, against which recording, and whether all were taken up in place.</summary>
    private (int Read, Painter? Against, bool InPlace) takenUp;

    /// <summary>Whether what is kept of the nodes is to be forgotten before the next recording.</summary>
    private bool forgetting = true;

    /// <summary>Whether every node visited in the recording under way has come out where, and as long as, it was in the last.</summary>
    private bool layoutKept;

    /// <summary>Records afresh, keeping nothing.</summary>
    public void Record(Stage stage, Painter painter) => Walk(stage, painter, last: null, below: null);

    /// <summary>
    /// Records afresh all that is drawn before the node: what lies beneath it on the screen. Returns the index of the first
    /// command that the other node, or anything after it, records; 0 when that one does not come before the first.
    /// </summary>
    public int RecordBelow(Stage stage, Painter painter, Node node, Node from)
    {
        var stop = new Below(node, from);
        Walk(stage, painter, last: null, stop);
        return stop.FromCommand ?? 0;
    }

    /// <summary>
    /// Records, copying from the last recording what has not changed since, with the commands of graphics given a new look
    /// in place painted anew where it holds them. What it keeps of the nodes is for the next.
    /// </summary>
    public void Record(Stage stage, Painter painter, Painter last)
    {
        TakeUp(stage, last);
        Walk(stage, painter, last, below: null);
        Done(painter);
    }

    /// <summary>
    /// Takes up the stage's in-place changes since they were last taken up, against the recording shown, and tells whether
    /// each can be painted anew where that recording holds its command. If so, and neither a node, a texture nor the screen
    /// has changed since that recording, it shows the stage as it stands once <see cref="RepaintInPlace"/> has put them in,
    /// which may then follow instead of <see cref="Record(Stage, Painter, Painter)"/>.
    /// </summary>
    public bool TakeUp(Stage stage, Painter shown)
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
    /// The recording shown as it reads with the changes taken up in place, before they are: what <see cref="Record(Stage,
    /// Painter, Painter)"/> would record from it.
    /// </summary>
    public IRecorded RepaintedInPlace(Painter shown) => inPlace.Of(shown, repaints.Found);

    /// <summary>Puts the commands of the changes taken up in place in the recording shown, which then shows the stage as it stands.</summary>
    public void RepaintInPlace(Painter shown)
    {
        shown.Replace(CollectionsMarshal.AsSpan(repaints.Found));
        Done(shown);
    }

    /// <summary>
    /// Forgets all that it keeps of the nodes, so that the next recording records every node afresh: after a frame that
    /// failed part way, whose recording may be left half made.
    /// </summary>
    public void Forget() => (forgetting, takenUp) = (true, default);

    /// <summary>
    /// Counts the changes taken up as read, once the recording given shows them, and has the records of their graphics say
    /// where it placed each repainted command.
    /// </summary>
    private void Done(Painter recording)
    {
        foreach (ref readonly var repaint in CollectionsMarshal.AsSpan(repaints.Found))
        {
            if (repaint.Placed != Repaint.NotPlaced)
            {
                var record = records.Of(repaint.Node);
                record.Painted = repaint.Placed == Repaint.LetGo
                    ? null
                    : record.Painted!.Value with { Recording = recording.Recording, Index = repaint.Placed, Reshapes = repaint.Reshapes };
            }
        }

        (read, takenUp) = (takenUp.Read, default);
        repaints.Clear();
    }

    private void Walk(Stage stage, Painter painter, Painter? last, Below? below)
    {
        var screen = stage.Host.Screen;
        var toPixels = FlipY * Matrix3x2.CreateTranslation(0, screen.Height);
        painter.Clear();
        painter.Recording = last == null ? 0 : ++recordings;
        var roots = RecordedBlock.Roots(last);
        layoutKept = true;
        var stageRoots = stage.Roots;
        for (var index = 0; index < stageRoots.Count; index++)
        {
            var root = stageRoots[index];
            if (root.FirstCanvas is { Enabled: true }
                && !Visit(root, null, painter, last, toPixels, SKRectI.Create(screen.Width, screen.Height), alpha: 1, below, roots))
            {
                return;
            }
        }

        // Where every command lies where it lay in the last recording, a command painted in an earlier one that laid them
        // out so lies there still.
        var laidOutAsLast = last != null && layoutKept && painter.Commands.Count == last.Commands.Count;
        painter.LaidOutIn = laidOutAsLast ? last!.LaidOutIn : painter.Recording;
    }

    /// <summary>Records the node and all within it; false once the walk has come to the node that it stops at.</summary>
    private bool Visit(
        Node node, Rect? parentRect, Painter painter, Painter? last, Matrix3x2 parentToPixels, SKRectI clip, float alpha,
        Below? below, RecordedBlock parent)
    {
        if (below != null && node == below.Node)
        {
            return false;
        }

        if (below != null && node == below.From)
        {
            below.FromCommand = painter.Commands.Count;
        }

        if (!node.ActiveInHierarchy)
        {
            return Passes(node, below);
        }

        var rect = node.RectOfSize(node.SizeWithin(parentRect?.Size ?? Vector2.Zero));
        var toPixels = node.LocalToParentWithin(parentRect) * parentToPixels;
        if (last == null)
        {
            return Paint(node, rect, painter, last, toPixels, clip, alpha, below, default);
        }

        // Read before painting, so that a change made while the node is painted is not taken as recorded.
        var (record, version) = (records.Of(node), node.Version);
        var (start, recorded) = (painter.Commands.Count, record.Commands);
        var lastStart = parent.LastStartOf(recorded);
        var laid = painter.Recording;
        if (record.Version == version && lastStart >= 0 && recorded.Fits(rect, toPixels, clip, alpha))
        {
            laid = painter.Copy(last, lastStart, recorded.Count, CollectionsMarshal.AsSpan(repaints.Found)) ? recorded.Laid : RecordedBlock.Unlaid;
        }
        else if (!Paint(node, rect, painter, last, toPixels, clip, alpha, below, new RecordedBlock(start, lastStart, recorded.Laid)))
        {
            return false;
        }

        var count = painter.Commands.Count - start;
        layoutKept &= lastStart == start && count == recorded.Count;
        record.Commands = new RecordedCommands(painter.Recording, start - parent.Start, count, laid, rect, toPixels, clip, alpha);
        record.Version = version;
        return true;
    }

    /// <summary>Below a node that is faded out or clipped away, nothing can be recorded, so nothing is visited.</summary>
    private bool Paint(
        Node node, Rect rect, Painter painter, Painter? last, Matrix3x2 toPixels, SKRectI clip, float alpha, Below? below,
        RecordedBlock block)
    {
        if (node.FirstGroup is { Enabled: true } group)
        {
            alpha *= Math.Clamp(group.Alpha, 0, 1);
        }

        if (node.FirstClip is { Enabled: true })
        {
            clip = SKRectI.Intersect(clip, (FlipY * toPixels).Cover(AreaOf(rect)).Snap());
        }

        if (Painter.IsInvisible(alpha) || clip.Width <= 0 || clip.Height <= 0)
        {
            return Passes(node, below);
        }

        if (node.FirstGraphic is { Enabled: true } graphic)
        {
            (painter.Transform, painter.Clip, painter.Alpha) = (FlipY * toPixels, clip, alpha);
            var first = painter.Commands.Count;
            var reshapes = graphic.Reshapes;
            graphic.Paint(painter, AreaOf(rect), graphic.PaintColor);
            if (last != null)
            {
                records.Of(node).Painted = graphic.PaintsOneCommand && painter.Commands.Count == first + 1
                    ? new PaintedCommand(painter.Recording, first, painter.Transform, clip, alpha, AreaOf(rect), reshapes)
                    : null;
            }
        }

        foreach (var child in node.ChildList)
        {
            if (!Visit(child, rect, painter, last, toPixels, clip, alpha, below, block))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether the walk goes on past a node that records nothing: not when the node to stop at lies within it, since all
    /// that follows is drawn after that one.
    /// </summary>
    private static bool Passes(Node node, Below? below) => below == null || !below.Node.IsWithin(node);

    /// <summary>A node's rectangle with y downwards.</summary>
    private static SKRect AreaOf(Rect rect) => SKRect.Create(rect.X, -rect.YMax, rect.Width, rect.Height);

    /// <summary>The node that a recording stops at, and the one whose first command it marks.</summary>
    private sealed class Below(Node node, Node from)
    {
        public Node Node { get; } = node;

        public Node From { get; } = from;

        public int? FromCommand { get; set; }
    }
}
