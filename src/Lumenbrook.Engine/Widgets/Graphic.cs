using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Something drawn in its node's rectangle. It can catch the pointer there, even while it is transparent.</summary>
public abstract class Graphic : Component
{
    [field: Stored]
    public Color Color { get; set => ChangeLookInPlace(ref field, value, colorOnly: true); } = Color.White;

    /// <summary>Multiplies the colour; a control shows its state through it.</summary>
    public Color Tint { get; internal set => ChangeLookInPlace(ref field, value, colorOnly: true); } = Color.White;

    /// <summary>
    /// Where the one command that the graphic drew in a recording that nodes remember lies in it, and how it was painted
    /// there: with which transform, clip and opacity, into which area. Null when it drew none, or more.
    /// </summary>
    internal PaintedCommand? Painted { get; set; }

    /// <summary>Whether the next recording is to draw the graphic's command anew where it copies the one drawn last.</summary>
    internal bool IsRepaintPending { get; set; }

    /// <summary>Whether more than the colour changed since, so that the command is to be painted anew rather than only tinted.</summary>
    internal bool IsRepaintWhole { get; set; }

    /// <summary>Whether <see cref="Paint"/> draws one command at most, from nothing of the node but the area given.</summary>
    internal virtual bool PaintsOneCommand => false;

    [field: Stored]
    public bool RaycastTarget { get; set => ChangeTarget(ref field, value); } = true;

    /// <summary>Left, bottom, right and top insets of the area that catches the pointer; negative values enlarge it.</summary>
    [field: Stored]
    public Vector4 RaycastPadding { get; set => ChangeTarget(ref field, value); }

    /// <summary>Whether a screen point lies in the padded rectangle.</summary>
    public bool Covers(Vector2 screenPoint) => Covers(Node.Rect, Node.ToLocal(screenPoint));

    /// <summary>Whether a point of the node's own space, given with the node's rectangle, lies in the padded rectangle.</summary>
    internal bool Covers(Rect rect, Vector2 localPoint)
    {
        var padding = RaycastPadding;
        var area = Rect.FromMinMax(rect.XMin + padding.X, rect.YMin + padding.Y, rect.XMax - padding.Z, rect.YMax - padding.W);
        return area.Contains(localPoint);
    }

    /// <summary>Paints into the node's rectangle, given with y downwards.</summary>
    internal abstract void Paint(Painter painter, SKRect area, Color color);

    /// <summary>
    /// A new look of a graphic whose one command is remembered, such as a colour or a text, is left for the next recording to
    /// draw anew where it copies that command: nothing else of the node, or of those around it, has to be recorded again.
    /// </summary>
    private protected void ChangeLookInPlace<T>(ref T stored, T value, bool colorOnly = false)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value) || Painted == null
            || AddedTo is not { Stage: { } stage, ActiveInHierarchy: true })
        {
            ChangeLook(ref stored, value);
            return;
        }

        stored = value;
        IsRepaintWhole |= !colorOnly;
        stage.Repaint(this);
    }
}
