using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Walks a stage's canvases from back to front and has every visible graphic paint itself.</summary>
internal static class SceneRecorder
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private static int recordings;

    /// <summary>
    /// Records afresh, or, given the last recording, copies from it what has not changed since. A recording that copies
    /// is remembered by the nodes, for the next.
    /// </summary>
    public static void Record(Stage stage, Painter painter, Painter? last = null) => Record(stage, painter, last, below: null);

    /// <summary>
    /// Records afresh all that is drawn before the node: what lies beneath it on the screen. Returns the index of the first
    /// command that the other node, or anything after it, records; 0 when that one does not come before the first.
    /// </summary>
    public static int RecordBelow(Stage stage, Painter painter, Node node, Node from)
    {
        var stop = new Below(node, from);
        Record(stage, painter, last: null, stop);
        return stop.FromCommand ?? 0;
    }

    private static void Record(Stage stage, Painter painter, Painter? last, Below? below)
    {
        var screen = stage.Host.Screen;
        var toPixels = FlipY * Matrix3x2.CreateTranslation(0, screen.Height);
        painter.Clear();
        painter.Recording = last == null ? 0 : ++recordings;
        if (last != null)
        {
            TakeRecolors(stage, painter, last);
        }

        var roots = RecordedBlock.Roots(last);
        try
        {
            foreach (var root in stage.Roots)
            {
                if (root.FirstCanvas is { Enabled: true }
                    && !Visit(root, null, painter, last, toPixels, SKRectI.Create(screen.Width, screen.Height), alpha: 1, below, roots))
                {
                    return;
                }
            }
        }
        finally
        {
            painter.Recolors.Clear();
        }
    }

    /// <summary>
    /// Has the commands of graphics given a new colour taken over in it wherever they are copied. A graphic whose command the
    /// last recording does not hold where it was drawn, or that the new colour hides, has its node recorded afresh instead.
    /// </summary>
    private static void TakeRecolors(Stage stage, Painter painter, Painter last)
    {
        foreach (var graphic in stage.Recolored)
        {
            graphic.IsRecolorPending = false;
            if (graphic.Painted is { } painted && painted.Recording == last.Recording && graphic.ShownColor(painted.Alpha) is { A: > 0 } tint)
            {
                painter.Recolors.Add((painted.Index, tint, graphic));
            }
            else
            {
                graphic.Painted = null;
                graphic.Node.InvalidateLook();
            }
        }

        stage.Recolored.Clear();
        painter.Recolors.Sort(static (a, b) => a.Index.CompareTo(b.Index));
    }

    /// <summary>Records the node and all within it; false once the walk has come to the node that it stops at.</summary>
    private static bool Visit(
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
        var (start, recorded) = (painter.Commands.Count, node.Recorded);
        var lastStart = last == null ? -1 : parent.LastStartOf(recorded);
        var laid = painter.Recording;
        if (last != null && node.IsRecorded && lastStart >= 0 && recorded.Fits(rect, toPixels, clip, alpha))
        {
            laid = painter.Copy(last, lastStart, recorded.Count) ? recorded.Laid : RecordedBlock.Unlaid;
        }
        else if (!Paint(node, rect, painter, last, toPixels, clip, alpha, below, new RecordedBlock(start, lastStart, recorded.Laid)))
        {
            return false;
        }

        if (last != null)
        {
            var count = painter.Commands.Count - start;
            node.Recorded = new RecordedCommands(painter.Recording, start - parent.Start, count, laid, rect, toPixels, clip, alpha);
            node.IsRecorded = true;
        }

        return true;
    }

    /// <summary>Below a node that is faded out or clipped away, nothing can be recorded, so nothing is visited.</summary>
    private static bool Paint(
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
            graphic.Paint(painter, AreaOf(rect), graphic.Color * graphic.Tint);
            if (last != null)
            {
                graphic.Painted = graphic.TakesColorAlone && painter.Commands.Count == first + 1 ? (painter.Recording, first, alpha) : null;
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

    /// <summary>The node that a recording stops at, and the one whose first command it marks.</summary>
    private sealed class Below(Node node, Node from)
    {
        public Node Node { get; } = node;

        public Node From { get; } = from;

        public int? FromCommand { get; set; }
    }

    /// <summary>A node's rectangle with y downwards.</summary>
    private static SKRect AreaOf(Rect rect) => SKRect.Create(rect.X, -rect.YMax, rect.Width, rect.Height);
}
