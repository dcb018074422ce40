/*
 * Answers the map's questions about one location by asking the Economy, and turns the answers into
 * display text. Nothing is stored besides the game and the location, so each property is worked
 * out again whenever it is read. Location must be a valid index, as Definition uses it unchecked.
 */
using Lumenbrook.Core;

namespace Lumenbrook.UI;

/// <summary>What the map has to say about one market at this moment.</summary>
internal readonly record struct Destination(Economy Game, int Location)
{
    public LocationDefinition Definition => Economy.LocationDefinitions[Location];

    public string Name => Definition.name;

    public string UnlockCost => ShopText.Number(Definition.unlockCost);

    public bool IsUnlocked => Game.IsLocationUnlocked(Location);

    /// <summary>
    /// For an unlocked market this asks about travelling there, for a locked one about unlocking
    /// it.
    /// </summary>
    public bool CanMoveHere => IsUnlocked ? Game.CanTravelToLocation(Location) : Game.CanUnlockLocation(Location);

    /// <summary>
    /// The order decides: the active location counts as Current before its unlocking is looked at,
    /// and Ready means still locked but open to unlocking now.
    /// </summary>
    public MarketStanding Standing =>
        Location == Game.State.activeLocation ? MarketStanding.Current
        : IsUnlocked ? MarketStanding.Open
        : Game.CanUnlockLocation(Location) ? MarketStanding.Ready
        : MarketStanding.Locked;

    /// <summary>The recipes of each room that the market offers.</summary>
    public IEnumerable<int[]> Shelves => Economy.FeaturedRooms(Location).Select(Economy.RecipesInRoom);

    /// <summary>
    /// A multiplier of 1.5 reads "1.5×" and one of 2 reads "2×", with a point in every culture.
    /// </summary>
    public string Sales => FormattableString.Invariant(
        $"{ShopText.Number(Game.State.locationSales[Location])} local goods sold  ·  {Definition.valueMultiplier:0.#}× base value");

    /// <summary>
    /// The factor becomes a percentage: 1.25 reads 125%.
    /// </summary>
    public string CraftingSpeed => FormattableString.Invariant($"Crafting speed: {Definition.craftSpeed * 100:0}%");

    public string Requirements =>
        !Game.IsShopOpen ? "Finish the opening tour to begin your journey."
        : IsUnlocked ? "Destination unlocked.\nThis shop keeps its progress. Other locations pause."
        : Game.LocationRequirements(Location);

    public string BadgeName => Game.LocationAchievementName(Location);

    public string BadgeProgress => Game.LocationAchievementProgress(Location);

    public int BadgeReward => Game.LocationAchievementReward(Location);

    public bool IsBadgeClaimed => Game.LocationAchievementClaimed(Location);

    public bool CanClaimBadge => Game.CanClaimLocationAchievement(Location);

    public string ProductName(int recipe) => Game.ProductName(recipe, Location);
}
