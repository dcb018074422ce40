/*
 * Runs the four bottom tabs, the managers badge and the collect button. Initialize fetches the
 * controls and connects their clicks, and must run before Refresh, which reads them. Refresh works
 * out from the shop's state what is shown and then styles the tabs. The glass layout lights the
 * tab whose destination is open, while the plain layout lights the one stored in
 * App.SelectedBottomTab.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Page = Lumenbrook.UI.ShopHud.Page;

namespace Lumenbrook.UI;

/// <summary>The four tabs at the bottom of the shop, and the floating button that collects every ready order.</summary>
internal sealed class BottomDock(ShopHud hud) : ScreenPart(hud)
{
    private static readonly Color SelectedGlass = new Color32(118, 88, 184, 235);

    private readonly KeyedText<int> collectLine = new(static ready => $"Collect all · {ready}");
    private ShopV017Controls controls = null!;
    private Button[] tabs = [];
    private ButtonParts[] tabParts = [];

    /// <summary>
    /// The values index tabs and are stored in App.SelectedBottomTab, so their order must match the
    /// array built in Initialize.
    /// </summary>
    private enum Tab
    {
        Rooms,
        Locations,
        Options,
        Managers,
    }

    /// <summary>On glass the lit tab is the one whose destination shows.</summary>
    private Tab ShowingTab =>
        Hud.IsWorldMapOpen ? Tab.Locations
        : Hud.Popups.IsShowing(Page.Managers) ? Tab.Managers
        : Hud.Popups.IsShowing(Page.Settings) || Hud.Popups.IsShowing(Page.Cloud) ? Tab.Options
        : Tab.Rooms;

    public override void Initialize()
    {
        controls = ShopV017Controls.Of(Hud);
        tabs = [controls.roomsButton, controls.locationsButton, controls.optionsButton, controls.managersButton];
        tabParts = [.. tabs.Select(tab => new ButtonParts(tab))];
        // Connected without Wire, so this handler does not itself set App.SelectedBottomTab.
        controls.roomsButton.Clicked += Hud.ToggleRoomPicker;
        Wire(Tab.Locations, Hud.OpenWorldMap);
        Wire(Tab.Options, Hud.ToggleSettings);
        Wire(Tab.Managers, Hud.OpenManagers);
        controls.collectAllButton.Clicked += () => App.Act(ShopAction.AllOrders);
    }

    public override void Refresh()
    {
        var glass = Hud.UsesMoonlitGlassLayout;
        var usable = Game.IsShopOpen && !Hud.IsTouring && Hud.Rooms.CanUseRoomControls;
        if (!usable)
        {
            Hud.CloseRoomPicker();
        }

        // Glass keeps the bar up during a tour or while room controls are locked, and follows
        // Moonlit.IsHidden; the plain bar goes away whenever the controls cannot be used.
        controls.bottomBar.SetActive(glass ? Game.IsShopOpen && !Hud.Moonlit.IsHidden : usable);
        RefreshCollectButton(shown: !glass && usable && !Hud.IsRoomPickerOpen);
        controls.managersBadge.ShowCount(CastableManagers());
        if (glass)
        {
            StyleGlassTabs((int)ShowingTab);
        }
        else
        {
            StylePlainTabs(App.SelectedBottomTab);
        }
    }

    /// <summary>
    /// Records the tab before opening, so code run by open already sees the new selection.
    /// </summary>
    private void Wire(Tab tab, Action open) => tabs[(int)tab].Clicked += () =>
    {
        App.SelectedBottomTab = (int)tab;
        open();
    };

    private void RefreshCollectButton(bool shown)
    {
        var ready = Game.ReadyOrderCount();
        controls.collectAllButton.SetActive(shown);
        // With nothing ready the button can still be in view but cannot be pressed, and its label
        // says 0.
        controls.collectAllButton.Interactable = ready > 0;
        controls.collectAllLabel.Text = ready > 0 ? collectLine.Of(ready) : "Orders · 0 ready";
    }

    /// <summary>
    /// Asks the game about each manager in turn; ShowCount hides the badge when the sum is 0.
    /// </summary>
    private int CastableManagers()
    {
        var castable = 0;
        for (var manager = 0; manager < Economy.ManagerCount; manager++)
        {
            castable += Game.CanActivateManager(manager) ? 1 : 0;
        }

        return castable;
    }

    private void StyleGlassTabs(int selected)
    {
        // Unlit icons are 55% of the way from muted to paper.
        var (lit, unlit) = (Palette.paper, Color.Lerp(Palette.muted, Palette.paper, 0.55f));
        for (var tab = 0; tab < tabParts.Length; tab++)
        {
            tabParts[tab].Button.SetBackground(tab == selected ? SelectedGlass : Color.Clear);
            tabParts[tab].SetCompactIconColor(tab == selected ? lit : unlit);
        }
    }

    private void StylePlainTabs(int selected)
    {
        var palette = Palette;
        for (var tab = 0; tab < tabParts.Length; tab++)
        {
            tabParts[tab].Button.SetBackground(tab == selected ? palette.lilac : palette.raised);
            tabParts[tab].SetCompactIconColor(tab == selected ? palette.ink : palette.lilac);
        }
    }
}
