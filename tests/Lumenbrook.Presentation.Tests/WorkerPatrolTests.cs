/*
 * Checks that a patrol goes out and back without end, whatever time, leg length or phase it is
 * given.
 */
namespace Lumenbrook.Presentation.Tests;

public class WorkerPatrolTests
{
    /// <summary>
    /// With a leg of 4 the round trip takes 8, so -2 counts as 6: halfway back and facing left.
    /// Overflow and NaN give the start of the route.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 0, 0.5, false)]
    [InlineData(4, 4, 0, 1, true)]
    [InlineData(-2, 4, 0, 0.5, true)]
    [InlineData(1, 4, -3, 0.5, true)]
    [InlineData(double.MaxValue, 4, double.MaxValue, 0, false)]
    [InlineData(double.MaxValue / 2, double.MaxValue / 2, 0, 1, true)]
    [InlineData(1, double.MaxValue, 0, 0, false)]
    [InlineData(1, 4, double.NaN, 0, false)]
    public void WrapsAnyTimeOntoTheRoute(double time, double duration, double phase, double position, bool facingLeft)
    {
        Assert.Equal(position, WorkerPatrol.Position(time, duration, phase), 12);
        Assert.Equal(facingLeft, WorkerPatrol.FacingLeft(time, duration, phase));
    }
}
