/*
 * Routes a request for a workshop to a warning, the shop or this page, and shows the chosen room's
 * crafting options. Build creates the two pickers, whose callbacks pass the player's choices to
 * App.Act. Refresh hands both the game, the room and the glass layout, which is null in the plain
 * look. The room that Open stores ties these steps together.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>Lets the player choose a workshop's specialization, and between its normal recipes and its rare one.</summary>
internal sealed class WorkshopPage(ShopHud hud) : PopupPage(hud)
{
    private const float NoticeSeconds = 6;

    private SpecializationPicker specializations = null!;
    private RareRecipePicker recipes = null!;
    private int workshopRoom;

    private int Station => ShopStations.WorkshopStation(workshopRoom);

    public void Open(int room)
    {
        if (room is < 0 or >= Economy.RoomCount)
        {
            return;
        }

        // Neither the warning nor the main menu case touches workshopRoom, so the page keeps its
        // previous room.
        if (!Game.IsRoomAvailable(room))
        {
            App.Warn("This workshop is offered in another location. Open Locations to explore.", NoticeSeconds);
        }
        else if (Hud.IsMainMenuOpen)
        {
            App.EnterShopAtStation(ShopStations.WorkshopStation(room));
        }
        else
        {
            // Stored first because Station is computed from it; otherwise the previous room's
            // station would be selected.
            workshopRoom = room;
            Hud.SelectStation(Station);
            Hud.OpenPage(ShopHud.Page.Workshop);
        }
    }

    public override void Build(UiBuilder ui, Node page)
    {
        // The lambda reads workshopRoom at the click, so the same buttons serve whichever room was
        // opened last.
        specializations = new SpecializationPicker(ui, page, Palette, mode => App.Act(ShopAction.Specialize, workshopRoom, (int)mode));
        recipes = new RareRecipePicker(ui, page, Palette, rare => App.Act(ShopAction.Rare, workshopRoom, rare ? 1 : 0));
        ui.Button(page, "BackToStationButton", "STATION UPGRADES", (0, 499, 584, 42), Palette.panel, () => Hud.OpenStation(Station));
    }

    public override void Refresh()
    {
        var glass = Glass<WorkshopUpgradeGlassLayout>();
        SetHeading(
            ShopRooms.Names[ShopRooms.VisualRoomForCraft(workshopRoom)],
            glass == null ? "Choose how this workshop crafts. Switching is always free." : "Crafting choices · Free to switch");
        specializations.Refresh(Game, workshopRoom, glass);
        recipes.Refresh(Game, workshopRoom, glass);
    }
}
