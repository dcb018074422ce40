namespace Lumenbrook.QA;

// The moves of a player. Each is a routine, to be yielded.
internal abstract partial class CheckFamily
{
    /// <summary>Clicks a button where a pointer would reach it. A failed save, if asked for, must be attempted within the click.</summary>
    protected Routine Click(string name, bool failSave = false) => Family<ClickDriver>().Press(name, failSave);

    protected Routine ClickInTurn(params string[] names) => names.Select(name => Click(name)).GetEnumerator();

    /// <summary>Presses the back key.</summary>
    protected Routine Back()
    {
        Hud.HandleBack();
        yield return Frame();
    }

    protected Routine ClosePopup() => Family<NavigationDriver>().LeavePopup();

    protected Routine OpenPanel(string button) => Family<NavigationDriver>().GoToPanel(button);

    protected Routine OpenStation(int station) => Family<NavigationDriver>().GoToStation(station);

    protected Routine SwitchRoom(int room) => Family<NavigationDriver>().GoToRoom(room);

    protected Routine WaitForDrawerEntry() => Family<TransitionWaits>().DrawerEntry();

    protected Routine WaitForRoomTransition() => Family<TransitionWaits>().RoomFade();
}
