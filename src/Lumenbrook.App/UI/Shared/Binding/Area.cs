namespace Lumenbrook.UI;

/// <summary>A rectangle as a designer measures it: in design units from the parent's top-left corner, y downwards.</summary>
public readonly record struct Area(float X, float Y, float Width, float Height)
{
    /// <summary>The design space that every screen is laid out in.</summary>
    public static Area Screen => new(0, 0, 1600, 1000);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public static implicit operator Area((float X, float Y, float Width, float Height) area) =>
        new(area.X, area.Y, area.Width, area.Height);

    public Area Offset(float x, float y) => this with { X = X + x, Y = Y + y };
}
