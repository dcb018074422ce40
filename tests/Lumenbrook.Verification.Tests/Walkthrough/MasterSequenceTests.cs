/*
 * Plays the full walkthrough once for each screen size in Rehearsal.Screens, and once with the
 * services only. Both tests pass the same MasterSequence routine to Rehearsal.Pass and then
 * inspect the report it returns.
 */
namespace Lumenbrook.QA.Tests.Walkthrough;

/// <summary>Plays the walkthrough itself, as the program does without a display.</summary>
public sealed class MasterSequenceTests
{
    [Theory]
    [MemberData(nameof(Rehearsal.Screens), MemberType = typeof(Rehearsal))]
    public void TheWholeWalkthroughPasses(int width, int height)
    {
        var report = new Rehearsal(width, height).Pass(Walkthrough);

        Assert.Equal((width, height), (report.FrameWidth, report.FrameHeight));
        // Being the last check, this sentence shows that the sequence ran to its end.
        Assert.Equal("The verification completes without errors or exceptions of the engine.", report.Checks[^1]);
    }

    [Fact]
    public void TheServicesPassWithoutTheRestOfTheGame()
    {
        var report = new Rehearsal().Pass(Walkthrough, servicesOnly: true);

        Assert.Contains(report.Checks, check => check.StartsWith("Offline cloud client: "));
        // The game's opening check must be missing, which shows that the services ran without the
        // game.
        Assert.DoesNotContain("A fresh game starts at the main shop counter.", report.Checks);
    }

    private static Routine Walkthrough(RuntimeSmoke smoke) => smoke.Family<MasterSequence>().Verify();
}
