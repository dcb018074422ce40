/*
 * Holds the market being looked at and whether the last move failed, and turns clicks into
 * selection, travel and badge claims. BuildWorldMap must come first, then Initialize, which adds
 * the authored fifth market and picks the view; only then can the map be opened. Selecting a
 * market changes fields alone: Refresh makes a Destination from them and has the view write it.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The full-screen map on which the player looks at the five markets, travels between them and claims their badges.</summary>
internal sealed class WorldMap(ShopHud hud) : ScreenPart(hud)
{
    private const string TravelFailure = "Couldn't save the move. Your shop and gold are unchanged. Please try again.";

    private WorldMapWidgets? widgets;
    private WorldMapView view = null!;
    private int selectedLocation;
    /// <summary>
    /// Set by Travel and cleared by Select or a successful claim; while it is set, the status line
    /// shows TravelFailure.
    /// </summary>
    private bool travelFailed;

    public Node? Root => widgets?.Root;

    public Button? BackButton => widgets?.BackButton;

    private WorldMapWidgets Widgets => widgets ?? throw new InvalidOperationException("The authored map has not been bound.");

    private Destination Selected => new(Game, selectedLocation);

    public void BuildWorldMap(UiBuilder ui) => widgets = new WorldMapWidgets(ui, Hud, Select, ConfirmMapTravel);

    public override void Initialize()
    {
        var expansion = Hud.Node.Get<ShopWorldMapExpansion>()
            ?? throw new InvalidOperationException("Apply the v0.17 map authoring update before playing.");
        // This must precede the making of the view, because the glass view's constructor already
        // reaches for the expansion's labels.
        Widgets.InitializeExpandedWorldMap(expansion);
        Wire(expansion.locationButton, () => Select(WorldMapWidgets.AuthoredLocation));
        Wire(expansion.achievementButton, ClaimBadge);
        view = Glass<NavigationGlassLayout>() is { } glass ? new GlassMapView(Widgets, Palette, glass) : new PlainMapView(Widgets, Palette);
    }

    public void Open()
    {
        if (Hud.App is { } app)
        {
            OpenAt(app.Game.State.activeLocation);
        }
    }

    public void OpenAt(int location)
    {
        // The pattern also fails when App is null, so the map stays shut without an app as well as
        // behind the splash, the offline summary or the character creator.
        if (Hud.App is not { IsSplashShowing: false } || Hud.IsOfflineSummaryOpen || Hud.IsCharacterCreatorOpen)
        {
            return;
        }

        Hud.Floor.EndRoomTransition();
        Hud.CloseTransientUi();
        // An index out of range goes to the nearest market: with five markets, 7 becomes 4 and -1
        // becomes 0. Select also drops an earlier travel failure.
        Select(Math.Clamp(location, 0, Economy.LocationCount - 1));
        Widgets.Root.SetActive(true);
        Widgets.Root.BringToFront();
        Hud.Refresh();
    }

    public void Close()
    {
        // An open confirmation takes the call for itself: the first Close shuts only the popup,
        // and the next one shuts the map.
        if (Hud.Confirmation.IsOpen)
        {
            Hud.ClosePopup();
            return;
        }

        Hud.CloseTransientUi();
        Root?.SetActive(false);
        Hud.Floor.RequestRedraw();
        Hud.Refresh();
    }

    public override void Refresh()
    {
        if (Hud.IsWorldMapOpen)
        {
            view.RefreshWorldMap(Selected, travelFailed ? TravelFailure : null);
        }
    }

    private void Wire(Button button, Action action)
    {
        // Earlier listeners are dropped first, so wiring the same button again does not make one
        // click act twice.
        button.ClearListeners();
        button.Clicked += () => Hud.Perform(action);
    }

    private void Select(int location) => (selectedLocation, travelFailed) = (location, false);

    private void ClaimBadge()
    {
        // A claim that returns false leaves the flag alone, so an earlier travel failure stays on
        // display.
        if (App.ClaimLocationAchievement(selectedLocation))
        {
            travelFailed = false;
        }
    }

    private void ConfirmMapTravel()
    {
        // The market is held in a local, so the answer to the popup applies to the one that was
        // asked about, even if selectedLocation has changed since.
        var destination = Selected;
        if (destination.CanMoveHere)
        {
            var price = destination.IsUnlocked ? "Return travel is free." : $"Unlock this destination for {destination.UnlockCost} gold.";
            Hud.Confirm(
                $"Move to {destination.Name}?",
                price + "\nGold, Essence and Gems are shared.\nEach shop keeps its progress. Unvisited shops pause.",
                () => Travel(destination.Location));
        }
    }

    private void Travel(int location)
    {
        // On failure the map stays open with the flag set, and the next Refresh explains it.
        travelFailed = !App.TravelToLocation(location);
        if (!travelFailed)
        {
            Close();
        }
    }
}
