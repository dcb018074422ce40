/*
 * Answers the room navigation calls without acting: no station card is open, no room has a target,
 * and the remaining methods do nothing.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class RoomNavigator(ShopHud hud) : ScreenPart(hud)
{
    public bool IsStationSelectionOpen => false;

    public Node? GetRoomNavigationTarget(int room) => null;

    public void NavigateRoom(int direction)
    {
    }

    public void InspectStation(int station)
    {
    }

    public void DismissStationSelection()
    {
    }

    public override void Refresh()
    {
    }
}
