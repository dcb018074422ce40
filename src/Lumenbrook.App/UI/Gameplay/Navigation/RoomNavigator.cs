using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Walks from room to room with the two arrows, and answers a tap on a station.</summary>
internal sealed class RoomNavigator(ShopHud hud) : ScreenPart(hud)
{
    /// <summary>Each arrow's hint by the room it leads to, which the room names fix, made once.</summary>
    private static readonly string[] PreviousHints = Hints("Previous room");
    private static readonly string[] NextHints = Hints("Next room");

    private readonly StationCard card = new(hud);
    private ShopRoomNavigation? roomNavigation;

    /// <summary>The arrow that had the keyboard focus when a room fade took both arrows away.</summary>
    private Button? arrowInUse;

    public bool IsStationSelectionOpen => card.IsOpen;

    /// <summary>Whether the floor is the topmost layer, the room picker aside.</summary>
    public bool CanUseRoomControls => Hud.TakesInput && !Hud.IsCovered && !Hud.IsMainMenuOpen && !Hud.IsPopupOpen;

    private bool CanNavigateRooms =>
        CanUseRoomControls && !Hud.IsRoomPickerOpen && !Hud.IsRoomTransitioning && (!Hud.UsesMoonlitGlassLayout || State.tutorialStep > 0);

    public override void Initialize()
    {
        roomNavigation = Hud.Node.Get<ShopRoomNavigation>();
        roomNavigation?.previousButton.Clicked += PreviousRoom;
        roomNavigation?.nextButton.Clicked += NextRoom;
        card.Initialize();
    }

    /// <summary>The control that leads towards a room; null when the player is there or cannot go there.</summary>
    public Node? GetRoomNavigationTarget(int room)
    {
        if (roomNavigation == null)
        {
            return Hud.GetRoomButton(room);
        }

        var index = ShopHud.RoomNavigationIndex(room);
        return index < 0 || room == Hud.ActiveRoom || !Hud.IsVisualRoomAvailable(room) ? null
            : index < ShopHud.RoomNavigationIndex(Hud.ActiveRoom) ? roomNavigation.previousButton.Node
            : roomNavigation.nextButton.Node;
    }

    public void NavigateRoom(int direction)
    {
        if (direction != 0 && CanNavigateRooms && AdjacentRoom(direction) is >= 0 and var room)
        {
            var arrow = direction < 0 ? roomNavigation?.previousButton : roomNavigation?.nextButton;
            arrowInUse = arrow is { IsSelected: true } ? arrow : null;
            Hud.SelectRoom(room);
        }
    }

    public void InspectStation(int station)
    {
        if (!CanUseRoomControls || Hud.IsRoomTransitioning || station is < 0 or >= ShopHud.StationCount)
        {
            return;
        }

        Hud.SelectStation(station);
        if (Hud.UsesMoonlitGlassLayout)
        {
            Hud.OpenStation(station);
        }
        else
        {
            card.Request();
            Hud.Refresh();
        }
    }

    public void DismissStationSelection() => card.Dismiss();

    public override void Refresh()
    {
        if (roomNavigation != null)
        {
            SetRoomArrow(roomNavigation.previousButton, AdjacentRoom(-1), PreviousHints);
            SetRoomArrow(roomNavigation.nextButton, AdjacentRoom(1), NextHints);
            ReturnFocus(roomNavigation);
        }

        card.Refresh();
    }

    private static string[] Hints(string title) => [.. ShopRooms.Names.Select(room => $"{title}: {room}")];

    private void PreviousRoom() => NavigateRoom(-1);

    private void NextRoom() => NavigateRoom(1);

    /// <summary>The nearest room in that direction that the market offers, or -1.</summary>
    private int AdjacentRoom(int direction)
    {
        var index = ShopHud.RoomNavigationIndex(Hud.ActiveRoom);
        int room;
        do
        {
            index += Math.Sign(direction);
            room = ShopHud.GetRoomAtNavigationIndex(index);
        }
        while (room >= 0 && !Hud.IsVisualRoomAvailable(room));

        return room;
    }

    private void SetRoomArrow(Button button, int destination, string[] hints)
    {
        var visible = CanNavigateRooms && destination >= 0;
        button.SetActive(visible);
        button.Interactable = visible;
        if (destination >= 0)
        {
            button.SetHint(hints[destination]);
        }
    }

    /// <summary>Lets a player walk through the whole shop by pressing one key again and again.</summary>
    private void ReturnFocus(ShopRoomNavigation arrows)
    {
        if (arrowInUse == null || Hud.IsRoomTransitioning)
        {
            return;
        }

        if (CanNavigateRooms)
        {
            Array.Find([arrowInUse, arrows.previousButton, arrows.nextButton], arrow => arrow.IsActiveAndEnabled)?.Select();
        }

        arrowInUse = null;
    }
}
