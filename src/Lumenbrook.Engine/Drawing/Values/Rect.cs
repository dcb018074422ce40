using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>An axis-aligned rectangle, given by its smallest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    public bool HasArea => Width > 0 && Height > 0;

    public static Rect FromMinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The smallest edges are inside, the largest are not.</summary>
    public bool Contains(Vector2 point) => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>Rectangles that merely touch do not overlap.</summary>
    public bool Overlaps(Rect other) => other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    /// <summary>The shared part, which has no area when the rectangles lie apart.</summary>
    public Rect Intersect(Rect other) => FromMinMax(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Moves every edge outwards; negative amounts move them inwards.</summary>
    public Rect Inflate(float horizontal, float vertical) =>
        FromMinMax(XMin - horizontal, YMin - vertical, XMax + horizontal, YMax + vertical);
}
