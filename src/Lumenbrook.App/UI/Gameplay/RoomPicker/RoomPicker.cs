/*
 * Runs the room drawer, from opening it to choosing a room. Initialize wires the buttons and
 * closes the drawer; Toggle opens it and notes the time, and Refresh updates it while it is open.
 * On a glass layout a refresh also packs the available rooms into rows, sizes the drawer to them
 * and moves it along its slide, so the motion advances with repeated refreshes. Other layouts just
 * get their buttons shown and coloured. Room numbers index the buttons and labels, while row
 * numbers set their height on screen.
 */
using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The list of the market's rooms, which slides in from the left and takes the player straight to one of them.</summary>
internal sealed class RoomPicker(ShopHud hud) : ScreenPart(hud)
{
    public const float Width = 440;

    private const float FirstRow = 112;
    private const float RowPitch = 76;
    private const float BottomMargin = 20;
    private const float ButtonLeft = 24;
    private const float CaptionLeft = 108;
    private const float NameTop = 3;
    private const float StateTop = 32;
    private const double EntrySeconds = 0.22;
    private const float OffScreenTravel = 60;
    private const float SmallestScale = 0.1f;
    private const int RoomsTab = 0;

    private static readonly Vector2 SafeInset = new(32, 30);
    private static readonly Color RestingRoom = GlassColors.Card.WithAlpha(0.5f);

    private ShopV017Controls? controls;
    private double roomDrawerStarted;

    public bool IsOpen => Drawer is { ActiveSelf: true };

    /// <summary>
    /// Without a glass layout there is no slide, so an open drawer does not count as entering.
    /// </summary>
    public bool IsEntering => IsOpen && Glass<NavigationGlassLayout>() != null && Now - roomDrawerStarted < EntrySeconds;

    public Node? Drawer => controls?.roomDrawer;

    public Button? CloseButton => controls?.closeRoomsButton;

    public override void Initialize()
    {
        controls = ShopV017Controls.Of(Hud);
        controls.closeRoomsButton.Clicked += Close;
        Glass<NavigationGlassLayout>()?.roomBackdropButton.Clicked += () => Hud.Perform(Close);
        foreach (var (room, button) in controls.roomButtons.Index())
        {
            button.Clicked += () =>
            {
                // The drawer closes before the room changes, so it is already out of the way when
                // SelectRoom runs.
                Close();
                Hud.SelectRoom(room);
            };
        }

        Close();
    }

    public void Toggle()
    {
        if (Drawer is not { } drawer || !Hud.TakesInput || Hud.IsCovered || !Game.IsShopOpen)
        {
            return;
        }

        App.SelectedBottomTab = RoomsTab;
        // Read before the transient layers are closed, so that a press on an open drawer leaves it
        // closed instead of opening it again.
        var wasOpen = IsOpen;
        Hud.CloseTransientUi();
        if (!wasOpen)
        {
            // Set before the refresh below, which measures the slide from this moment; an old time
            // would put the drawer at its rest at once.
            roomDrawerStarted = Now;
            drawer.SetActive(true);
            drawer.BringToFront();
            Hud.Refresh();
        }
    }

    public void Close() => Drawer?.SetActive(false);

    public override void Refresh()
    {
        if (controls == null || !IsOpen)
        {
            return;
        }

        foreach (var (room, button) in controls.roomButtons.Index())
        {
            button.SetActive(Game.IsVisualRoomAvailable(room));
        }

        if (Glass<NavigationGlassLayout>() is { } glass)
        {
            RefreshGlassRoomPicker(controls, glass);
        }
        else
        {
            foreach (var (room, button) in controls.roomButtons.Index())
            {
                button.SetBackground(room == Hud.ActiveRoom ? Palette.mint : Palette.raised);
            }
        }
    }

    /// <summary>The drawer's size with that many rooms in it.</summary>
    public static Vector2 SizeFor(int rows) => new(Width, FirstRow + (rows * RowPitch) + BottomMargin);

    public static void PlaceRow(NavigationGlassLayout glass, Button button, int room, int row)
    {
        // Row 2 starts at 112 + 2 * 76 = 264, with its name at 267 and its state at 296.
        var top = FirstRow + (row * RowPitch);
        PlaceNavigationRow(button.Node, ButtonLeft, top);
        PlaceNavigationRow(glass.roomNames[room].Node, CaptionLeft, top + NameTop);
        PlaceNavigationRow(glass.roomStates[room].Node, CaptionLeft, top + StateTop);
    }

    private static void PlaceNavigationRow(Node node, float x, float y) => node.Place(x, y, node.SizeDelta.X, node.SizeDelta.Y);

    private void RefreshGlassRoomPicker(ShopV017Controls slots, NavigationGlassLayout glass)
    {
        var rows = 0;
        foreach (var room in ShopRooms.NavigationOrder)
        {
            var available = Game.IsVisualRoomAvailable(room);
            glass.roomNames[room].SetActive(available);
            glass.roomStates[room].SetActive(available);
            if (available)
            {
                // The row advances for available rooms alone, so a hidden room leaves no gap.
                PlaceRow(glass, slots.roomButtons[room], room, rows++);
                ShowRow(glass, slots.roomButtons[room], room);
            }
        }

        glass.roomLocationHint.Text = Game.ActiveLocationName();
        // The size must be set before SlideIn, which scales by it: 4 rows give 440 by 112 + 304 +
        // 20 = 436.
        slots.roomDrawer.SizeDelta = SizeFor(rows);
        SlideIn(slots.roomDrawer);
        glass.roomBackdropButton.Node.CoverScreen();
    }

    private void ShowRow(NavigationGlassLayout glass, Button button, int room)
    {
        var (current, open) = (room == Hud.ActiveRoom, Game.IsVisualRoomOpen(room));
        // A room can be on offer and current while its production is still locked, so the two
        // facts are worded separately.
        var state = (current, open) switch
        {
            (true, true) => "Current",
            (true, false) => "Current · production locked",
            (false, true) => "Open",
            (false, false) => "Production locked",
        };
        glass.roomStates[room].Write(state, current ? Palette.mint : Palette.muted);
        glass.roomIcons[room].Color = current ? Palette.mint : open ? Palette.paper : Palette.muted;
        button.SetBackground(current ? GlassColors.Selected : RestingRoom);
    }

    /// <summary>Fits the drawer into the safe area and eases it towards its rest against the left edge.</summary>
    private void SlideIn(Node drawer)
    {
        var screen = Hud.Host.Screen;
        // Without a parent or a usable area there is nothing to fit into, and the drawer keeps its
        // last place and scale.
        if (drawer.Parent?.ToLocal(screen.UsableArea) is not { HasArea: true } safe)
        {
            return;
        }

        var bounds = safe.Inflate(-SafeInset.X, -SafeInset.Y);
        // The floor keeps the scale positive even when the bounds are tiny.
        var scale = Math.Max(SmallestScale, ShopPopupLayout.CalculateCompactScale(drawer.SizeDelta, bounds.Size, screen.IsMobile));
        var width = Width * scale;
        var remaining = Easing.SlideRemaining((Now - roomDrawerStarted) / EntrySeconds);
        drawer.Scale = new Vector2(scale);
        // At remaining 0 the left edge rests on the bounds. At 1 and full scale the centre is at
        // 220 - 500 = -280 from there, so the right edge lies 60 units outside.
        drawer.CenterOn(new Vector2(bounds.XMin + (width / 2) - (remaining * (width + OffScreenTravel)), bounds.Center.Y));
    }
}
