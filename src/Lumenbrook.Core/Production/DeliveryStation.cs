namespace Lumenbrook.Core;

/// <summary>Carries a room's ready items to the counter's shelves.</summary>
internal sealed class DeliveryStation(Economy game, ParcelMover parcels, int room)
    : RoomStation(game, parcels, room, Economy.DeliveryCyclesPerSecond)
{
    private int finishedCapacity;

    public override void Bind()
    {
        BindRoom(Game.State.deliveries[Room], Game.DispatchModeSpeed(Room));
        finishedCapacity = Economy.ShelfCapacity(Game.State.counter.level);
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
        foreach (var recipe in Recipes)
        {
            stock[recipe].finished += units[recipe];
        }
    }

    /// <summary>A delivery carries the ready items that fit on the counter's shelves.</summary>
    private readonly record struct ReadyToShelve(int FinishedCapacity) : ISupply
    {
        public int Available(RecipeState recipe) => Math.Min(recipe.ready, FinishedCapacity - recipe.finished);
    }
}
