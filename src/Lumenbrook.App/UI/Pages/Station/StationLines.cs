/*
 * Makes and keeps the texts of the station page. The public methods read figures from a
 * StationFacts, pack them into a key and ask the matching KeyedText or NumberText field, whose
 * formatter builds the string from that key alone. A figure shown in a line therefore has to be
 * part of its key, or the line would go stale when only that figure changed. The fields remember
 * text between calls, so one instance has to live as long as the page.
 */
using Lumenbrook.Core;
using static Lumenbrook.UI.ShopText;
using static Lumenbrook.UI.StationQueries;

namespace Lumenbrook.UI;

/// <summary>
/// The lines of the station page that move with its figures. The page writes them every frame, while the shop's stock and
/// gold change in nearly every one; each line is made again only when the figures it is made from differ.
/// </summary>
internal sealed class StationLines
{
    /// <summary>
    /// Rates travel as the bit pattern of the double; RateLine turns them back with Value before
    /// formatting.
    /// </summary>
    private readonly KeyedText<(bool Offer, long From, long To, bool Compact)> rate = new(static line => RateLine(line));
    private readonly KeyedText<(long Stock, int Serving)> counterStock = new(static stock => CounterStock(stock));
    private readonly KeyedText<(long Ready, int Delivering, long Rate)> workshopStock = new(static stock => WorkshopStock(stock));
    private readonly KeyedText<(int Raw, int Capacity, int Ready, int Shop, int Transit, long Value)> producerStock =
        new(static stock => ProducerStock(stock));

    private readonly NumberText missingGold = new(static gold => $"Need {Number(gold)} more gold");
    private readonly NumberText price = new(Number);
    private readonly KeyedText<(long Before, long After)> gain = new(static rates => StationWording.Gain(Value(rates.Before), Value(rates.After)));
    private readonly KeyedText<(int Level, int MaxLevel)> level = new(static level => $"Lv. {level.Level} / {level.MaxLevel}");
    private readonly KeyedText<int> milestone = new(static level => $"Next milestone at Lv. {level}");
    private readonly KeyedText<int> offer = new(static count => $"Upgrade +{count}");
    private readonly KeyedText<(int Level, int Milestone, int Batch, int NextBatch)> counterReward =
        new(static reward => CounterReward(reward));

    /// <summary>The station's rate, and the rate that the offer would bring it to.</summary>
    public string Rate(StationFacts station, bool compact)
    {
        // Without an offer the second rate is a constant 0 that RateLine ignores, so it cannot
        // make the key differ.
        var (from, to) = station.CanBuy ? (station.Quote.rateBefore, station.Quote.rateAfter) : (station.Rate, 0);
        return rate.Of((station.CanBuy, Bits(from), Bits(to), compact));
    }

    public string Stock(StationFacts station)
    {
        var game = station.Game;
        if (station.IsCounter)
        {
            return counterStock.Of((game.ShopStock(), BatchTotal(game.State.counter.batch)));
        }

        if (!station.IsProducer)
        {
            var room = station.Room;
            return workshopStock.Of((game.ReadyInRoom(room), BatchTotal(game.State.deliveries[room].batch), Bits(game.DeliveryRate(room))));
        }

        var (recipe, goods) = (station.Recipe, game.State.recipes[station.Recipe]);
        // A delivery room without a batch, or a batch too short to have an entry for this recipe,
        // counts as 0 in transit.
        var transit = game.State.deliveries[station.Room].batch?.ElementAtOrDefault(recipe) ?? 0;
        return producerStock.Of((goods.raw, game.RawCapacity(recipe), goods.ready, goods.finished, transit, Bits(game.CraftedValue(recipe))));
    }

    /// <summary>
    /// Rounded up, so a gap of 0.3 gold reads as 1 and not as 0; the key also stays the same while
    /// the gap moves between two whole numbers. The figure makes sense only while the price exceeds
    /// the gold, as LacksGold checks.
    /// </summary>
    public string MissingGold(StationFacts station) => missingGold.Of(Math.Ceiling(station.Price - station.Game.State.gold));

    /// <summary>What the offer or the next level costs; nothing once the station is at its highest level.</summary>
    public string Cost(StationFacts station) => station.IsCapped ? "" : price.Of(station.Price);

    /// <summary>By how much the offer speeds the station up; null when it buys nothing.</summary>
    public string? Gain(StationFacts station) =>
        station.HasGain() ? gain.Of((Bits(station.Quote.rateBefore), Bits(station.Quote.rateAfter))) : null;

    public string Level(StationFacts station) => level.Of((station.Level, station.MaxLevel));

    public string MilestoneTitle(StationFacts station) => station.IsCapped ? "All milestones reached" : milestone.Of(station.Milestone);

    public string UpgradeState(StationFacts station) =>
        station.IsCapped ? "Maximum level" : station.CanBuy ? offer.Of(station.Quote.count) : "Next upgrade";

    /// <summary>The milestone's reward alone, for a page that names its level in a heading.</summary>
    public string MilestoneReward(StationFacts station) =>
        station.IsCounter ? CounterReward(station)
        : station.IsCapped ? "Maximum production level"
        : "2× batch" + (station.IsWorkshop ? " · improved tools" : "");

    /// <summary>
    /// The conversion is exact in both directions, so Value returns the very double that went in,
    /// and two keys match only when the bits do.
    /// </summary>
    private static long Bits(double value) => BitConverter.DoubleToInt64Bits(value);

    private static double Value(long bits) => BitConverter.Int64BitsToDouble(bits);

    private static string RateLine((bool Offer, long From, long To, bool Compact) line)
    {
        var change = line.Offer ? RateNumber(Value(line.From)) + (line.Compact ? "  →  " : " → ") + RateNumber(Value(line.To))
            : RateNumber(Value(line.From));
        return line.Compact ? change : change + " / sec";
    }

    private static string CounterStock((long Stock, int Serving) stock) =>
        $"Shop stock {stock.Stock} · Serving {stock.Serving}" + "\nSales fill matching customer orders.";

    private static string WorkshopStock((long Ready, int Delivering, long Rate) stock) =>
        $"Ready {stock.Ready} · Delivering {stock.Delivering}" + $"\nDelivery capacity {Value(stock.Rate):0.##} goods/s";

    private static string ProducerStock((int Raw, int Capacity, int Ready, int Shop, int Transit, long Value) stock) =>
        $"Materials {Number(stock.Raw)}/{Number(stock.Capacity)} · Ready {Number(stock.Ready)}"
        + $"\nShop {Number(stock.Shop)} · Transit {Number(stock.Transit)} · New value {Number(Value(stock.Value))} g";

    /// <summary>
    /// The cap is handled first, before the next milestone and its batch size are asked for. Both
    /// batch sizes go into the key because the static formatter cannot ask the game for them.
    /// </summary>
    private string CounterReward(StationFacts counter)
    {
        if (counter.IsCapped)
        {
            return "All 5 counter perks unlocked";
        }

        var game = counter.Game;
        var next = counter.Milestone;
        return counterReward.Of((counter.Level, next, game.CounterBatchSize(counter.Level), game.CounterBatchSize(next)));
    }

    private static string CounterReward((int Level, int Milestone, int Batch, int NextBatch) reward)
    {
        const int Step = Economy.LevelsPerCounterPerk;
        // A milestone that is a multiple of the step brings the perk itself; otherwise the line
        // names the next perk level. Integer division finds it: with a step of 100, level 130
        // gives 130 / 100 = 1, then (1 + 1) * 100 = 200.
        var perk = reward.Milestone % Step == 0 ? " · +10% new-stock value" : $"\nCounter perk at Lv. {((reward.Level / Step) + 1) * Step}";
        return $"Batch {reward.Batch} → {reward.NextBatch}{perk}";
    }
}
