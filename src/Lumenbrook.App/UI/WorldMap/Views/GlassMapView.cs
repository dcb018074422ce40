/*
 * Fills the two steps that WorldMapView leaves open, writing to the widgets of a
 * NavigationGlassLayout and, for the shared buttons and the wallet line, to Map. On a refresh the
 * base calls ShowMarker for each market and then ShowDestination for the selected one, which hands
 * over to the merchandise, travel and badge methods. Nothing is remembered between refreshes, so a
 * color, icon or highlight is written for both outcomes of its test. Whether a button can be
 * pressed is set by the base; only its look is chosen here.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The map on glass: icon buttons with captions beside them, painted islands and pictured goods.</summary>
internal sealed class GlassMapView : WorldMapView
{
    private static readonly Color RestingMarker = GlassColors.Card.WithAlpha(0.7f);
    private static readonly Color LockedIsland = new(0.56f, 0.58f, 0.76f);

    private readonly NavigationGlassLayout glass;

    public GlassMapView(WorldMapWidgets map, ShopUiPalette palette, NavigationGlassLayout glass)
        : base(map, palette)
    {
        this.glass = glass;
        // The glass layout has captions of its own, so the labels that the plain map writes are
        // switched off once, here. InitializeExpandedWorldMap must have run before: it sets
        // Expansion and fills the last slot of MarkerLabels, and without it this loop meets null.
        foreach (var label in (Label[])[.. map.MarkerLabels, map.Products, map.TravelLabel, map.Expansion.achievementAction])
        {
            label.Enabled = false;
        }
    }

    protected override void ShowMarker(Destination market, bool selected)
    {
        var (location, standing) = (market.Location, market.Standing);
        // Ready and Locked share the muted color, so only the word and the icon tell them apart on
        // the marker.
        var (state, icon, color) = standing switch
        {
            MarketStanding.Current => ("Current", "map-pin", Palette.mint),
            MarketStanding.Open => ("Open", "travel", Palette.paper),
            MarketStanding.Ready => ("Ready", "unlock", Palette.muted),
            _ => ("Locked", "lock", Palette.muted),
        };
        glass.locationNames[location].Write(market.Name, selected ? Palette.gold : Palette.paper);
        glass.locationStates[location].Write(state, color);
        glass.locationIcons[location].SetIcon(icon);
        glass.locationIcons[location].Color = color;
        // Only a Locked market is tinted; a Ready one already shows its island in white although
        // its caption is still muted.
        glass.locationIslands[location].Color = standing == MarketStanding.Locked ? LockedIsland : Color.White;
        glass.locationHighlights[location].SetActive(selected);
        Map.Markers[location].SetBackground(selected ? GlassColors.Selected : RestingMarker);
    }

    protected override void ShowDestination(Destination selected)
    {
        var game = selected.Game;
        glass.mapBackdrop.CoverScreen();
        glass.destinationPicture.SetIcon($"market-{selected.Location}");
        // An unlocked market keeps the check even when CanMoveHere is false, but a shop that is
        // not open shows the lock for any market.
        glass.requirementsIcon.SetIcon(game.IsShopOpen && (selected.IsUnlocked || selected.CanMoveHere) ? "check" : "lock");
        ShowMerchandise(selected);
        ShowTravel(selected);
        ShowBadge(selected);
        Map.Balance.Text = $"{ShopText.Number(game.State.gold)} gold · {game.ActiveLocationName()} · {selected.BadgeName}";
    }

    private void ShowMerchandise(Destination selected)
    {
        // The shelves are flattened in order before they are numbered, so place runs on from one
        // shelf to the next: after a first shelf of four recipes, the second begins at place 4.
        // The layout needs a picture and a name for each place.
        foreach (var (place, recipe) in selected.Shelves.SelectMany(shelf => shelf).Index())
        {
            glass.productPictures[place].SetIcon($"product-{recipe}");
            glass.productNames[place].Text = selected.ProductName(recipe);
        }
    }

    private void ShowTravel(Destination selected)
    {
        // Ready and Locked fall together into the last case, so the price can be read before the
        // move is possible; the colors below then show whether it is.
        var (action, cost, icon) = selected.Standing switch
        {
            MarketStanding.Current => ("Current shop", "Already here", "home"),
            MarketStanding.Open => ("Travel", "Free", "chevron-right"),
            _ => ("Unlock & travel", $"{selected.UnlockCost} gold", "chevron-right"),
        };
        var possible = selected.CanMoveHere;
        glass.travelAction.Write(action, possible ? Palette.mint : Palette.muted);
        glass.travelCost.Write(cost, selected.IsUnlocked ? Palette.muted : Palette.gold);
        glass.travelIcon.SetIcon(icon);
        glass.travelIcon.Color = possible ? Palette.mint : Palette.muted;
        Map.TravelButton.SetBackground(possible ? GlassColors.MainAction : GlassColors.Button);
        Map.TravelButton.SetHint(action);
        glass.travelHighlight.SetActive(possible);
    }

    private void ShowBadge(Destination selected)
    {
        // The order of the tests decides the caption: a shop that is not open hides any badge
        // state, and a claimed badge reads Earned without CanClaimBadge being asked.
        var (state, color) =
            !selected.Game.IsShopOpen ? ("Tour required", Palette.muted)
            : selected.IsBadgeClaimed ? ("Earned", Palette.lilac)
            : selected.CanClaimBadge ? ("Ready to claim", Palette.mint)
            : ("In progress", Palette.muted);
        glass.achievementState.Write(state, color);
        glass.achievementReward.Text = $"+{selected.BadgeReward} gems";
        glass.achievementIcon.Color = color;
        Map.Expansion.achievementButton.SetBackground(selected.CanClaimBadge ? GlassColors.MainAction : GlassColors.Button);
    }
}
