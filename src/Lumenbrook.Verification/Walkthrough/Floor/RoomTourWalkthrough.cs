namespace Lumenbrook.QA;

/// <summary>
/// Visits every room that the market offers and comes home again: the arrows stop at both ends, and looking costs nothing.
/// </summary>
internal sealed class RoomTourWalkthrough : CheckFamily
{
    public Routine TourRooms()
    {
        var floor = Family<FloorChecks>();
        var unopened = Snapshot(State);
        var tour = V017AvailableRoomOrder;
        floor.V016CheckRoomArrows();
        yield return PushPastEnd(
            -1, ShopfrontRoom, "A request before the first room stays at the main shop without wrapping or animating.");
        yield return CaptureAndSettle("v016-first-room-navigation.png");
        foreach (var room in tour)
        {
            yield return SwitchRoom(room);
            floor.V016CheckRoomArrows();
            Require(
                Game.CountUnlocked() == 1 && !Hud.IsStationSelectionOpen,
                $"Visiting room {room} clears selection and does not unlock its previewed products.");
        }

        yield return PushPastEnd(1, tour[^1], "A request after the final available room stays in place without wrapping or animating.");
        RequireSameState(unopened, "The complete forward room tour and endpoint attempts leave every saved field unchanged.");
        yield return CaptureAndSettle("v016-last-room-navigation.png");
        foreach (var room in Enumerable.Reverse(tour))
        {
            yield return SwitchRoom(room);
            floor.V016CheckRoomArrows();
        }

        RequireSameState(unopened, "The actual reverse arrow route returns home without changing progression.");
    }

    /// <summary>Asks for a room beyond the end of the row, and requires that nothing comes of it.</summary>
    public Routine PushPastEnd(int direction, int endRoom, string sentence)
    {
        Hud.NavigateRoom(direction);
        yield return Frame();
        Require(Hud.ActiveRoom == endRoom && !Hud.IsRoomTransitioning, sentence);
    }
}
