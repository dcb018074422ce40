namespace Lumenbrook.QA.Tests.Audits;

/// <summary>The map reads its gates as a player meets them: a canvas group that shuts a button shuts it, whatever its flag says.</summary>
public sealed class WorldMapGateTests
{
    [Fact]
    public void ATravelButtonShutByItsGroupKeepsTheClosedShopsGate() =>
        new Rehearsal().OnMainMenu<Tampering>(family => family.AuditWithShutGroup());

    private sealed class Tampering : CheckFamily
    {
        public Routine AuditWithShutGroup()
        {
            yield return Click("MainMenuWorldMapButton");
            Require(!Game.IsShopOpen, "The shop has not opened, so its map allows no travel.");
            var travel = FindButton("MapTravelButton");
            travel.Interactable = true;
            travel.Node.Add(new CanvasGroup { Interactable = false });
            Family<WorldMapAudit>().CheckNavigationMap();
        }
    }
}
