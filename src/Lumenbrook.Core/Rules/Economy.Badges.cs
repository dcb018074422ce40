/*
 * Decides whether a market has earned its one-time badge, pays the gems for it and words the
 * progress towards it. The active market is measured from the live state and the others from their
 * stored shops, so a claim does not depend on which market is being played.
 * ClaimLocationAchievement relies on CanClaimLocationAchievement for all of its checks.
 */
namespace Lumenbrook.Core;

// The regional badge that each market awards, with gems, for a well-grown shop.
public sealed partial class Economy
{
    private const int BadgeCounterLevel = 100;
    private const int BadgeRecipes = 16;
    private const int BadgeSales = 1000;
    private const int BadgeGemsPerMarket = 5;

    public string LocationAchievementName(int location) => At(RegionalAchievementNames, location, "");

    /// <summary>
    /// The reward grows with the market's index: 5 gems for market 0, 15 for market 2, and 0 for an
    /// index that is no market.
    /// </summary>
    public int LocationAchievementReward(int location) => IsLocation(location) ? BadgeGemsPerMarket * (location + 1) : 0;

    public bool LocationAchievementClaimed(int location) => IsSet(State.locationAchievements, location);

    /// <summary>A market's counter level: 0 while it is locked, 1 until it is visited.</summary>
    public int LocationCounterLevel(int location) => !IsLocationUnlocked(location) ? 0
        : location == State.activeLocation ? State.counter.level
        : StoredShop(location)?.counter.level ?? 1;

    /// <summary>A market's unlocked recipes: 0 while it is locked, 1 until it is visited.</summary>
    public int LocationRecipeCount(int location) => !IsLocationUnlocked(location) ? 0
        : location == State.activeLocation ? CountUnlocked()
        : StoredShop(location) is { } shop ? CountUnlocked(shop.recipes)
        : 1;

    public bool CanClaimLocationAchievement(int location) =>
        IsShopOpen
        && IsLocationUnlocked(location)
        && !LocationAchievementClaimed(location)
        && LocationCounterLevel(location) >= BadgeCounterLevel
        && State.locationSales[location] >= BadgeSales
        && LocationRecipeCount(location) >= BadgeRecipes;

    public bool ClaimLocationAchievement(int location)
    {
        if (!CanClaimLocationAchievement(location))
        {
            return false;
        }

        // This flag is what makes CanClaimLocationAchievement refuse a second claim.
        State.locationAchievements[location] = true;
        GrantGems(LocationAchievementReward(location));
        return true;
    }

    public string LocationAchievementProgress(int location)
    {
        if (!IsLocation(location))
        {
            return "";
        }

        // Each figure stops at its target, so 1250 sales read as 1000/1000 even while another goal
        // holds the badge back.
        return LocationAchievementClaimed(location)
            ? "Badge earned"
            : $"Counter {Math.Min(BadgeCounterLevel, LocationCounterLevel(location))}/{BadgeCounterLevel}"
                + $" | Products {Math.Min(BadgeRecipes, LocationRecipeCount(location))}/{BadgeRecipes}"
                + $" | Sold {Math.Min(BadgeSales, State.locationSales[location])}/{BadgeSales}";
    }
}
