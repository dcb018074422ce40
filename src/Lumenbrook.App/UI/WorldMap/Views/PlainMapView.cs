/*
 * Writes the map as text on the widgets that WorldMapWidgets built, using no others. WorldMapView
 * calls ShowMarker for each market, then ShowDestination for the selected one, after it has set
 * which buttons can be pressed.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The map without glass, whose buttons carry their own words.</summary>
internal sealed class PlainMapView(WorldMapWidgets map, ShopUiPalette palette) : WorldMapView(map, palette)
{
    /// <summary>
    /// Shared by the marker and the travel button, so both use the same words for the current
    /// market.
    /// </summary>
    private const string Here = "YOU ARE HERE";

    private static readonly Color SelectedMarker = Color.FromHex("625173");

    protected override void ShowMarker(Destination market, bool selected)
    {
        var state = market.Standing switch
        {
            MarketStanding.Current => Here,
            MarketStanding.Open => "OPEN",
            MarketStanding.Ready => "READY TO OPEN",
            _ => "LOCKED",
        };
        Map.MarkerLabels[market.Location].Text = $"{market.Name}\n{state}";
        Map.Markers[market.Location].SetBackground(selected ? SelectedMarker : Palette.menuCard);
    }

    protected override void ShowDestination(Destination selected)
    {
        var game = selected.Game;
        // Each shelf becomes one line, with names taken from the selected market, since the same
        // recipe is sold under another name elsewhere.
        Map.Products.Text = string.Join('\n', selected.Shelves.Select(shelf => string.Join(" · ", shelf.Select(selected.ProductName))));
        Map.TravelLabel.Text = selected.Standing switch
        {
            MarketStanding.Current => Here,
            MarketStanding.Open => "MOVE HERE  ·  FREE",
            _ => $"UNLOCK & MOVE  ·  {selected.UnlockCost} g",
        };
        // A claimed badge is tested first; the neutral last case leaves the progress to the status
        // line.
        Map.Expansion.achievementAction.Text =
            selected.IsBadgeClaimed ? "Badge earned"
            : selected.CanClaimBadge ? $"Claim {selected.BadgeReward} gems"
            : "Region badge";
        Map.Balance.Text = $"{ShopText.Number(game.State.gold)} GOLD  /  {game.ActiveLocationName().ToUpperInvariant()}";
    }
}
