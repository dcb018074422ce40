using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Something drawn in its node's rectangle. It can catch the pointer there, even while it is transparent.</summary>
public abstract class Graphic : Component
{
    [field: Stored]
    public Color Color { get; set => ChangeLook(ref field, value); } = Color.White;

    /// <summary>Multiplies the colour; a control shows its state through it.</summary>
    public Color Tint { get; internal set => ChangeLook(ref field, value); } = Color.White;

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
}
