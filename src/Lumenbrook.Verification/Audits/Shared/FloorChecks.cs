/*
 * Compares the controls on the shop floor with the room on show, the rooms the market offers and
 * the managers hired. CheckRoomControls covers hidden tabs, arrows and stations, and calls
 * V016CheckRoomArrows, which can also be used alone. CheckWorldManagers stands apart and looks at
 * the managers' buttons. All of them judge only the current Hud.ActiveRoom and never change it, so
 * a caller must move to another room and call again to cover it.
 */
namespace Lumenbrook.QA;

/// <summary>Which controls the shop floor offers in the room on show, and where its arrows lead.</summary>
internal sealed class FloorChecks : CheckFamily
{
    public void CheckRoomControls()
    {
        for (var room = 0; room < VisualRoomCount; room++)
        {
            // The tab must exist and be hidden; a null node does not match the pattern and fails.
            Require(
                Hud.GetRoomButton(room) is { ActiveInHierarchy: false },
                $"Legacy room {room} tabs stay hidden while the actual room arrows handle navigation.");
        }

        V016CheckRoomArrows();
        for (var station = 0; station < StationCount; station++)
        {
            var inRoom = PixelWorkshop.RoomForStation(station) == Hud.ActiveRoom;
            // A missing node gives null, which equals neither true nor false, so it fails in every
            // room.
            Require(
                Hud.GetStationButton(station)?.ActiveInHierarchy == inRoom && Hud.GetTapTarget(station)?.ActiveInHierarchy == inRoom,
                $"Station {station} art and selection controls are {(inRoom ? "active" : "inactive")} in room {Hud.ActiveRoom}.");
        }
    }

    public void V016CheckRoomArrows()
    {
        var arrows = Hud.Node.Get<ShopRoomNavigation>();
        Require(
            arrows is { previousButton: not null, nextButton: not null }, "The authored room navigation binds both directional buttons.");
        var (previous, next) = (arrows.previousButton, arrows.nextButton);
        var order = V017AvailableRoomOrder;
        // Gives -1 when the active room is not among the available ones. The check below must
        // therefore require zero or more, since -1 would otherwise pass for a place before the
        // first room.
        var here = Array.IndexOf(order, Hud.ActiveRoom);
        var (hasPrevious, hasNext) = (here > 0, here < order.Length - 1);
        Require(
            here >= 0 && previous.Node.ActiveInHierarchy == hasPrevious && next.Node.ActiveInHierarchy == hasNext,
            "Room arrows hide Previous at the main shop and Next at this market's last available room.");
        if (hasPrevious)
        {
            Require(previous.IsInteractable, "The visible previous-room arrow is usable.");
        }

        if (hasNext)
        {
            Require(next.IsInteractable, "The visible next-room arrow is usable.");
        }

        foreach (var room in V016RoomOrder)
        {
            var there = Array.IndexOf(order, room);
            // Only the direction matters, not the distance. With the order 0, 2, 3 and room 2 on
            // show, room 0 expects the previous arrow and room 3 the next one, while room 2 itself
            // and any room not on offer expect no target.
            var arrow = there < 0 || there == here ? null : there < here ? previous : next;
            Require(
                Hud.GetRoomNavigationTarget(room) == arrow?.Node, $"The room hint for {room} points at its actual next directional step.");
        }
    }

    public void CheckWorldManagers()
    {
        var hired = ManagerOwnership(State);
        for (var manager = 0; manager < ManagerCount; manager++)
        {
            // All four conditions must hold. The result is compared for equality, so a button
            // shown for an absent manager fails as surely as a missing one.
            var isPresent = Game.IsShopOpen
                && PixelWorkshop.ManagerRoom(manager) == Hud.ActiveRoom
                && hired[manager]
                && PixelWorkshop.IsManagerVisible(manager, Game.CountUnlocked(), hired);
            Require(
                HasActiveButton($"ManagerWorld{manager}Button") == isPresent,
                $"Manager {manager} has a room cast control exactly when hired in the visible unlocked home room.");
        }
    }
}
