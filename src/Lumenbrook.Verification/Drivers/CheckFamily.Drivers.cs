namespace Lumenbrook.QA;

// The moves of a player. Those that take time are routines, to be yielded.
internal abstract partial class CheckFamily
{
    /// <summary>Clicks a button where a pointer would reach it. A failed save, if asked for, must be attempted within the click.</summary>
    protected Routine Click(string name, bool failSave = false) => Family<ClickDriver>().Press(name, failSave);

    protected Routine ClickInTurn(params string[] names) => names.Select(name => Click(name)).GetEnumerator();

    /// <summary>Delivers a click at once, as a real tap is: to the nearest handler from the node that was hit upwards.</summary>
    protected void Tap(Node hit, Vector2 screenPoint) =>
        Stage.Events.Click((hit.GetInParents<IClickHandler>() as Component)?.Node ?? hit, screenPoint);

    /// <summary>Presses the back key.</summary>
    protected Routine Back()
    {
        Hud.HandleBack();
        yield return Frame();
    }

    /// <summary>Lets the shop work, a step at a time. Giving up is silent, and left to the requirement that follows.</summary>
    protected void TickUntil(Func<bool> done, double stepSeconds, int mostSteps)
    {
        for (var step = 0; step < mostSteps && !done(); step++)
        {
            Game.Tick(stepSeconds);
        }
    }

    protected Routine ClosePopup() => Family<NavigationDriver>().LeavePopup();

    protected Routine OpenPanel(string button) => Family<NavigationDriver>().GoToPanel(button);

    protected Routine OpenStation(int station) => Family<NavigationDriver>().GoToStation(station);

    protected Routine SwitchRoom(int room) => Family<NavigationDriver>().GoToRoom(room);

    /// <summary>Goes back to a station without showing its card.</summary>
    protected Routine ReturnToStation(int station)
    {
        Hud.SelectStation(station);
        Hud.DismissStationSelection();
        yield return RefreshAndSettle();
    }

    protected Routine WaitForDrawerEntry() => Family<TransitionWaits>().DrawerEntry();

    protected Routine WaitForRoomTransition() => Family<TransitionWaits>().RoomFade();
}
