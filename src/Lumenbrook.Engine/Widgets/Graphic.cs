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

    /// <summary>The colour that it paints in: its colour, tinted.</summary>
    internal Color PaintColor => Color * Tint;

    /// <summary>Counts the new looks given in place that changed more than the colour, such as a new text.</summary>
    internal int Reshapes { get; private set; }

    /// <summary>
    /// Whether <see cref="Paint"/> draws one command at most, in the colour that it is given, from the area given and from
    /// nothing else that can change while the node counts no change, but the looks that the graphic is given in place. So
    /// a renderer can paint the command anew, as it was painted, and have what recording the node afresh would give.
    /// </summary>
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
    /// A new look of a shown graphic that paints one command, such as a colour or a text, is noted with the stage rather
    /// than counted by the node: whoever draws the stage can paint that command anew in its place, and need not record
    /// anything else of the node, or of those around it, again.
    /// </summary>
    private protected void ChangeLookInPlace<T>(ref T stored, T value, bool colorOnly = false)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value) || !PaintsOneCommand
            || AddedTo is not { Stage: { } stage, ActiveInHierarchy: true, FirstGraphic: var painted } || painted != this)
        {
            ChangeLook(ref stored, value);
            return;
        }

        stored = value;
        if (!colorOnly)
        {
            Reshapes++;
        }

        stage.ChangeInPlace(this);
    }
}
