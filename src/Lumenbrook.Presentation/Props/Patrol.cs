namespace Lumenbrook.Presentation;

/// <summary>Where a walker stands on its route at one moment, and which way it faces.</summary>
internal readonly record struct Patrol(int X, bool FacingLeft)
{
    public static Patrol Between(int from, int to, float clock, double legSeconds, double phase) =>
        new(Lerp(from, to, WorkerPatrol.Position(clock, legSeconds, phase)), WorkerPatrol.FacingLeft(clock, legSeconds, phase));
}
