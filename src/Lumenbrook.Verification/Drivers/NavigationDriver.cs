/*
 * Moves between popups, stations and rooms by clicking controls through ClickDriver, and proves
 * that navigation alone leaves the game state unchanged. Going to a panel or station closes any
 * popup first, and a station visit also dismisses an open station card and switches room before
 * its button is clicked. State is compared with snapshots taken just before the moves they cover.
 * The methods are routines, so a caller must yield them for the steps to run.
 */
namespace Lumenbrook.QA;

/// <summary>Finds the way to a page, a station or a room through the controls that a player would use.</summary>
internal sealed class NavigationDriver : CheckFamily
{
    /// <summary>The pages whose floor shortcut gave way to an entry of the options drawer.</summary>
    private static readonly Dictionary<string, string> OptionsEntries = new()
    {
        ["GoalsButton"] = "OptionsGoalsButton",
        ["QuickRecipesButton"] = "OptionsRecipesButton",
        ["HelpButton"] = "OptionsHelpButton",
    };

    public Routine LeavePopup()
    {
        // With no popup open there is nothing to click, and the requirement below holds at once.
        if (Hud.IsPopupOpen)
        {
            yield return Click("ClosePopupButton");
        }

        Require(!Hud.IsPopupOpen, "Closing a popup restores the unobstructed shop floor.");
    }

    public Routine GoToPanel(string button)
    {
        yield return ClosePopup();
        // For a button without an entry the lookup leaves entry null, and the button itself is
        // clicked below. GoalsButton instead takes two clicks: BottomOptionsButton, then
        // OptionsGoalsButton.
        if (OptionsEntries.TryGetValue(button, out var entry))
        {
            Require(!HasActiveButton(button), $"The former {button} shortcut stays tucked away from the shop floor.");
            yield return Click("BottomOptionsButton");
        }

        yield return Click(entry ?? button);
        Require(Hud.IsPopupOpen, $"{button} opens its requested popup.");
    }

    /// <summary>
    /// The order matters: GoToRoom requires a closed popup, and the station's button is clicked
    /// once its room is the active one.
    /// </summary>
    public Routine GoToStation(int station)
    {
        yield return ClosePopup();
        yield return DismissStationCard();
        var room = PixelWorkshop.RoomForStation(station);
        yield return SwitchRoom(room);
        var beforeInspect = Snapshot(State);
        yield return Click($"Station{station}Button");
        // This layout opens the upgrade popup straight from the station, so the state is compared
        // here. The other shows a compact card first and needs a second click. Both must end in
        // the same popup, station and room.
        if (UsesMoonlitGlassLayout)
        {
            RequireSameState(beforeInspect, $"Opening station {station} directly changes no gold, level or production state.");
        }
        else
        {
            Require(
                Hud.IsStationSelectionOpen && !Hud.IsPopupOpen && Hud.SelectedStation == station,
                $"Station {station} first opens compact details without an upgrade drawer.");
            yield return Click("SelectedStationUpgradeButton");
        }

        Require(
            Hud.IsPopupOpen && Hud.IsStationPopupOpen && Hud.SelectedStation == station && Hud.ActiveRoom == room,
            $"Station {station} opens its own correctly bound upgrade popup.");
    }

    public Routine GoToRoom(int room)
    {
        Require(!Hud.IsPopupOpen, "Room navigation begins with the popup closed.");
        // One snapshot serves the whole trip, so each arrow is compared with the state at the
        // start and small changes cannot add up unnoticed.
        var before = Snapshot(State);
        var available = V017AvailableRoomOrder;
        var target = Array.IndexOf(available, room);
        Require(target >= 0, "The requested visual room is available in this market's navigation order.");
        var current = Array.IndexOf(available, Hud.ActiveRoom);
        Require(current >= 0, "The current visual room is available in this market's navigation order.");
        // Steps through positions in the available order, not room numbers. With rooms 0, 2 and 3
        // available, going from 0 to 3 takes two Next clicks and expects room 2, then room 3.
        while (current != target)
        {
            yield return Click(current < target ? "NextRoomButton" : "PreviousRoomButton");
            current += Math.Sign(target - current);
            // The new room is checked after the transition has been waited for, since the click
            // alone does not promise that it has finished.
            yield return WaitForRoomTransition();
            Require(Hud.ActiveRoom == available[current], "The room arrow advances exactly one room without wrapping.");
            RequireSameState(before, "An arrow transition preserves all economic and saved progression.");
        }

        // Also reached without any click when the room is already active, so a transition still
        // under way is waited out before the final checks.
        yield return WaitForRoomTransition();
        Require(Hud.ActiveRoom == room, $"Room {room} is selected through its actual directional navigation controls.");
        RequireSameState(before, $"Switching to room {room} preserves all economic and saved progression.");
    }

    private Routine DismissStationCard()
    {
        if (!Hud.IsStationSelectionOpen)
        {
            yield break;
        }

        // Taken after the early exit and right before the click, so the comparison covers the
        // dismissal alone.
        var beforeDismiss = Snapshot(State);
        yield return Click("DismissStationSelectionButton");
        Require(
            !Hud.IsStationSelectionOpen,
            "The existing station card closes through its actual dismiss action before another station is selected.");
        RequireSameState(beforeDismiss, "Dismissing station details preserves all saved economy and work progress.");
    }
}
