using System.Numerics;

namespace Lumenbrook.UI;

/// <summary>Where and when one particle flies. Without a control point it flies straight.</summary>
internal readonly record struct Flight(Vector2 From, Vector2 To, double Started, float Duration, Vector2? Control = null)
{
    public Vector2 PointAt(float share) => Control is { } control
        ? Vector2.Lerp(Vector2.Lerp(From, control, share), Vector2.Lerp(control, To, share), share)
        : Vector2.Lerp(From, To, share);
}
