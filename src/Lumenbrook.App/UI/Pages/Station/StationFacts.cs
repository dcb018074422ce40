using Lumenbrook.Core;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>One station as it stands in this frame, with the offer for the chosen number of levels.</summary>
internal readonly struct StationFacts
{
    public StationFacts(Economy game, int station, int amount)
    {
        Game = game;
        IsProducer = ShopStations.ProducerRecipe(station) >= 0;
        IsCounter = station == ShopStations.Counter;
        Recipe = StationQueries.UnlockRecipeForStation(station);
        IsOpen = game.StationOpen(station);
        Level = game.StationLevel(station);
        MaxLevel = StationQueries.StationMaxLevel(station);
        Quote = game.StationQuote(station, amount);
        Price = CanBuy ? Quote.cost : Quote.nextCost;
    }

    public Economy Game { get; }

    public bool IsProducer { get; }

    public bool IsCounter { get; }

    public bool IsWorkshop => !IsProducer && !IsCounter;

    /// <summary>A producer's own recipe, or the one that opens a workshop.</summary>
    public int Recipe { get; }

    public int Room => Economy.RoomForRecipe(Recipe);

    public bool IsOpen { get; }

    public int Level { get; }

    public int MaxLevel { get; }

    public bool IsCapped => Level >= MaxLevel;

    public UpgradeQuote Quote { get; }

    public bool CanBuy => Quote.count > 0;

    /// <summary>The cost of the offer, or of the next level while the offer is empty.</summary>
    public double Price { get; }

    /// <summary>A closed shop sells no level either, so an empty offer alone does not mean that gold is short.</summary>
    public bool LacksGold => !IsCapped && !CanBuy && Price > Game.State.gold;

    public double Rate => IsProducer ? Game.ProducerRate(Recipe) : IsCounter ? Game.SellingRate() : Game.ProcessingRate(Room);

    public int Milestone => IsCounter ? Game.NextCounterMilestone(Level) : Game.NextMilestone(Level);

    public double MilestoneProgress => IsCapped ? 1 : (double)Level / Math.Max(1, Milestone);

    public bool CanResearch => IsProducer && Game.CanResearchRecipe(Recipe);

    public bool IsMastered => Game.State.recipes[Recipe].researchLevel >= Economy.MaxResearchLevel;

    /// <summary>Chooses by the kind of station.</summary>
    public string ByKind(string producer, string workshop, string counter) => IsProducer ? producer : IsCounter ? counter : workshop;
}
