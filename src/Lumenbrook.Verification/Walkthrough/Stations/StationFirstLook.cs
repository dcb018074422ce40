/*
 * Opens producer, workshop, order and recipe drawers in a fresh shop and captures them without
 * buying or choosing anything. VerifyWorkshopUpgradeFirstLook records the state and the selected
 * station, runs the two workshop visits in turn, selects that station again and then requires an
 * unchanged state. Each visit closes its popup before it ends.
 */
namespace Lumenbrook.QA;

/// <summary>Browses the station and workshop drawers of a fresh shop; every click has them audited as they open.</summary>
internal sealed class StationFirstLook : CheckFamily
{
    public Routine VerifyWorkshopUpgradeFirstLook()
    {
        var (before, station) = (Snapshot(State), Hud.SelectedStation);
        yield return OpenStation(ProducerStationIds[0]);
        yield return CaptureAndSettle("glass-upgrade-fresh-producer.png");
        yield return OpenStation(ProducerStationIds[1]);
        yield return CaptureAndSettle("glass-upgrade-locked-product.png");
        yield return VisitOpeningWorkshop();
        yield return VisitLockedWorkshop();

        yield return ReturnToStation(station);
        RequireSameState(before, "Browsing fresh upgrades, workshops, Orders and Recipes spends nothing and changes no saved progress.");
    }

    private Routine VisitOpeningWorkshop()
    {
        yield return OpenStation(CraftStationIds[0]);
        yield return Click("WorkshopButton");
        Require(
            !Game.CanSpecialize(0) && !Game.IsRareRecipeUnlocked(0),
            "The opening workshop shows genuinely locked specialization and rare discovery states.");
        yield return CaptureAndSettle("glass-workshop-fresh.png");
        yield return Click("BackToStationButton");
        // The drawer is still open at this point, so a specialization button left active would
        // belong to the workshop page just left.
        Require(
            Hud.IsStationPopupOpen && !HasActiveButton("Specialization1Button"),
            "Returning to upgrades removes all specialization controls from the drawer.");
        yield return ClosePopup();
    }

    private Routine VisitLockedWorkshop()
    {
        // The orders panel is opened after a workshop visit, which lets the next check catch
        // actions left over from that drawer.
        yield return OpenPanel("OrdersButton");
        Family<OrderAudit>().CheckGlassOrderMenu();
        Require(
            !HasActiveButton("UpgradeButton") && !HasActiveButton("Specialization1Button"),
            "Orders cannot retain station or workshop actions from the previous drawer.");
        yield return Click("OrderRecipeBookButton");
        Family<RecipeAudit>().CheckGlassRecipeMenu();
        yield return Click("RecipeRoom1Button");
        // VisitOpeningWorkshop opened the team of room 0, so finding station CraftStationIds[1]
        // selected shows that the recipe card moved the selection. The room itself must stay
        // closed.
        Require(
            Hud.SelectedStation == CraftStationIds[1] && !Game.IsRoomOpen(1),
            "A locked scroll workshop remains inspectable from its rare-recipe card without opening production.");
        yield return CaptureAndSettle("glass-workshop-locked-room.png");
        yield return ClosePopup();
    }
}
