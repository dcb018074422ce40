/*
 * Shows the selected station by taking one StationFacts snapshot per Refresh and handing it to
 * both panels and to StationGlass, so the parts of the page agree; Build creates the panels, and
 * until it has run Refresh skips them.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The page of the selected station: its upgrades while it operates, its unlocking until then.</summary>
internal sealed class StationPage(ShopHud hud) : PopupPage(hud)
{
    private readonly StationLines lines = new();
    private OperatingStationPanel? operating;
    private NewProductPanel? newProduct;

    public Node? UpgradeButton => operating?.UpgradeButton.Node;

    public override void Build(UiBuilder ui, Node page)
    {
        operating = new OperatingStationPanel(Hud, lines, ui, page);
        newProduct = new NewProductPanel(Hud, ui, page);
    }

    public override void Refresh()
    {
        var station = new StationFacts(Game, Hud.SelectedStation, Hud.BulkAmount);
        var moonlit = Glass<ShopMoonlitGlassLayout>();
        var glass = Glass<WorkshopUpgradeGlassLayout>();
        // The subtitle is dropped for an open station when the glass layout has its own level
        // label, since it would repeat the level.
        SetHeading(Game.StationName(Hud.SelectedStation), station.IsOpen && moonlit?.stationLevel != null ? null : station.Subtitle());
        operating?.Refresh(station, moonlit, glass);
        newProduct?.Refresh(station, glass);
        if (moonlit != null)
        {
            StationGlass.RefreshGlassStation(moonlit, station, lines, showCost: glass == null);
        }
    }
}
