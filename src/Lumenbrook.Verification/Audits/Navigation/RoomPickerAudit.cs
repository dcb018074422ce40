/*
 * Checks the room picker by using it: opening it from the bottom tab, reading its rows, entering
 * rooms and dismissing it. CheckNavigationRooms examines an open picker and changes nothing, while
 * the Verify routines click, call it after opening, and compare a snapshot from before with the
 * state afterwards. Expected names, order and state words are worked out from room numbers and the
 * game's own availability. General shield, button and label rules come from the shared
 * NavigationAudit.
 */
using static Lumenbrook.QA.NavigationAudit;

namespace Lumenbrook.QA;

/// <summary>That the room picker lists the market's rooms truthfully, reaches each of them, and closes without side effects.</summary>
internal sealed class RoomPickerAudit : CheckFamily
{
    private const string RoomsTab = "BottomRoomsButton";
    /// <summary>
    /// Distance from the right screen edge at which the outside tap lands.
    /// </summary>
    private const float OutsideInset = 3;
    /// <summary>
    /// Longest wait for a room fade, in real seconds.
    /// </summary>
    private const double RoomFadeSeconds = 2;

    /// <summary>
    /// Indexed by room number, not by position on screen; CheckRooms goes through the rows in a
    /// different order.
    /// </summary>
    private static readonly string[] RoomNames = ["Potions", "Scrolls", "Staffs", "Shop", "Charms", "Crystals"];

    private NavigationAudit Navigation => Family<NavigationAudit>();

    public void CheckNavigationRooms()
    {
        var layout = Navigation.NavigationGlass();
        var controls = Hud.Node.Get<ShopV017Controls>();
        // Tested before the parts below, which read the panel, backdrop and controls without null
        // tests.
        Require(
            Hud.IsRoomPickerOpen && controls != null && layout is { roomPanel: not null, roomBackdropButton: not null },
            "Room selection opens its glass panel and dismissible backdrop.");
        CheckPresentation(layout, controls.roomDrawer);
        CheckRooms(layout, controls);
        CheckFocus(layout.roomBackdropButton, controls.roomDrawer);
        Require(
            !Hud.IsPopupOpen && !Hud.IsWorldMapOpen && !Navigation.ShowsOtherMenuControls,
            "The compact room drawer does not leave unrelated menu controls active.");
    }

    public Routine VerifyNavigationRoomDismissal()
    {
        // The snapshot covers both ways of closing, and the room and station are noted separately
        // so that a tap falling through to the shop is noticed.
        var before = Snapshot(State);
        var (room, station) = (Hud.ActiveRoom, Hud.SelectedStation);
        yield return Click(RoomsTab);
        CheckNavigationRooms();

        var backdrop = Navigation.NavigationGlass().roomBackdropButton;
        // Halfway up the right edge: on a display 1000 wide, x is 997.
        var outside = new Vector2(Host.Screen.Width - OutsideInset, Host.Screen.Height / 2f);
        var hit = FrontmostAt(outside);
        // The frontmost node may be a child of the backdrop, so the button is looked for among its
        // parents.
        Require(
            hit != null && hit.GetInParents<Button>() == backdrop,
            "A real outside tap lands on the room drawer backdrop instead of the underlying shop.");
        Tap(hit, outside);
        yield return Frame();
        Require(
            !Hud.IsRoomPickerOpen && Hud.ActiveRoom == room && Hud.SelectedStation == station,
            "Tapping outside dismisses room selection without moving rooms or selecting a station.");

        // The tap above closed the picker, so it must be opened again before Back can be tried on
        // it.
        yield return Click(RoomsTab);
        yield return Back();
        Require(!Hud.IsRoomPickerOpen && Hud.ActiveRoom == room, "Back dismisses room selection before any other navigation.");
        RequireSameState(before, "Outside-tap and Back dismissal preserve every saved game field.");
    }

    public Routine VerifyNavigationRegionalRooms(int location)
    {
        var before = Snapshot(State);
        foreach (var room in V017AvailableRoomOrder)
        {
            // Picking a room closes the picker, so each pass opens it afresh, and its rows are
            // checked with a different current room.
            yield return Click(RoomsTab);
            CheckNavigationRooms();
            // One picture per market is enough, so it is tied to the shop room.
            if (room == ShopfrontRoom)
            {
                yield return CaptureAndSettle($"glass-room-picker-market-{location}.png");
            }

            yield return PickRoom(room);
            Require(
                Hud.ActiveRoom == room && !Hud.IsRoomPickerOpen && !Hud.IsRoomTransitioning,
                $"Market {location} enters offered room {room} through its compact icon before production is unlocked.");
        }

        // Returns to the shop before the comparison, so the return trip is covered by it as well.
        yield return SwitchRoom(ShopfrontRoom);
        RequireSameState(before, "Inspecting every offered regional room before production unlock never buys or progresses a station.");
    }

    /// <summary>Clicks a room in the open picker and gives its fade time to end. The caller judges where that led.</summary>
    public Routine PickRoom(int room)
    {
        yield return Click($"RoomPicker{room}Button");
        var deadline = Host.Clock.Realtime + RoomFadeSeconds;
        // Ends at the deadline even if the fade is still running; VerifyNavigationRegionalRooms
        // then fails on IsRoomTransitioning instead of hanging here.
        while (Hud.IsRoomTransitioning && Host.Clock.Realtime < deadline)
        {
            yield return Frame();
        }
    }

    private void CheckPresentation(NavigationGlassLayout layout, Node drawer)
    {
        PanelAudit.CheckPreferencesSurface(layout.roomPanel, "room selector");
        Navigation.CheckNavigationShield(drawer, "Room selector");
        Navigation.CheckNavigationControls(drawer, layout.roomBackdropButton);
        PanelAudit.CheckPreferencesText(drawer, GlassSafeArea);
        Require(GlassMenuInside(layout.roomPanel.ScreenRect, GlassSafeArea), "The complete room panel stays inside the safe screen edges.");
    }

    private void CheckRooms(NavigationGlassLayout layout, ShopV017Controls controls)
    {
        // The arrays are indexed by room number below, so their lengths are settled first.
        Require(
            layout is { roomIcons.Length: VisualRoomCount, roomNames.Length: VisualRoomCount, roomStates.Length: VisualRoomCount }
                && controls.roomButtons.Length == VisualRoomCount,
            "The authored room catalog retains all six real rooms.");
        Require(
            NavigationOutsideText(layout.roomLocationHint, controls.roomDrawer)
                && CommerceContains(layout.roomLocationHint.Text, Game.ActiveLocationName()),
            "Room selection identifies the current market.");
        // Infinity lets the first available room pass whatever its height.
        var above = float.PositiveInfinity;
        foreach (var room in V016RoomOrder)
        {
            var available = V017ExpectedRoomAvailable(room);
            Component?[] row = [controls.roomButtons[room], layout.roomNames[room], layout.roomStates[room]];
            // A missing part compares as null, which equals neither true nor false, so it fails
            // even for a room that should be hidden.
            Require(
                row.All(part => part?.Node.ActiveInHierarchy == available),
                $"Room {room} uses actual regional availability for both its icon and external labels.");
            if (available)
            {
                CheckRow(layout, controls, room);
                var middle = controls.roomButtons[room].Node.ScreenRect.Center.Y;
                // Screen height grows upwards, so each later room must sit strictly lower: centers
                // at 400 and then 320 pass, two at the same height fail. Unavailable rooms are
                // skipped and leave the last height unchanged.
                Require(middle < above, "Available room choices retain Shop first and their established production order.");
                above = middle;
            }
        }
    }

    private void CheckRow(NavigationGlassLayout layout, ShopV017Controls controls, int room)
    {
        var (name, state) = (layout.roomNames[room], layout.roomStates[room]);
        Require(
            controls.roomButtons[room].IsInteractable,
            "Every available room remains inspectable before its production stations are unlocked.");
        Require(
            NavigationOutsideText(name, controls.roomDrawer) && CommerceContains(name.Text, RoomNames[room]),
            $"Room {room} has a readable identity outside its compact icon.");
        Require(NavigationOutsideText(state, controls.roomDrawer), $"Room {room} has a readable current or production state.");
        // The shop room is tested first and counts as open without asking the game. For other
        // rooms, the position in CraftVisualRooms is the number IsRoomOpen takes.
        var open = room == ShopfrontRoom || Game.IsRoomOpen(Array.IndexOf(CraftVisualRooms, room));
        // Two independent facts give four texts. Standing in a room whose production is closed,
        // for example, must read "Current · production locked", and the comparison below is exact,
        // including the dot and capitals.
        var expected = (Current: room == Hud.ActiveRoom, Open: open) switch
        {
            (Current: true, Open: true) => "Current",
            (Current: true, Open: false) => "Current · production locked",
            (Current: false, Open: true) => "Open",
            (Current: false, Open: false) => "Production locked",
        };
        Require(state.Text == expected, $"Room {room} clearly distinguishes current selection from its real production unlock state.");
    }

    private void CheckFocus(Button backdrop, Node drawer)
    {
        // Read before the keyboard check, so the focus judged below is the one held when this
        // method began.
        var selected = Stage.Events.Selected;
        PanelAudit.CheckKeyboardScope(drawer, "Room selection traps keyboard navigation inside its own drawer.");
        // With nothing selected the left side is null, which is not true, so an opening that sets
        // no focus fails.
        Require(selected?.Node.IsWithin(drawer) == true, "Opening room selection moves keyboard focus onto its visible drawer controls.");
        Require(
            !backdrop.Navigable && selected != backdrop,
            "The invisible dismissing backdrop never enters keyboard or gamepad focus navigation.");
    }
}
