using static Lumenbrook.QA.Tests.Rehearsal;

namespace Lumenbrook.QA.Tests.Audits;

/// <summary>A travel confirmation has to state the price that the map shows, and a map that shows no price cannot vouch for one.</summary>
public sealed class TravelConfirmationTests
{
    private const string Sentence = "The travel confirmation visibly states its free return or actual unlock price.";

    [Theory]
    [InlineData(null, null)]
    [InlineData("", Sentence)]
    [InlineData(" gold", Sentence)]
    public void AnUnlockStatesItsPrice(string? shownCost, string? failure)
    {
        var output = Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;

        var exitCode = new Rehearsal().Play(
            output, smoke => InTurn(StartUp(smoke), EnterShop(smoke), smoke.Family<ReadyHarbour>().ConfirmTravel(shownCost)));

        var report = ReadReport(output);
        Assert.Equal(failure == null ? 0 : 1, exitCode);
        if (failure == null)
        {
            Assert.Contains(Sentence, report.Checks);
        }
        else
        {
            Assert.Contains(failure, report.Errors[0]);
        }

        Directory.Delete(output, recursive: true);
    }

    private sealed class ReadyHarbour : CheckFamily
    {
        private const int Harbour = 1;

        public Routine ConfirmTravel(string? shownCost)
        {
            var gates = Economy.LocationDefinitions[Harbour];
            (State.gold, State.counter.level, State.completedOrders) = (gates.unlockCost, gates.requiredCounterLevel, gates.requiredOrders);
            State.locationSales[0] = gates.requiredPreviousSales;
            Require(Game.CanUnlockLocation(Harbour), "The harbour is ready to unlock.");
            yield return Click("BottomLocationsButton");
            yield return Click($"Location{Harbour}Button");
            yield return Click("MapTravelButton");
            if (shownCost != null)
            {
                Family<NavigationAudit>().NavigationGlass().travelCost.Text = shownCost;
                PreferencesDescendant(FindConfirmationOverlay()!, "Confirmation body").Get<Label>()!.Text = "Unlock this destination?";
            }

            Family<WorldMapAudit>().CheckNavigationTravelConfirmation();
        }
    }
}
