/*
 * Turns a sparkle's index into its Flight, from a small inner circle to one of three outer rings,
 * with the measures of each kind of burst kept in a preset.
 */
using System.Numerics;

namespace Lumenbrook.UI;

/// <summary>The shape of a burst of sparkles: they leave one after another, a golden angle apart, for one of three rings.</summary>
internal sealed record Burst(
    float FirstAngle, float InnerRadius, float Radius, float RingGap, float Lift, float Stagger, float Seconds, float RingSeconds)
{
    private const float GoldenAngle = 137.508f;
    private const int RingCount = 3;

    public static Burst Upgrade { get; } =
        new(FirstAngle: 24, InnerRadius: 12, Radius: 28, RingGap: 7, Lift: 12, Stagger: 0.018f, Seconds: 0.48f, RingSeconds: 0.055f);

    public static Burst Milestone { get; } =
        new(FirstAngle: 18, InnerRadius: 8, Radius: 64, RingGap: 14, Lift: 20, Stagger: 0.025f, Seconds: 0.65f, RingSeconds: 0.06f);

    public Flight FlightOf(int sparkle, Vector2 center, double now)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians((GoldenAngle * sparkle) + FirstAngle));
        var direction = new Vector2(cos, sin);
        var ring = sparkle % RingCount;
        // In an Upgrade burst, sparkle 4 belongs to ring 1: it flies from 12 to 35 units out, ends
        // another 12 higher, starts 0.072 seconds late and takes 0.535 seconds.
        return new Flight(
            center + (InnerRadius * direction),
            center + ((Radius + (RingGap * ring)) * direction) + new Vector2(0, Lift),
            now + (Stagger * sparkle),
            Seconds + (RingSeconds * ring));
    }
}
