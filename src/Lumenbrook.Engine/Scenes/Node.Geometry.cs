using System.Numerics;

namespace Lumenbrook.Engine;

// A node's own space has its origin at the pivot and y upwards. World space is the screen: pixels from the bottom-left corner.
// Nothing is cached, so every answer is current, for inactive nodes too.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The bottom-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point that is positioned, scaled and turned about, as a fraction of this rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>A negative factor mirrors.</summary>
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public Vector2 Size => SizeWithin(Parent?.Size ?? Vector2.Zero);

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => RectOfSize(Size);

    /// <summary>The pivot's position in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The point in the parent's space from which <see cref="AnchoredPosition"/> is measured.</summary>
    public Vector2 AnchorPoint => AnchorPointWithin(Parent?.Rect);

    public Matrix3x2 LocalToParent => LocalToParentWithin(Parent?.Rect);

    public Matrix3x2 LocalToScreen => Parent == null ? LocalToParent : LocalToParent * Parent.LocalToScreen;

    /// <summary>The smallest screen rectangle that holds all four corners.</summary>
    public Rect ScreenRect => Bounds(Rect, LocalToScreen);

    private Canvas? ScreenCanvas => Parent == null ? FirstCanvas : null;

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToScreen);

    // What a walk from the top down already knows of the parent, so that it is not worked out again for every node below it.
    // The properties above give the same answers the same way.
    internal Vector2 SizeWithin(Vector2 parentSize) => ScreenCanvas?.Size ?? (parentSize * (AnchorMax - AnchorMin)) + SizeDelta;

    internal Rect RectOfSize(Vector2 size) => new(-Pivot * size, size);

    internal Matrix3x2 LocalToParentWithin(Rect? parentRect) =>
        ScreenCanvas is { } canvas
            ? Matrix3x2.CreateTranslation(Pivot * canvas.Size) * Matrix3x2.CreateScale(canvas.ScaleFactor)
            : Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
                * Matrix3x2.CreateTranslation(AnchorPointWithin(parentRect) + AnchoredPosition);

    /// <summary>Gives NaN while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) => Vector2.Transform(screenPoint, ScreenToLocal());

    public Rect ToLocal(Rect screenRect) => Bounds(screenRect, ScreenToLocal());

    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ToLocal(screenPoint));

    /// <summary>The screen positions of the bottom-left, top-left, top-right and bottom-right corners.</summary>
    public Vector2[] WorldCorners()
    {
        var rect = Rect;
        return Array.ConvertAll([rect.Min, new(rect.XMin, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.YMin)], ToScreen);
    }

    /// <summary>Places the node as a designer measures: from the parent's top-left corner, y downwards.</summary>
    public Node Place(float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Pivot = Vector2.UnitY;
        AnchoredPosition = new Vector2(x, -y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Fills the parent, less an inset on every side; a negative inset reaches beyond it.</summary>
    public Node Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Middle;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset);
        return this;
    }

    /// <summary>Takes over another node's anchors, pivot, position, size, scale and rotation.</summary>
    public void CopyGeometry(Node other)
    {
        AnchorMin = other.AnchorMin;
        AnchorMax = other.AnchorMax;
        Pivot = other.Pivot;
        AnchoredPosition = other.AnchoredPosition;
        SizeDelta = other.SizeDelta;
        Scale = other.Scale;
        Rotation = other.Rotation;
    }

    private Vector2 AnchorPointWithin(Rect? parentRect) =>
        parentRect is { } outer ? outer.Min + (outer.Size * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot))) : default;

    private static Rect Bounds(Rect rect, Matrix3x2 matrix)
    {
        var a = Vector2.Transform(rect.Min, matrix);
        var b = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), matrix);
        var c = Vector2.Transform(rect.Max, matrix);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), matrix);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private Matrix3x2 ScreenToLocal()
    {
        Matrix3x2.Invert(LocalToScreen, out var inverse);
        return inverse;
    }

    private void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            Invalidate();
        }
    }
}
