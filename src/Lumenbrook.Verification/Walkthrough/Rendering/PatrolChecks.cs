/*
 * Samples walking positions, where 0 is one end of the route and 1 the other, at chosen moments
 * instead of painting anything. The two public checks ask the same of workers and pets: are both
 * ends reached, does the position stay continuous at the turns, and does the facing flip there.
 * The shared helpers take the motion as a function of time together with the length of one leg, so
 * a round trip lasts two legs.
 */
namespace Lumenbrook.QA;

/// <summary>That workers and pets walk out and back without jumping, and turn round at each end.</summary>
internal sealed class PatrolChecks : CheckFamily
{
    private const double WorkerLeg = 4;
    private const double PetLeg = 4.25;
    private const double Instant = 1e-6;
    private const int SamplesPerLeg = 100;

    public void CheckWorkerPatrol()
    {
        Require(ReachesBothEnds(Worker, WorkerLeg), "Worker patrol reaches both endpoints and returns to its start.");
        Require(WalksOutAndBack(), "Workers walk continuously out and back within their patrol route.");
        Require(TurnsWithoutJumping(Worker, WorkerLeg), "Both worker turnarounds preserve position without wrapping or teleporting.");
        Require(
            TurnsRound(time => WorkerPatrol.FacingLeft(time, WorkerLeg, 0), WorkerLeg),
            "Worker facing flips when each outbound or return walk changes direction.");
        // A phase acts as added time: 1 with phase 2 stands where 3 does, and 3 with phase 2 faces
        // as 5 does, on the way home.
        Require(
            Near(WorkerPatrol.Position(1, WorkerLeg, phase: 2), Worker(3))
                && WorkerPatrol.FacingLeft(3, WorkerLeg, phase: 2) == WorkerPatrol.FacingLeft(5, WorkerLeg, phase: 0),
            "Patrol phase offsets preserve motion and facing.");
        Require(
            WorkerPatrol.Position(1, duration: 0, 0) == 0
                && !WorkerPatrol.FacingLeft(1, duration: 0, 0)
                && Worker(double.NaN) == 0
                && WorkerPatrol.Position(1, double.PositiveInfinity, 0) == 0,
            "Invalid patrol inputs produce a stable finite idle pose.");
    }

    public void CheckPetRoute()
    {
        Require(
            ReachesBothEnds(PixelWorkshop.PetPosition, PetLeg),
            "Pet patrol reaches both route ends and returns over an 8.5-second period.");
        Require(
            TurnsWithoutJumping(PixelWorkshop.PetPosition, PetLeg),
            "Pet route positions remain continuous through both turnarounds without wrapping or jumping.");
        Require(TurnsRound(PixelWorkshop.PetFacingLeft, PetLeg), "A pet changes its facing at each route endpoint.");
    }

    private static double Worker(double time) => WorkerPatrol.Position(time, WorkerLeg, 0);

    private static bool WalksOutAndBack()
    {
        // With a leg of 4 the 201 samples lie 0.04 apart, from 0 to 8. Sample 100, the far end,
        // goes into both halves below. Comparing a half with its sorted self allows a pause but no
        // step backwards.
        var positions = Enumerable.Range(0, (2 * SamplesPerLeg) + 1).Select(sample => Worker(WorkerLeg * sample / SamplesPerLeg)).ToArray();
        var (outbound, homeward) = (positions[..(SamplesPerLeg + 1)], positions[SamplesPerLeg..]);
        return outbound.SequenceEqual(outbound.Order())
            && homeward.SequenceEqual(homeward.OrderDescending())
            && positions.All(position => position is >= 0 and <= 1);
    }

    private static bool ReachesBothEnds(Func<double, double> position, double leg) =>
        Near(position(0), 0) && Near(position(leg), 1) && Near(position(2 * leg), 0);

    /// <summary>
    /// A walk that wrapped would read almost 1 just before the leg ends and almost 0 just after,
    /// and fail the first comparison.
    /// </summary>
    private static bool TurnsWithoutJumping(Func<double, double> position, double leg) =>
        Near(position(leg - Instant), position(leg + Instant)) && Near(position((2 * leg) - Instant), position((2 * leg) + Instant));

    private static bool TurnsRound(Func<double, bool> facesLeft, double leg) =>
        !facesLeft(leg - Instant) && facesLeft(leg + Instant) && facesLeft((2 * leg) - Instant) && !facesLeft((2 * leg) + Instant);
}
