namespace Lumenbrook.Engine;

/// <summary>Where text sits in its box, listed row by row from the top.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
