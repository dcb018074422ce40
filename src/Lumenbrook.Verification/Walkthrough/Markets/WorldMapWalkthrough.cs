/*
 * Opens the world map from two places that must take the player back where they came from, and
 * checks that looking at it changes nothing in the shop. VerifyFreshWorldMap starts and ends on
 * the title screen of a shop that has not opened; VerifyMapOverTour starts and ends on a tour
 * lesson. Both compare the state with a snapshot taken before the map opened.
 */
namespace Lumenbrook.QA;

/// <summary>The world map where a new player first meets it: from the title screen, and over the opening tour.</summary>
internal sealed class WorldMapWalkthrough : CheckFamily
{
    private const string MenuMapButton = "MainMenuWorldMapButton";

    private bool IsBackAtTitle => Hud is { IsWorldMapOpen: false, IsMainMenuOpen: true };

    public Routine VerifyFreshWorldMap()
    {
        var before = Snapshot(State);
        yield return Click(MenuMapButton);
        Family<ModalChecks>().CheckWorldMapScope();
        Require(Hud.IsMainMenuOpen, "Opening the map from the title retains its main-menu return origin.");
        yield return Family<WorldMapAudit>().VerifyNavigationMapLibrary();
        for (var location = 0; location < LocationCount; location++)
        {
            yield return PreviewDestination(location);
        }

        yield return CaptureAndSettle("world-map-locked.png");
        yield return Click("MapBackButton");
        Require(IsBackAtTitle, "Map Back returns a fresh player to the title screen.");
        // The button can be active and still be drawn too faintly to see, so its graphic must be
        // enabled with an alpha above FaintAlpha.
        Require(
            FindButton("MainMenuPlayButton") is { IsActiveAndEnabled: true, TargetGraphic: { Enabled: true, Color.A: > FaintAlpha } },
            "Closing the map restores the visible title action chrome.");
        RequireSameState(before, "Previewing every locked destination leaves the entire closed shop unchanged.");

        // The second trip leaves by the back key. The first snapshot still serves, since the first
        // trip was just shown to change nothing.
        yield return Click(MenuMapButton);
        yield return Back();
        Require(IsBackAtTitle, "Escape closes the title's map without entering the shop.");
        RequireSameState(before, "Escape from the map preserves the closed-tour state.");
    }

    public Routine VerifyMapOverTour()
    {
        var before = Snapshot(State);
        foreach (var destination in BottomTabs)
        {
            Require(!HasActiveButton(destination), $"The guided tutorial hides the unrelated {destination} destination.");
        }

        Hud.OpenWorldMap();
        yield return Frame();
        Family<ModalChecks>().CheckWorldMapScope();
        Require(
            !TutorialButtonNames.Any(HasActiveButton),
            "Opening the world map hides every tutorial control during the first tour or a replay.");
        // A replay runs with the shop already open and takes no picture here.
        if (!Game.IsShopOpen)
        {
            yield return CaptureAndSettle("world-map-tour.png");
        }

        yield return Click("MapBackButton");
        Require(
            HasActiveButton("NextTutorialButton") && !Hud.IsWorldMapOpen,
            "Closing the map restores the current tour lesson and its Next action.");
        RequireSameState(before, "Previewing the map during a tour leaves progression and the opening gate unchanged.");
    }

    private Routine PreviewDestination(int location)
    {
        yield return Click($"Location{location}Button");
        Family<WorldMapAudit>().CheckNavigationMap();
        // Travel must be refused for location 0 as well, since the loop in VerifyFreshWorldMap
        // starts there.
        Require(!FindButton("MapTravelButton").IsInteractable, $"The closed starting shop cannot travel to destination {location}.");
        Require(
            VisibleTextIncludes(Game.ProductName(0, location)),
            $"The map previews destination {location} merchandise before it is unlocked.");
    }
}
