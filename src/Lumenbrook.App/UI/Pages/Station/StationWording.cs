/*
 * Turns a StationFacts snapshot into the wording of the station page, building the text anew on
 * each call and keeping nothing. HasGain guards the gain text both here and in StationLines,
 * because the percentage divides by the rate before the purchase.
 */
using Lumenbrook.Core;
using static Lumenbrook.UI.ShopText;

namespace Lumenbrook.UI;

/// <summary>What the station page says about a station.</summary>
internal static class StationWording
{
    public static string Subtitle(this StationFacts station)
    {
        if (!station.IsOpen)
        {
            return "NEW PRODUCT · " + Economy.Recipes[station.Recipe].category.ToUpperInvariant();
        }

        // The level after the purchase is added only when the offer buys something, as in LEVEL 12
        // / 500 → 22.
        var target = station.CanBuy ? $" → {station.Quote.levelAfter}" : "";
        return $"LEVEL {station.Level} / {station.MaxLevel}{target} · {station.ByKind("MATERIALS", "CRAFTING & DELIVERY", "RETAIL")}";
    }

    /// <summary>By how much the offer speeds the station up; null when it buys nothing.</summary>
    public static string? Gain(this StationFacts station) =>
        station.HasGain() ? Gain(station.Quote.rateBefore, station.Quote.rateAfter) : null;

    /// <summary>Whether the offer buys levels of a station that already works, so that its gain can be told.</summary>
    public static bool HasGain(this StationFacts station) => station.CanBuy && station.Quote.rateBefore > 0;

    /// <summary>
    /// Relative growth with at most one decimal: 8 to 10 per second gives 10 / 8 - 1 = 0.25, shown
    /// as +25%.
    /// </summary>
    public static string Gain(double before, double after) => $"+{((after / before) - 1) * 100:0.#}%";

    public static string Limit(this StationFacts station) =>
        "Limit: " + (station.IsCounter ? station.Game.Flow() : station.Game.RoomFlow(station.Room)).bottleneck;

    public static string UpgradeCaption(this StationFacts station) =>
        station.IsCapped ? "MAX LEVEL"
        : station.CanBuy ? $"UPGRADE +{station.Quote.count} · {Number(station.Price)} g"
        : $"UPGRADE · {Number(station.Price)} g";

    /// <summary>
    /// The measured gain comes first; the general advice is left for a station below its cap whose
    /// offer is empty or whose rate is still zero.
    /// </summary>
    public static string UpgradeEffect(this StationFacts station) =>
        station.Gain() is { } gain ? $"{gain} {station.ByKind("gathering", "crafting", "sales")} rate"
        : station.IsCapped ? "Maximum level reached"
        : station.IsCounter ? "Improve sales speed; a counter perk every 100 levels."
        : "Improve speed; milestones double each batch.";

    public static string MilestoneLine(this StationFacts station) =>
        station.IsCounter ? station.Game.CounterPerkDescription()
        : station.IsCapped ? "ALL MILESTONES REACHED"
        : $"Lv.{station.Milestone}: {(station.IsWorkshop ? "new tools + " : "")}2× batch";

    /// <summary>
    /// A multiplier of 1.5 reads as +50%, rounded to a whole percent.
    /// </summary>
    public static string ResearchGain(this StationFacts station) =>
        $"+{(station.Game.NextResearchMultiplier(station.Recipe) - 1) * 100:0}%";

    public static string UnlockPrice(this StationFacts station) => Number(station.Game.RecipeUnlockCost(station.Recipe));
}
