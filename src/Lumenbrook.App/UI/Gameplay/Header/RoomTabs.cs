/*
 * Keeps one tab button and one label per room, both indexed by room number. Build fills them in
 * navigation order, Refresh shows or hides the tabs, and Show redraws those in sight. Slots are
 * null until Build has run, and Refresh and GetRoomButton both accept that.
 */
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>The row of room tabs, which serves a screen that has no room arrows.</summary>
internal sealed class RoomTabs(ShopHud hud) : ScreenPart(hud)
{
    private readonly Button?[] roomButtons = new Button?[ShopRooms.Count];
    private readonly Label[] roomLabels = new Label[ShopRooms.Count];

    public Node? GetRoomButton(int room) => roomButtons.ElementAtOrDefault(room)?.Node;

    public void Build(UiBuilder ui)
    {
        foreach (var (place, room) in ShopRooms.NavigationOrder.Index())
        {
            // The place sets the position and the room sets the index: place 2 starts at 80 + 484
            // = 564, which leaves 12 units between tabs 230 wide.
            roomButtons[room] = ui.Button(
                Hud.Root, $"Room{room}Button", ShopRooms.Tabs[room], (80 + (242 * place), 948, 230, 44), Palette.panel,
                () => Hud.SelectRoom(room), out roomLabels[room], titleSize: 14);
        }
    }

    public override void Refresh()
    {
        var shown = Hud.Own<ShopRoomNavigation>() == null;
        for (var room = 0; room < ShopRooms.Count; room++)
        {
            roomButtons[room]?.SetActive(shown);
            if (shown && roomButtons[room] is { } button)
            {
                Show(room, button);
            }
        }
    }

    private void Show(int room, Button button)
    {
        // The shopfront has no recipe, and the potion lab's first one is open from the start.
        var first = ShopStations.ProducerRecipe(ShopRooms.FirstStation[room]);
        var locked = first > 0 && !State.recipes[first].unlocked;
        // Ready implies locked, so an open room cannot turn gold.
        var ready = locked && Game.CanUnlockRecipe(first);
        var suffix = !locked ? ""
            : Hud.moonlitLayout ? (ready ? "\nREADY" : "\nLOCKED")
            : (ready ? " · READY" : " · LOCKED");
        // The active room's colour wins over gold; its suffix still tells that it is ready.
        var color = room == Hud.ActiveRoom ? Palette.ink : ready ? Palette.gold : Palette.paper;
        roomLabels[room].Write(ShopRooms.Tabs[room] + suffix, color);
        button.SetCompactIconColor(color);
        button.SetBackground(room == Hud.ActiveRoom ? Palette.mint : Palette.panel);
    }
}
