/*
 * Checks that the layer in front, whether main menu, popup or full screen, takes the input meant
 * for what lies behind it. Two probes recur: the keyboard checks look at the controls on the stage
 * and require the reachable ones to lie within the front layer, and the pointer checks ask what is
 * frontmost at a point of a covered control. The screen must already be open when a check is
 * called, and the results go through Require. CheckPopupBlocking also clicks and leaves the popup
 * closed, and CheckMenuReturn needs values taken before the modal opened.
 */
namespace Lumenbrook.QA;

/// <summary>That the main menu, a popup or a full screen keeps the pointer and the keyboard from whatever lies behind it.</summary>
internal sealed class ModalChecks : CheckFamily
{
    private const string PlayButton = "MainMenuPlayButton";
    /// <summary>
    /// Taken off each side in the target's own units, before conversion to the screen, so that a
    /// corner probe falls inside the target and not on its border.
    /// </summary>
    private const float CornerInset = 2;
    /// <summary>
    /// The size difference still accepted on each axis, so a screen of 1919 units in a frame of
    /// 1920 passes and one of 1918 fails.
    /// </summary>
    private const float FrameTolerance = 1;

    private bool ShowsTutorialButtons => TutorialButtonNames.Any(HasActiveButton);

    /// <summary>
    /// Needs the flag and the active object together, since the flag alone would also hold while
    /// the menu's root is hidden. A missing Hud or root gives false.
    /// </summary>
    private bool ShowsMainMenu => Hud is { IsMainMenuOpen: true, MainMenuRoot.ActiveInHierarchy: true };

    /// <summary>
    /// Looked up on each access, so the point follows the current layout. The modal checks aim here
    /// because the button lies behind them.
    /// </summary>
    private Vector2 PlayButtonCenter => ScreenCenter(FindButton(PlayButton).Node);

    public void CheckMainMenuGates()
    {
        Require(IsKeyboardReachable(FindButton(PlayButton)), "The main menu Play control is available to keyboard and pointer input.");
        Require(!ShowsTutorialButtons, "The main menu hides tutorial controls until the shop is entered.");
        Require(
            KeyboardStaysInside(Hud.MainMenuRoot),
            "Keyboard focus stays inside the main menu instead of reaching shop controls behind it.");
        Require(
            Hud.MainFloor == null && !HasActiveButton("Station7Button") && Hud.Node.Get<ShopTutorial>() == null,
            "The main-menu scene contains no gameplay floor, station input or tutorial component.");
    }

    public void CheckMenuPopupScope()
    {
        var popup = Hud.ActivePopup;
        Require(ShowsMainMenu && Hud.IsPopupOpen && popup != null, "Menu destinations remain modal overlays above the visible main menu.");
        // Goes by each button's Navigable setting, so a button outside the popup must have
        // navigation turned off.
        Require(
            Stage.All<Button>().TrueForAll(button => !button.Navigable || button.Node.IsWithin(popup)),
            "Keyboard navigation excludes menu and world controls behind the current modal.");
        Require(HasFocusWithin(popup), "Keyboard selection belongs to the frontmost modal.");
        Require(!ShowsTutorialButtons, "Opening a menu modal does not expose tutorial controls behind it.");
        // Comparing with false makes a null hit fail too: something must be in front at this
        // point, and it must not belong to the menu.
        Require(
            FrontmostAt(PlayButtonCenter)?.IsWithin(Hud.MainMenuRoot) == false,
            "The modal intercepts pointer input aimed at the underlying menu Play button.");
    }

    /// <summary>The arguments are the state and the selection from before the modal opened.</summary>
    public void CheckMenuReturn(SaveState before, int room, int station)
    {
        // The menu must be showing again before its gates are checked at the end, because those
        // gates apply to the menu alone.
        Require(ShowsMainMenu && !Hud.IsPopupOpen, "Closing a menu modal returns to the visible main menu.");
        Require(
            Hud.ActiveRoom == room && Hud.SelectedStation == station,
            "Menu modal actions preserve the shop's selected room and station.");
        RequireSameState(before, "Returning from a menu modal preserves every economy and tutorial field.");
        CheckMainMenuGates();
    }

    /// <summary>Really clicks the backdrop over the button, so the popup is closed afterwards.</summary>
    public void CheckPopupBlocking(string buttonName, string description, bool authoredHiddenControl = false)
    {
        Require(Hud.IsPopupOpen, "A popup is open for background-input verification.");
        // State and selection are recorded before the tap, as the comparisons below would
        // otherwise see only what the tap left behind.
        var expected = Snapshot(State);
        var selection = (Hud.ActiveRoom, Hud.SelectedStation);
        // A room arrow is inactive while the modal is open, so it needs the search that includes
        // inactive objects; its layout still gives the points to probe.
        var target = authoredHiddenControl ? FindHiddenArrow(buttonName) : FindButton(buttonName).Node;
        // Keeps the probes that the popup does not cover. If the popup hides the centre and both
        // left corners, the lower right corner comes first. Without an active popup the comparison
        // is null == false, so no point is kept and the next requirement fails.
        var exposed = Probes(target).Where(point => Hud.ActivePopup?.ContainsScreenPoint(point) == false).ToList();
        Require(exposed.Count > 0, $"The {description} fixture has an exposed point behind the modal backdrop.");
        var hit = FrontmostAt(exposed[0]);
        // A hit is required as well as a foreign one, since an empty point would not show that
        // anything intercepts the click.
        Require(hit != null && !hit.IsWithin(target), $"The popup intercepts pointer input aimed at {description} behind it.");

        // Taps the node just found at the same point, so the click goes to what really covers the
        // target. The three requirements after it judge its effects: economy unchanged, selection
        // unchanged, popup gone.
        Tap(hit, exposed[0]);
        RequireSameState(expected, $"Clicking the popup backdrop over {description} cannot change the economy.");
        Require((Hud.ActiveRoom, Hud.SelectedStation) == selection, $"The backdrop prevents clicks through to {description}.");
        Require(!Hud.IsPopupOpen, "Clicking the exposed backdrop dismisses the popup.");
    }

    public void CheckFrontmostButton(string name, string sentence)
    {
        var button = FindButton(name);
        Require(button is { IsActiveAndEnabled: true, IsInteractable: true }, $"{name} is available during guide layering verification.");
        var hit = FrontmostAt(ScreenCenter(button.Node));
        // No hit at all counts as not frontmost, and the failure message then names the front hit
        // as "none".
        var isFrontmost = hit?.IsWithin(button.Node) == true;
        Require(isFrontmost, isFrontmost ? sentence : $"{sentence} Front hit: {hit?.Name ?? "none"}");
    }

    public void CheckCharacterCreatorScope()
    {
        var creator = Hud.CharacterCreatorRoot;
        Require(
            Hud.IsCharacterCreatorOpen && creator is { ActiveInHierarchy: true } && !Hud.IsPopupOpen,
            "Character design opens its dedicated full-screen scene rather than a gameplay popup.");
        Require(FillsFrame(creator), "The creator occupies the complete safe interface frame.");
        Require(KeyboardStaysInside(creator), "Creator keyboard navigation cannot reach hidden menu or world controls.");
        Require(
            PointerReaches(creator, PlayButtonCenter),
            "The creator intercepts pointer input directed at the main-menu Play control behind it.");
    }

    public void CheckWorldMapScope()
    {
        var map = Hud.WorldMapRoot;
        Require(
            Hud.IsWorldMapOpen && map is { ActiveInHierarchy: true } && !Hud.IsPopupOpen,
            "Regional progression opens its dedicated map screen.");
        Require(FillsFrame(map), "The world map fills the safe interface frame.");
        Require(KeyboardStaysInside(map), "World-map keyboard navigation cannot reach the shop or main menu behind it.");
        // The map can lie over the menu or the shop, so the covered control is picked by which one
        // is open: the Play button or the counter's tap target.
        var covered = Hud.IsMainMenuOpen ? FindButton(PlayButton).Node : Hud.GetTapTarget(CounterStation);
        // A missing counter target fails here, before its centre is asked for.
        Require(
            covered != null && PointerReaches(map, ScreenCenter(covered)),
            "The map blocks pointer input aimed at the underlying menu or shop control.");
        Family<WorldMapAudit>().CheckNavigationMap();
    }

    /// <summary>
    /// Gives the centre first and then the four corners, so callers that take the first usable
    /// point prefer the middle. A target from (0, 0) to (100, 40) gives (50, 20), (2, 2), (98, 2),
    /// (2, 38) and (98, 38), each then converted to the screen.
    /// </summary>
    private static IEnumerable<Vector2> Probes(Node target)
    {
        var inner = target.Rect.Inflate(-CornerInset, -CornerInset);
        Vector2[] points = [inner.Center, inner.Min, new(inner.XMax, inner.YMin), new(inner.XMin, inner.YMax), inner.Max];
        return points.Select(target.ToScreen);
    }

    private Node FindHiddenArrow(string name)
    {
        var arrow = Hud.Root.All<Button>(includeInactive: true).Find(button => button.Name == name)?.Node;
        // The pattern rejects both an arrow that was not found and one that is still active, so
        // the returned node is a hidden one.
        Require(
            arrow is { ActiveInHierarchy: false },
            "Room arrows are hidden behind a modal while retaining their authored layout for pointer-blocking verification.");
        return arrow;
    }

    /// <summary>
    /// Holds also when no control is reachable, as All is true for an empty sequence; it shows that
    /// focus cannot leave the layer, not that the layer has a control to focus.
    /// </summary>
    private bool KeyboardStaysInside(Node? layer) =>
        Stage.All<Selectable>().Where(IsKeyboardReachable).All(control => control.Node.IsWithin(layer));

    private bool FillsFrame(Node screen) => Vector2.Abs(screen.Size - Hud.Root.Size) is { X: <= FrameTolerance, Y: <= FrameTolerance };
}
