/*
 * Captures one station's level, price and affordability as a value, from which the tab's texts and
 * icon are derived. Of reads the game and is the place where the fields get their meaning: unlock
 * terms for a closed station, upgrade terms for an open one.
 */
using Lumenbrook.Core;
using static Lumenbrook.UI.ShopText;

namespace Lumenbrook.UI;

/// <summary>How a station stands, in the words of its tab. The price is that of its next level, or of opening it.</summary>
internal readonly record struct StationStanding(int Station, bool ShopOpen, bool Open, int Level, double Price, bool Affordable)
{
    public bool Ready => ShopOpen && Affordable;

    /// <summary>
    /// The first match wins: a closed shop hides all else, and an open station at its cap shows MAX
    /// instead of a price.
    /// </summary>
    public string StatusLine =>
        !ShopOpen ? "FINISH THE TOUR"
        : !Open ? $"{(Affordable ? "UNLOCK" : "LOCKED")} · {Number(Price)} g"
        : Capped ? $"Lv.{Level} · MAX"
        : $"Lv.{Level} · {Number(Price)} g";

    public string ActionLine =>
        !ShopOpen ? "Finish the tour"
        : !Open ? $"Unlock · {Number(Price)} gold"
        : Capped ? "Maximum level"
        : $"Upgrade · {Number(Price)} gold";

    public string LevelLine => Open ? $"Lv. {Level}" : "Locked";

    public string Icon => Open switch
    {
        true => Capped ? "check" : "upgrade",
        false => Ready ? "unlock" : "lock",
    };

    private bool Capped => Level >= StationQueries.StationMaxLevel(Station);

    public static StationStanding Of(Economy game, int station)
    {
        var level = game.StationLevel(station);
        if (!game.StationOpen(station))
        {
            var recipe = StationQueries.UnlockRecipeForStation(station);
            return new(station, game.IsShopOpen, Open: false, level, game.RecipeUnlockCost(recipe), game.CanUnlockRecipe(recipe));
        }

        var cost = game.NextUpgradeCost(station);
        // Gold equal to the cost is enough: 250 buys a level at 250. At the maximum level this is
        // false whatever the gold, so Ready is false too.
        var affordable = level < StationQueries.StationMaxLevel(station) && cost <= game.State.gold;
        return new(station, game.IsShopOpen, Open: true, level, cost, affordable);
    }
}
