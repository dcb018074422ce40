namespace Lumenbrook.Core;

/// <summary>A station that fills a batch from the stock before it, works on it for one cycle and hands it on.</summary>
/// <param name="recipes">The recipes that pass through the station, ascending.</param>
internal abstract class BatchStation(Economy game, ParcelMover parcels, int[] recipes)
{
    private readonly int[][] turnsFrom = RoundRobin.Turns(recipes);
    private readonly Share[] shares = new Share[recipes.Length];
    private bool mayStart;

    public bool IsBusy { get; private set; }

    public double SecondsLeft => IsBusy ? Cycle.SecondsLeft(Station.progress, Rate) : double.PositiveInfinity;

    protected Economy Game { get; } = game;

    protected ParcelMover Parcels { get; } = parcels;

    protected int[] Recipes { get; } = recipes;

    protected StationState Station { get; private set; } = new();

    protected RecipeState[] Stock { get; private set; } = [];

    protected int BatchSize { get; private set; }

    /// <summary>Cycles per second of the batch in work.</summary>
    protected double Rate { get; set; }

    /// <summary>Reads everything that time alone cannot change.</summary>
    public abstract void Bind();

    /// <summary>Reads the speeds that change when a boost ends.</summary>
    public abstract void RefreshRate(double managerSpeed);

    /// <summary>Tells the station that there is more to take, or more space to fill, than when it last looked.</summary>
    public void Wake() => mayStart = true;

    /// <summary>Whether a new batch could start once the last one has gone; not if that one filled the shelves after it.</summary>
    protected virtual bool CanRefill => true;

    /// <summary>Starts a batch if the station is idle and can fill one, and returns whether it did.</summary>
    public bool TryStart() => !IsBusy && mayStart && Start();

    /// <summary>Works on the batch and returns whether that completed it.</summary>
    public bool Advance(double seconds)
    {
        if (!IsBusy)
        {
            return false;
        }

        var station = Station;
        station.progress = Cycle.Advanced(station.progress, Rate, seconds);
        return TryComplete();
    }

    /// <summary>Hurries the batch and returns whether the tap counted.</summary>
    public bool Tap()
    {
        if (!IsBusy || !Cycle.Tap(ref Station.progress, ref Station.tapCooldown))
        {
            return false;
        }

        TryComplete();
        return true;
    }

    protected void Bind(StationState station, int batchSize)
    {
        Station = station;
        Stock = Game.State.recipes;
        BatchSize = batchSize;
        IsBusy = station.batch.AsSpan().ContainsAnyExceptInRange(int.MinValue, 0);
        Wake();
    }

    /// <summary>How many units of an unlocked recipe a new batch could take.</summary>
    /// <remarks>A struct, so that asking it costs no call for each recipe of each batch.</remarks>
    protected interface ISupply
    {
        int Available(RecipeState recipe);
    }

    /// <summary>Takes the dealt units out of stock and into the cargo.</summary>
    protected abstract void Load(ReadOnlySpan<Share> batch);

    /// <summary>Hands the finished batch on and empties the cargo.</summary>
    protected abstract void Unload();

    /// <summary>Loads the batch's parcels from a stock; items that it has no parcels for travel at their plain value.</summary>
    protected void LoadParcels(ReadOnlySpan<Share> batch, ParcelShelf stock) => Parcels.TakeLots(stock, batch, Station.cargo, Game);

    private bool Start()
    {
        mayStart = false;
        var batch = OffersInTurn();
        if (batch.IsEmpty)
        {
            return false;
        }

        var station = Station;
        station.cursor = (RoundRobin.Deal(batch, BatchSize) + 1) % Economy.RecipeCount;
        var units = station.batch;
        foreach (var share in batch)
        {
            units[share.Recipe] = share.Units;
        }

        Load(batch);
        IsBusy = true;
        return true;
    }

    /// <summary>The recipes that will give at least one unit, from the cursor onwards.</summary>
    protected abstract Span<Share> OffersInTurn();

    /// <inheritdoc cref="OffersInTurn()"/>
    protected Span<Share> OffersInTurn<TSupply>(TSupply supply)
        where TSupply : struct, ISupply
    {
        var offers = shares.AsSpan();
        var stock = Stock;
        var count = 0;
        foreach (var recipe in turnsFrom[Station.cursor])
        {
            var state = stock[recipe];
            var available = state.unlocked ? supply.Available(state) : 0;
            if (available > 0)
            {
                offers[count++] = new Share(recipe, available);
            }
        }

        return offers[..Math.Min(count, BatchSize)];
    }

    private bool TryComplete()
    {
        if (!Cycle.IsComplete(Station.progress))
        {
            return false;
        }

        Unload();
        ClearJob();
        return true;
    }

    private void ClearJob()
    {
        var station = Station;
        station.batch.AsSpan().Clear();
        station.progress = 0;
        station.cycleSpeed = 1;
        station.batchCapacity = 0;
        IsBusy = false;
        mayStart = CanRefill;
    }
}
