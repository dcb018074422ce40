using Lumenbrook.Core;

namespace Lumenbrook.UI;

/// <summary>Writes the map from the shop. What differs between the plain and the glass map is left to its two kinds.</summary>
internal abstract class WorldMapView(WorldMapWidgets map, ShopUiPalette palette)
{
    protected WorldMapWidgets Map { get; } = map;

    protected ShopUiPalette Palette { get; } = palette;

    public void RefreshWorldMap(Destination selected, string? failure)
    {
        for (var location = 0; location < Economy.LocationCount; location++)
        {
            var market = selected with { Location = location };
            ShowMarker(market, location == selected.Location);
            foreach (var dot in Map.RouteTo(location))
            {
                dot.Color = market.IsUnlocked ? Palette.mint : Palette.menuEdge;
            }
        }

        Map.LocationName.Text = selected.Name;
        Map.Description.Text = selected.Definition.description;
        Map.Progress.Text = $"{selected.Sales}\n{selected.CraftingSpeed}";
        Map.Requirements.Text = selected.Requirements;
        Map.TravelButton.Interactable = selected.CanMoveHere;
        RefreshExpandedMap(selected, failure);
        ShowDestination(selected);
    }

    protected abstract void ShowMarker(Destination market, bool selected);

    /// <summary>Writes the merchandise, the travel action, the badge and the wallet.</summary>
    protected abstract void ShowDestination(Destination selected);

    /// <summary>A failure takes the place of the badge's progress in the status line.</summary>
    private void RefreshExpandedMap(Destination selected, string? failure)
    {
        Map.Expansion.achievementButton.Interactable = selected.CanClaimBadge;
        Map.Status.Write(failure ?? $"{selected.BadgeName} · {selected.BadgeProgress}", failure == null ? Palette.menuSoft : Palette.red);
    }
}
