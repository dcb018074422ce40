using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Walks a stage's canvases from back to front and has every visible graphic paint itself.</summary>
internal static class SceneRecorder
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private static int recordings;

    /// <summary>Where graphics given a new look are painted anew, to see what they draw now; one for each thread that records.</summary>
    [ThreadStatic]
    private static Painter? anew;

    /// <summary>Whether every node visited in the recording under way has come out where, and as long as, it was in the last.</summary>
    [ThreadStatic]
    private static bool layoutKept;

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
        painter.Recording = last == null ? 0 : Interlocked.Increment(ref recordings);
        if (last != null)
        {
            TakeRepaints(stage, painter, last);
        }

        var roots = RecordedBlock.Roots(last);
        layoutKept = true;
        try
        {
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
        finally
        {
            painter.Repaints.Clear();
            painter.Repainted.Clear();
        }
    }

    /// <summary>
    /// Paints graphics given a new look anew, as they were painted last, and has the recording take their commands over wherever
    /// it copies the ones drawn last. A graphic whose command the last recording does not hold where it was drawn, or that no
    /// longer draws one command, has its node recorded afresh instead.
    /// </summary>
    private static void TakeRepaints(Stage stage, Painter painter, Painter last)
    {
        var painting = anew ??= new Painter();
        foreach (var graphic in stage.Repainted)
        {
            var whole = graphic.IsRepaintWhole;
            (graphic.IsRepaintPending, graphic.IsRepaintWhole) = (false, false);
            if (graphic.Painted is not { } painted || !last.Holds(painted))
            {
                graphic.Painted = null;
                graphic.Node.InvalidateLook();
                continue;
            }

            var color = graphic.Color * graphic.Tint;
            if (!whole)
            {
                // The colour alone reaches the command, as its tint, with the opacity that it was painted with: the rest is
                // taken from the command where it is copied.
                var tint = Painter.Shown(color, painted.Alpha);
                whole = tint.A <= 0;
                if (!whole)
                {
                    painter.Repaints.Add((painted.Index, tint, -1, graphic));
                    continue;
                }
            }

            painting.Clear();
            (painting.Transform, painting.Clip, painting.Alpha) = (painted.Transform, painted.Clip, painted.Alpha);
            graphic.Paint(painting, painted.Area, color);
            if (painting.Commands.Count == 1)
            {
                painter.Repaints.Add((painted.Index, default, painter.Repainted.Count, graphic));
                painter.Repainted.Add(painting.Commands[0]);
            }
            else
            {
                graphic.Painted = null;
                graphic.Node.InvalidateLook();
            }
        }

        painting.Clear();
        stage.Repainted.Clear();
        painter.Repaints.Sort(static (a, b) => a.Index.CompareTo(b.Index));
    }

    /// <summary>
    /// Finds the commands of the recording that graphics given only a new colour since would now be drawn with, in the order of
    /// the recording, with the commands as they stand; those whose tint shows no differently are left out. False when any
    /// graphic needs more than that: a new text, a command that no longer lies where it was painted, a colour that hides it,
    /// or a text of its own, whose glyphs are compared where it changes.
    /// </summary>
    public static bool FindRetinted(Stage stage, Painter shown, List<(int Index, DrawCommand Command)> retinted)
    {
        var commands = CollectionsMarshal.AsSpan(shown.Commands);
        retinted.Clear();
        foreach (var graphic in stage.Repainted)
        {
            if (graphic.IsRepaintWhole || graphic.Painted is not { } painted || !shown.Holds(painted) || commands[painted.Index].Text != null)
            {
                return false;
            }

            var tint = Painter.Shown(graphic.Color * graphic.Tint, painted.Alpha);
            if (tint.A <= 0)
            {
                return false;
            }

            if (commands[painted.Index].Tint != tint)
            {
                retinted.Add((painted.Index, commands[painted.Index] with { Tint = tint }));
            }
        }

        retinted.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        return true;
    }

    /// <summary>Gives the recording the commands found by <see cref="FindRetinted"/>, in their places, as recording it afresh would.</summary>
    public static void Retint(Stage stage, Painter shown, List<(int Index, DrawCommand Command)> retinted)
    {
        var commands = CollectionsMarshal.AsSpan(shown.Commands);
        foreach (var (index, command) in retinted)
        {
            commands[index] = command;
        }

        foreach (var graphic in stage.Repainted)
        {
            (graphic.IsRepaintPending, graphic.IsRepaintWhole) = (false, false);
        }

        stage.Repainted.Clear();
        retinted.Clear();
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
            layoutKept &= lastStart == start && count == recorded.Count;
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
                graphic.Painted = graphic.PaintsOneCommand && painter.Commands.Count == first + 1
                    ? new PaintedCommand(painter.Recording, first, painter.Transform, clip, alpha, AreaOf(rect))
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
