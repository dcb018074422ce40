/*
 * Authors the room picker's drawer under the root and records its controls in two layout
 * components, ShopV017Controls and NavigationGlassLayout. Author builds the backdrop, panel and
 * titles first, then one button with its card for each entry of Rooms, then the arrays of icons,
 * names and states, which share the buttons' index. The rows are placed last, when those arrays
 * are filled, and the drawer is left inactive.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The room picker as a glass list: for each room an icon button, and a card with its name and picture.</summary>
internal static class RoomPickerLook
{
    private const float RowWidth = RoomPicker.Width - (2 * Padding);
    private const float RowHeight = 60;
    /// <summary>
    /// What remains of the row after the square icon button and the gap, so the card starts at
    /// RowHeight + Gap.
    /// </summary>
    private const float CardWidth = RowWidth - RowHeight - Gap;
    private const float PictureSize = 48;
    private const float CaptionWidth = 240;

    /// <summary>By visual room.</summary>
    private static readonly (string Name, string Icon)[] Rooms =
    [
        ("Potions", "potion"), ("Scrolls", "scroll-vertical"), ("Staffs", "wand"),
        ("Shop", "counter"), ("Charms", "sparkle"), ("Crystals", "rare"),
    ];

    public static void Author(Node root)
    {
        var (controls, glass) = (root.Layout<ShopV017Controls>(), root.Layout<NavigationGlassLayout>());
        var drawer = controls.roomDrawer = new Node("Room drawer", root).Center(RoomPicker.SizeFor(ShopRooms.Count));
        glass.roomBackdropButton = drawer.AddButton("RoomPickerBackdropButton");
        glass.roomBackdropButton.Node.Add<DismissBackdrop>().Node.Paint(null, Veil);
        glass.roomBackdropButton.TargetGraphic = null;
        glass.roomPanel = drawer.AddPanel("Room panel", default).Stretch();

        drawer.AddLabel("Room title", "ROOMS", (Padding, 20, CaptionWidth, 44), TextRole.Title);
        glass.roomLocationHint = drawer.AddLabel("Room location", "", (Padding, 64, CaptionWidth, 24), TextRole.Note);
        controls.closeRoomsButton =
            drawer.AddButton("CloseRoomsButton").AsIconButton(Square(Padding + RowWidth - Control, Padding), "close", "Close");

        // The index in Rooms is the visual room, so button, icon, name and state of one room sit
        // at the same index in their arrays.
        controls.roomButtons = [.. Rooms.Select((_, room) => AddRoomButton(drawer, room))];
        glass.roomIcons = Array.ConvertAll(controls.roomButtons, Kit.Icon);
        glass.roomNames =
            [.. Rooms.Select((room, i) => drawer.AddLabel($"Room name {i}", room.Name, (0, 0, CaptionWidth, 29), TextRole.Heading))];
        glass.roomStates = [.. Rooms.Select((_, i) => drawer.AddLabel($"Room state {i}", "", (0, 0, CaptionWidth, 22), TextRole.Note))];
        // The arrays go by visual room but the list shows navigation order: row is the position in
        // the list, room the index into the arrays.
        foreach (var (row, room) in ShopRooms.NavigationOrder.Index())
        {
            RoomPicker.PlaceRow(glass, controls.roomButtons[room], room, row);
        }

        drawer.SetActive(false);
    }

    /// <summary>The card hangs on the button, so that it moves and hides with it. The picker closes the rows up at play.</summary>
    private static Button AddRoomButton(Node drawer, int room)
    {
        var (name, icon) = Rooms[room];
        var button = drawer.AddButton($"RoomPicker{room}Button").AsIconButton(Square(0, 0, RowHeight), icon, $"Go to {name}");
        // The button is only RowHeight wide; its reach spans the whole row, card included.
        button.AddReach((0, 0, RowWidth, RowHeight));
        // The picture stands 12 from the card's right edge and (60 - 48) / 2 = 6 from its top.
        button.Node.AddCard("Room card", (RowWidth - CardWidth, 0, CardWidth, RowHeight))
            .AddIcon("Room picture", $"room-{room}", Square(CardWidth - PictureSize - 12, (RowHeight - PictureSize) / 2, PictureSize));
        return button;
    }
}
