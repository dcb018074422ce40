/*
 * Installs a fresh shop and opens station drawers one after another, comparing the saved state
 * before and after each visit. It then upgrades one workshop far enough to offer a specialization,
 * chooses it through the drawer, and looks for leftovers at the sales counter and after a trip to
 * the main menu. Those later steps rely on the workshop visit having happened, since it is what
 * could leave something behind. KeepShop encloses the whole run.
 */
namespace Lumenbrook.QA;

/// <summary>On the moonlit screen a tap on a station opens its drawer at once, and nothing of it lingers afterwards.</summary>
internal sealed class DirectStationWalkthrough : CheckFamily
{
    private static readonly int[] InspectedStations = [0, 1, 4, 6, 7];
    /// <summary>
    /// Must stay a subset of the inspected stations, because the lock is checked only during an
    /// inspection.
    /// </summary>
    private static readonly int[] LockedStations = [1, 4];

    public Routine VerifyMoonlitGlassDirectStationFlow()
    {
        Require(App.IsVerification, "Direct station inspection uses only the isolated verification shop.");
        using (KeepShop())
        {
            yield return ClosePopup();
            InstallShop(NewOpenEconomy(), CounterStation);
            yield return Frame();
            foreach (var station in InspectedStations)
            {
                yield return Inspect(station);
            }

            yield return ChooseSpecialization();
            // Visited straight after the crafting drawer, so a workshop button carried over from
            // it would show here.
            yield return OpenStation(CounterStation);
            Require(!HasActiveButton("WorkshopButton"), "The sales counter never inherits another room's workshop action.");
            yield return ClosePopup();

            yield return Click("MainMenuButton");
            Require(Hud.IsMainMenuOpen && !Hud.IsPopupOpen, "The Options menu route returns to the separate main menu cleanly.");
            yield return Click("MainMenuPlayButton");
            Require(IsFloorClear, "Returning from the main menu does not resurrect the previous drawer.");
        }

        yield return Frame();
    }

    private Routine Inspect(int station)
    {
        var before = Snapshot(State);
        yield return OpenStation(station);
        Require(
            !Hud.IsStationSelectionOpen && Hud.IsStationPopupOpen && !HasActiveButton("SelectedStationUpgradeButton"),
            $"Station {station} opens one focused drawer without a redundant selection card.");
        RequireSameState(before, $"Inspecting station {station} does not buy or accelerate anything.");
        if (LockedStations.Contains(station))
        {
            Require(!FindButton("UnlockButton").IsInteractable, "The direct locked-station drawer preserves its prerequisite gate.");
        }

        yield return Back();
        Require(IsFloorClear, "Back closes the direct station drawer without revealing stale station details.");
    }

    private Routine ChooseSpecialization()
    {
        // Pays for the nine levels bought on the next line, which take the new workshop from level
        // 1 to 10.
        State.gold = 100_000;
        Require(Game.UpgradeRoomProcessor(0, 9), "The direct workshop fixture earns its level-10 specialization through a real upgrade.");
        yield return RefreshAndSettle();

        // Taken after the upgrade, so that its cost and level are part of the baseline and not
        // counted as a change.
        var expected = Snapshot(State);
        yield return OpenStation(CraftStationIds[0]);
        yield return Click("WorkshopButton");
        Require(
            HasActiveButton("Specialization1Button") && !HasActiveButton("UpgradeButton"),
            "The crafting drawer exposes its real workshop choices without retaining upgrade controls.");
        RequireSameState(expected, "Opening workshop options is free and preserves every saved value.");

        // The expected state is edited before the click, so the comparison proves both that the
        // choice was stored and that nothing else moved.
        expected.workshops[0].specialization = WorkshopSpecialization.Speed;
        yield return Click("Specialization1Button");
        RequireSameState(expected, "The direct workshop route changes only its chosen specialization.");
        yield return ClosePopup();
    }
}
