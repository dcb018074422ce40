namespace Lumenbrook.Core;

/// <summary>Carries a room's ready items to the counter's shelves.</summary>
internal sealed class DeliveryStation(Economy game, ParcelMover parcels, int room)
    : RoomStation(game, parcels, room, Economy.DeliveryCyclesPerSecond)
{
    private int finishedCapacity;

    /// <summary>Whether every recipe's shelf on the counter was full when the last batch arrived, and the counter has not sold since.</summary>
    private bool shelvesFull;

    protected override bool CanRefill => !shelvesFull;

    public override void Bind()
    {
        BindRoom(Game.State.deliveries[Room], Game.DispatchModeSpeed(Room));
        finishedCapacity = Economy.ShelfCapacity(Game.State.counter.level);
        shelvesFull = false;
    }

    /// <summary>Tells the delivery that its workshop crafted more; while its shelves are full, that changes nothing.</summary>
    public void WakeForStock()
    {
        if (!shelvesFull)
        {
            Wake();
        }
    }

    /// <summary>Tells the delivery that the counter has sold, which makes space on its shelves.</summary>
    public void WakeForSpace()
    {
        shelvesFull = false;
        Wake();
    }

    protected override Span<Share> OffersInTurn() => OffersInTurn(new ReadyToShelve(finishedCapacity));

    protected override void Load(ReadOnlySpan<Share> batch)
    {
        var stock = Stock;
        foreach (var (recipe, _, units) in batch)
        {
            stock[recipe].ready -= units;
        }

        LoadParcels(batch, Parcels.Ready);
        FixBatchMode();
    }

    protected override void Unload()
    {
        Parcels.Unload(Station.cargo, Parcels.Shop);
        var (stock, units) = (Stock, Station.batch);
        var full = true;
        foreach (var recipe in Recipes)
        {
            var state = stock[recipe];
            state.finished += units[recipe];
            full &= !state.unlocked || state.finished >= finishedCapacity;
        }

        shelvesFull = full;
    }

    /// <summary>A delivery carries the ready items that fit on the counter's shelves.</summary>
    private readonly record struct ReadyToShelve(int FinishedCapacity) : ISupply
    {
        public int Available(RecipeState recipe) => Math.Min(recipe.ready, FinishedCapacity - recipe.finished);
    }
}
