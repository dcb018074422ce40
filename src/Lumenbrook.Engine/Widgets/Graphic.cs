using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Something drawn in its node's rectangle. It can catch the pointer there, even while it is transparent.</summary>
public abstract class Graphic : Component
{
    [field: Stored]
    public Color Color { get; set => Recolor(ref field, value); } = Color.White;

    /// <summary>Multiplies the colour; a control shows its state through it.</summary>
    public Color Tint { get; internal set => Recolor(ref field, value); } = Color.White;

    /// <summary>
    /// Where the one command that the graphic drew in a recording that nodes remember lies in it, and the opacity that it was
    /// drawn with; null when it drew none, or more, or a kind whose command does not simply take the colour.
    /// </summary>
    internal (int Recording, int Index, float Alpha)? Painted { get; set; }

    /// <summary>Whether the next recording is to give the command drawn last the colour as it now stands.</summary>
    internal bool IsRecolorPending { get; set; }

    /// <summary>Whether <see cref="Paint"/> draws one command, or none, tinted with the colour given and with nothing else of it.</summary>
    internal virtual bool TakesColorAlone => false;

    /// <summary>The colour that the command drawn last would be given now.</summary>
    internal Color ShownColor(float alpha) => Painter.Shown(Color * Tint, alpha);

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
    /// A new colour of a graphic whose one command is remembered is left for the next recording to give that command, where it
    /// copies it: nothing else of the node, or of those around it, has to be recorded again for it.
    /// </summary>
    private void Recolor(ref Color stored, Color value)
    {
        if (stored == value || Painted == null || AddedTo is not { Stage: { } stage, ActiveInHierarchy: true })
        {
            ChangeLook(ref stored, value);
            return;
        }

        stored = value;
        stage.Recolor(this);
    }
}
