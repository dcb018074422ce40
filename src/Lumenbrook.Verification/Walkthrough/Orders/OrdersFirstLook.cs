/*
 * Opens the order pages and then the recipe book, follows the recipe arrow into each available
 * workshop, and compares the saved state with a snapshot taken before the first click. The recipe
 * menu must be open whenever VisitWorkshop starts, so that routine reopens it before it ends.
 */
namespace Lumenbrook.QA;

/// <summary>Browses the orders and the recipe book of a shop that has just opened, and proves that looking costs nothing.</summary>
internal sealed class OrdersFirstLook : CheckFamily
{
    public Routine VerifyOrdersRecipesFirstLook()
    {
        var before = Snapshot(State);
        var station = Hud.SelectedStation;
        yield return OpenPanel("OrdersButton");
        yield return Family<PageDrivers>().GoToOrderPage(0);
        yield return CaptureAndSettle("glass-orders-fresh-page-one.png");
        yield return Family<PageDrivers>().GoToOrderPage(1);
        yield return CaptureAndSettle("glass-orders-fresh-page-two.png");

        yield return Click("OrderRecipeBookButton");
        Family<RecipeAudit>().CheckGlassRecipeMenu();
        yield return CaptureAndSettle("glass-recipes-undiscovered.png");
        foreach (var room in Enumerable.Range(0, CraftRoomCount).Where(Game.IsRoomAvailable))
        {
            yield return VisitWorkshop(room);
        }

        yield return ClosePopup();
        // The visits moved the selected station, so it is put back before the states are compared.
        yield return ReturnToStation(station);
        RequireSameState(
            before, "Browsing both order pages and all available recipe workshops never buys, claims or progresses the fresh shop.");
    }

    private Routine VisitWorkshop(int room)
    {
        yield return Click($"RecipeRoom{room}Button");
        // The arrow must both select the room's own station and show its recipe control; either
        // alone could come from the wrong panel.
        Require(
            Hud.SelectedStation == CraftStationIds[room] && HasActiveButton("RareRecipeButton"),
            "The compact recipe arrow opens its real workshop, including before production is unlocked.");
        // Following the arrow left the recipe menu, which holds the arrow for the next room.
        yield return ClosePopup();
        yield return OpenPanel("QuickRecipesButton");
        Family<RecipeAudit>().CheckGlassRecipeMenu();
    }
}
