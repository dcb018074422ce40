using Lumenbrook.Core;
using static Lumenbrook.UI.ShopText;
using static Lumenbrook.UI.StationQueries;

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

        var target = station.CanBuy ? $" → {station.Quote.levelAfter}" : "";
        return $"LEVEL {station.Level} / {station.MaxLevel}{target} · {station.ByKind("MATERIALS", "CRAFTING & DELIVERY", "RETAIL")}";
    }

    public static string RateChange(this StationFacts station, string arrow) =>
        station.CanBuy ? RateNumber(station.Quote.rateBefore) + arrow + RateNumber(station.Quote.rateAfter) : RateNumber(station.Rate);

    /// <summary>By how much the offer speeds the station up; null when it buys nothing.</summary>
    public static string? Gain(this StationFacts station) =>
        station.CanBuy && station.Quote.rateBefore > 0 ? $"+{((station.Quote.rateAfter / station.Quote.rateBefore) - 1) * 100:0.#}%" : null;

    public static string Stock(this StationFacts station) =>
        station.IsProducer ? ProducerStock(station.Game, station.Recipe, station.Room)
        : station.IsCounter ? CounterStock(station.Game)
        : WorkshopStock(station.Game, station.Room);

    public static string MissingGold(this StationFacts station) =>
        $"Need {Number(Math.Ceiling(station.Price - station.Game.State.gold))} more gold";

    public static string Limit(this StationFacts station) =>
        "Limit: " + (station.IsCounter ? station.Game.Flow() : station.Game.RoomFlow(station.Room)).bottleneck;

    public static string UpgradeCaption(this StationFacts station) =>
        station.IsCapped ? "MAX LEVEL"
        : station.CanBuy ? $"UPGRADE +{station.Quote.count} · {Number(station.Price)} g"
        : $"UPGRADE · {Number(station.Price)} g";

    public static string UpgradeEffect(this StationFacts station) =>
        station.Gain() is { } gain ? $"{gain} {station.ByKind("gathering", "crafting", "sales")} rate"
        : station.IsCapped ? "Maximum level reached"
        : station.IsCounter ? "Improve sales speed; a counter perk every 100 levels."
        : "Improve speed; milestones double each batch.";

    public static string MilestoneLine(this StationFacts station) =>
        station.IsCounter ? station.Game.CounterPerkDescription()
        : station.IsCapped ? "ALL MILESTONES REACHED"
        : $"Lv.{station.Milestone}: {(station.IsWorkshop ? "new tools + " : "")}2× batch";

    /// <summary>The milestone's reward alone, for a page that names its level in a heading.</summary>
    public static string MilestoneReward(this StationFacts station) =>
        station.IsCounter ? CounterReward(station)
        : station.IsCapped ? "Maximum production level"
        : "2× batch" + (station.IsWorkshop ? " · improved tools" : "");

    public static string ResearchGain(this StationFacts station) =>
        $"+{(station.Game.NextResearchMultiplier(station.Recipe) - 1) * 100:0}%";

    public static string UnlockPrice(this StationFacts station) => Number(station.Game.RecipeUnlockCost(station.Recipe));

    private static string CounterReward(StationFacts counter)
    {
        const int Step = Economy.LevelsPerCounterPerk;
        if (counter.IsCapped)
        {
            return "All 5 counter perks unlocked";
        }

        var perk =
            counter.Milestone % Step == 0 ? " · +10% new-stock value" : $"\nCounter perk at Lv. {((counter.Level / Step) + 1) * Step}";
        return $"Batch {counter.Game.CounterBatchSize(counter.Level)} → {counter.Game.CounterBatchSize(counter.Milestone)}{perk}";
    }

    private static string ProducerStock(Economy game, int recipe, int room)
    {
        var goods = game.State.recipes[recipe];
        var transit = game.State.deliveries[room].batch?.ElementAtOrDefault(recipe) ?? 0;
        return $"Materials {Number(goods.raw)}/{Number(game.RawCapacity(recipe))} · Ready {Number(goods.ready)}"
            + $"\nShop {Number(goods.finished)} · Transit {Number(transit)} · New value {Number(game.CraftedValue(recipe))} g";
    }

    private static string WorkshopStock(Economy game, int room) =>
        $"Ready {game.ReadyInRoom(room)} · Delivering {BatchTotal(game.State.deliveries[room].batch)}"
        + $"\nDelivery capacity {game.DeliveryRate(room):0.##} goods/s";

    private static string CounterStock(Economy game) =>
        $"Shop stock {game.ShopStock()} · Serving {BatchTotal(game.State.counter.batch)}"
        + "\nSales fill matching customer orders.";
}
