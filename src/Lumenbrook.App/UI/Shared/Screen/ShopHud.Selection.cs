/*
 * Keeps the selected station and the room on the floor in step, and passes other room and station
 * requests to the parts that answer them. SelectRoom derives the station from the room, while
 * SelectStation and OpenStation go through JumpTo, which derives the room from the station. A
 * change shows at the next Refresh, which OpenStation leaves to OpenPage.
 */
using Lumenbrook.Engine;
using Lumenbrook.Presentation;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

// Which room the floor shows and which of its stations is selected.
public sealed partial class ShopHud
{
    public int SelectedStation { get; private set; }

    public int ActiveRoom { get; private set; }

    /// <summary>Levels bought by one press of the upgrade button; -1 for as many as the gold allows.</summary>
    public int BulkAmount { get; internal set; } = 1;

    public Node? MainFloor => Floor.MainFloor;

    public bool IsRoomTransitioning => Floor.IsTransitioning;

    public static int ProducerRecipe(int station) => ShopStations.ProducerRecipe(station);

    public static int CraftRoom(int station) => ShopStations.CraftRoom(station);

    public static int RoomNavigationIndex(int room) => Array.IndexOf(ShopRooms.NavigationOrder, room);

    /// <summary>
    /// Inverse of RoomNavigationIndex. An index outside the order gives -1 instead of throwing,
    /// just as IndexOf gives -1 for a room it cannot find.
    /// </summary>
    public static int GetRoomAtNavigationIndex(int index) => index is >= 0 and < ShopRooms.Count ? ShopRooms.NavigationOrder[index] : -1;

    public bool IsVisualRoomAvailable(int room) => App?.Game.IsVisualRoomAvailable(room) ?? false;

    public Node? GetStationButton(int station) => Floor.GetStationButton(station);

    public Node? GetTapTarget(int station) => Floor.GetTapTarget(station);

    public Node? GetRoomButton(int room) => Header.GetRoomButton(room);

    public Node? GetUpgradeButton() => Popups.Station.UpgradeButton;

    public Node? GetRoomNavigationTarget(int room) => Rooms.GetRoomNavigationTarget(room);

    public void NavigateRoom(int direction) => Rooms.NavigateRoom(direction);

    public void InspectStation(int station) => Rooms.InspectStation(station);

    /// <summary>Cross-fades to a room and selects its first station.</summary>
    public void SelectRoom(int room)
    {
        if (App is not { IsSplashShowing: false } || IsCovered || IsMainMenuOpen)
        {
            return;
        }

        // Runs ahead of the availability check, so asking for an unavailable room still closes
        // popups and overlays.
        CloseTransientUi();
        room = Math.Clamp(room, 0, ShopRooms.Count - 1);
        if (!IsVisualRoomAvailable(room))
        {
            return;
        }

        // Picking the room already shown keeps its selected station instead of going back to the
        // first.
        if (room != ActiveRoom)
        {
            Floor.BeginRoomTransition();
            (ActiveRoom, SelectedStation) = (room, ShopRooms.FirstStation[room]);
            Floor.DrawFloor();
        }

        Refresh();
    }

    /// <summary>Jumps to a station and its room without opening its page.</summary>
    public void SelectStation(int station)
    {
        if (App is { IsSplashShowing: false })
        {
            CloseTransientUi();
            JumpTo(station);
            Refresh();
        }
    }

    public void OpenStation(int station)
    {
        // Clamped before JumpTo does the same, because the room lookup in the condition below
        // already needs a station in range.
        station = Math.Clamp(station, 0, StationCount - 1);
        if (App is { IsSplashShowing: false } app && !IsMainMenuOpen && !IsWorldMapOpen && !IsCharacterCreatorOpen
            && IsVisualRoomAvailable(PixelWorkshop.RoomForStation(station)))
        {
            JumpTo(station);
            OpenPage(Page.Station);
            app.TutorialOpenedStation(SelectedStation);
        }
    }

    private void JumpTo(int station)
    {
        // A jump does not fade, so a cross-fade still running is ended before the room changes
        // under it.
        Floor.EndRoomTransition();
        SelectedStation = Math.Clamp(station, 0, StationCount - 1);
        // Reads the clamped property, not the argument: station -3 becomes 0, and the floor shows
        // the room of station 0.
        ActiveRoom = PixelWorkshop.RoomForStation(SelectedStation);
        Floor.RequestRedraw();
    }
}
