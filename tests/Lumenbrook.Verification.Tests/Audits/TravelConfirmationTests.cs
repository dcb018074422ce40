/*
 * Checks that the travel audit accepts a confirmation stating its unlock price and rejects one
 * when the price is gone. ReadyHarbour meets the unlock conditions, opens the map and the
 * confirmation, may overwrite their texts, and then runs the audit.
 */
using static Lumenbrook.QA.Tests.Rehearsal;

namespace Lumenbrook.QA.Tests.Audits;

/// <summary>A travel confirmation has to state the price that the map shows, and a map that shows no price cannot vouch for one.</summary>
public sealed class TravelConfirmationTests
{
    private const string Sentence = "The travel confirmation visibly states its free return or actual unlock price.";

    /// <summary>
    /// Null leaves the screens as the game wrote them, and this is the row that must pass. The
    /// other two replace the map's cost with text that holds no number.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" gold")]
    public void AnUnlockStatesItsPrice(string? shownCost) =>
        new Rehearsal().EndsOn(
            Sentence,
            passes: shownCost == null,
            smoke => InTurn(StartUp(smoke), EnterShop(smoke), smoke.Family<ReadyHarbour>().ConfirmTravel(shownCost)));

    private sealed class ReadyHarbour : CheckFamily
    {
        private const int Harbour = 1;

        public Routine ConfirmTravel(string? shownCost)
        {
            // Gold, counter level and orders are set to exactly what the gates ask, and so are the
            // sales of location 0, the one before the harbour.
            var gates = Economy.LocationDefinitions[Harbour];
            (State.gold, State.counter.level, State.completedOrders) = (gates.unlockCost, gates.requiredCounterLevel, gates.requiredOrders);
            State.locationSales[0] = gates.requiredPreviousSales;
            Require(Game.CanUnlockLocation(Harbour), "The harbour is ready to unlock.");
            yield return Click("BottomLocationsButton");
            yield return Click($"Location{Harbour}Button");
            yield return Click("MapTravelButton");
            // Done after the confirmation opens, so the game's own wording is in place first. Map
            // and confirmation both lose the price, leaving the audit no amount to find in either.
            if (shownCost != null)
            {
                Family<NavigationAudit>().NavigationGlass().travelCost.Text = shownCost;
                PreferencesDescendant(FindConfirmationOverlay()!, "Confirmation body").Get<Label>()!.Text = "Unlock this destination?";
            }

            Family<WorldMapAudit>().CheckNavigationTravelConfirmation();
        }
    }
}
