/*
 * Checks that layout audits fail with a sentence naming the missing layout. Stripped removes one
 * piece from an open shop and runs the audit that needs it; the test reads the first error from
 * the report. The output folder is passed in so that the report can be read after the failed run.
 */
namespace Lumenbrook.QA.Tests.Audits;

/// <summary>An audit whose layout is missing names what is missing, rather than failing on a null reference.</summary>
public sealed class MissingLayoutTests
{
    [Theory]
    [InlineData("upgrade drawer", "Gameplay contains the authored Workshop and Upgrade glass layout.")]
    [InlineData("workshop drawer", "Gameplay contains the authored Workshop and Upgrade glass layout.")]
    [InlineData("room arrows", "The screen-edge checks find both authored room arrows.")]
    public void AMissingLayoutFailsItsRequirement(string layout, string sentence)
    {
        var output = Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;
        var rehearsal = new Rehearsal(Output: output);

        Assert.ThrowsAny<Exception>(() => rehearsal.InOpenShop<Stripped>(family => family.Audit(layout)));

        var failure = Rehearsal.ReadReport(output).Errors[0];
        Assert.Contains(sentence, failure);
        Assert.DoesNotContain(nameof(NullReferenceException), failure);
        Directory.Delete(output, recursive: true);
    }

    private sealed class Stripped : CheckFamily
    {
        public Routine Audit(string layout)
        {
            if (layout == "room arrows")
            {
                Hud.Node.Get<ShopRoomNavigation>()!.previousButton = null!;
                Family<GameplayLayoutAudit>().GlassCheckScreenEdges();
                yield break;
            }

            // Gold pays for the upgrades. Requiring their success makes a refused upgrade fail
            // under its own sentence, which the test would not mistake for the expected one.
            State.gold = 100_000;
            Require(Game.UpgradeRoomProcessor(0, 9), "The workshop has earned its specializations.");
            yield return OpenStation(layout == "upgrade drawer" ? CounterStation : CraftStationIds[0]);
            // The workshop drawer lies one click beyond the craft station's own drawer.
            if (layout == "workshop drawer")
            {
                yield return Click("WorkshopButton");
            }

            // Cleared only once the drawer is open, so the clicks above still meet a sound layout
            // and only the audit sees it as missing.
            Hud.Node.Get<WorkshopUpgradeGlassLayout>()!.configured = false;
            Family<StationDrawerAudit>().CheckWorkshopUpgradeAfterInput();
        }
    }
}
