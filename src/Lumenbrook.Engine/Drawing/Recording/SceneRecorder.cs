using System.Numerics;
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
    private readonly InPlaceTakeUp inPlace;
    private readonly Painter painter = new();

    private int recordings;

    /// <summary>Whether every node visited in the recording under way has come out where, and as long as, it was in the last.</summary>
    private bool layoutKept;

    public SceneRecorder() => inPlace = new InPlaceTakeUp(records);

    /// <summary>Records afresh, keeping nothing.</summary>
    public void Record(Stage stage, Recording recording) => Walk(stage, recording, last: null, below: null);

    /// <summary>
    /// Records afresh all that is drawn before the node: what lies beneath it on the screen. Returns the index of the first
    /// command that the other node, or anything after it, records; 0 when that one does not come before the first.
    /// </summary>
    public int RecordBelow(Stage stage, Recording recording, Node node, Node from)
    {
        var stop = new Below(node, from);
        Walk(stage, recording, last: null, stop);
        return stop.FromCommand ?? 0;
    }

    /// <summary>
    /// Records, copying from the last recording what has not changed since, with the commands of graphics given a new look
    /// in place painted anew where it holds them. What it keeps of the nodes is for the next.
    /// </summary>
    public void Record(Stage stage, Recording recording, Recording last)
    {
        inPlace.TakeUp(stage, last);
        Walk(stage, recording, last, below: null);
        inPlace.Done();
    }

    /// <inheritdoc cref="InPlaceTakeUp.Repainted"/>
    public IRecorded? RepaintedInPlace(Stage stage, Recording shown, bool onlyLooksChanged) =>
        inPlace.Repainted(stage, shown, onlyLooksChanged);

    /// <inheritdoc cref="InPlaceTakeUp.PutInPlace"/>
    public void PutRepaintsInPlace(Recording shown) => inPlace.PutInPlace(shown);

    /// <summary>
    /// Forgets all that it keeps of the nodes, so that the next recording records every node afresh: after a frame that
    /// failed part way, whose recording may be left half made.
    /// </summary>
    public void Forget() => inPlace.Forget();

    private void Walk(Stage stage, Recording recording, Recording? last, Below? below)
    {
        var screen = stage.Host.Screen;
        var toPixels = FlipY * Matrix3x2.CreateTranslation(0, screen.Height);
        recording.Clear();
        recording.Number = last == null ? 0 : ++recordings;
        painter.Recording = recording;
        var roots = RecordedBlock.Roots(last);
        layoutKept = true;
        var stageRoots = stage.Roots;
        for (var index = 0; index < stageRoots.Count; index++)
        {
            var root = stageRoots[index];
            if (root.FirstCanvas is { Enabled: true }
                && !Visit(root, null, recording, last, toPixels, SKRectI.Create(screen.Width, screen.Height), alpha: 1, below, roots))
            {
                return;
            }
        }

        // Where every command lies where it lay in the last recording, a command painted in an earlier one that laid them
        // out so lies there still.
        var laidOutAsLast = last != null && layoutKept && recording.Count == last.Count;
        recording.LaidOutIn = laidOutAsLast ? last!.LaidOutIn : recording.Number;
    }

    /// <summary>Records the node and all within it; false once the walk has come to the node that it stops at.</summary>
    private bool Visit(
        Node node, Rect? parentRect, Recording recording, Recording? last, Matrix3x2 parentToPixels, SKRectI clip, float alpha,
        Below? below, RecordedBlock parent)
    {
        if (below != null && node == below.Node)
        {
            return false;
        }

        if (below != null && node == below.From)
        {
            below.FromCommand = recording.Count;
        }

        if (!node.ActiveInHierarchy)
        {
            return Passes(node, below);
        }

        var rect = node.RectOfSize(node.SizeWithin(parentRect?.Size ?? Vector2.Zero));
        var toPixels = node.LocalToParentWithin(parentRect) * parentToPixels;
        if (last == null)
        {
            return Paint(node, rect, recording, last, toPixels, clip, alpha, below, default);
        }

        // Read before painting, so that a change made while the node is painted is not taken as recorded.
        var (record, version) = (records.Of(node), node.Version);
        var (start, recorded) = (recording.Count, record.Commands);
        var lastStart = parent.LastStartOf(recorded);
        var laid = recording.Number;
        if (record.Version == version && lastStart >= 0 && recorded.Fits(rect, toPixels, clip, alpha))
        {
            laid = inPlace.Copy(recording, last, lastStart, recorded.Count) ? recorded.Laid : RecordedBlock.Unlaid;
        }
        else if (!Paint(node, rect, recording, last, toPixels, clip, alpha, below, new RecordedBlock(start, lastStart, recorded.Laid)))
        {
            return false;
        }

        var count = recording.Count - start;
        layoutKept &= lastStart == start && count == recorded.Count;
        record.Commands = new RecordedCommands(recording.Number, start - parent.Start, count, laid, rect, toPixels, clip, alpha);
        record.Version = version;
        return true;
    }

    /// <summary>Below a node that is faded out or clipped away, nothing can be recorded, so nothing is visited.</summary>
    private bool Paint(
        Node node, Rect rect, Recording recording, Recording? last, Matrix3x2 toPixels, SKRectI clip, float alpha, Below? below,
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
            var first = recording.Count;
            var reshapes = graphic.Reshapes;
            graphic.Paint(painter, AreaOf(rect), graphic.PaintColor);
            if (last != null)
            {
                records.Of(node).Painted = graphic.PaintsOneCommand && recording.Count == first + 1
                    ? new PaintedCommand(recording.Number, first, painter.Transform, clip, alpha, AreaOf(rect), reshapes)
                    : null;
            }
        }

        foreach (var child in node.ChildList)
        {
            if (!Visit(child, rect, recording, last, toPixels, clip, alpha, below, block))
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
