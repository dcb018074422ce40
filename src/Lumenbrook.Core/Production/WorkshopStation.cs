namespace Lumenbrook.Core;

/// <summary>Crafts a room's raw ingredients into ready items, fixing their value as it starts.</summary>
internal sealed class WorkshopStation(Economy game, ParcelMover parcels, int room)
    : RoomStation(game, parcels, room, Economy.WorkshopCyclesPerSecond)
{
    private readonly double[] unitValues = new double[Economy.RecipeCount];
    private int readyCapacity;
    private bool rare;

    public override void Bind()
    {
        var terms = Game.CraftTermsOf(Room);
        BindRoom(Game.State.roomProcessors[Room], terms.Speed);
        readyCapacity = Economy.ShelfCapacity(Level);
        rare = terms.Rare;
        foreach (var recipe in Recipes)
        {
            unitValues[recipe] = terms.ValueOf(Game.ProductValue(recipe));
        }
    }

    protected override Span<Share> OffersInTurn() => OffersInTurn(new RawToCraft(readyCapacity));

    protected override void Load(ReadOnlySpan<Share> batch)
    {
        var (stock, cargo, location) = (Stock, Station.cargo, Game.State.activeLocation);
        // The cargo starts empty and a batch names each recipe once, so every recipe gets a parcel of its own.
        foreach (var (recipe, _, units) in batch)
        {
            stock[recipe].raw -= units;
            Parcels.AddNewLot(cargo, recipe, units, location, rare, unitValues[recipe]);
        }

        FixBatchMode();
    }

    protected override void Unload()
    {
        Parcels.Unload(Station.cargo, Parcels.Ready);
        var units = Station.batch;
        foreach (var recipe in Recipes)
        {
            var stock = Stock[recipe];
            stock.ready += units[recipe];
            stock.totalCrafted = Add(stock.totalCrafted, units[recipe]);
        }
    }

    /// <summary>A workshop crafts the raw ingredients whose items fit on its ready shelf.</summary>
    private readonly record struct RawToCraft(int ReadyCapacity) : ISupply
    {
        public int Available(RecipeState recipe) => Math.Min(recipe.raw, ReadyCapacity - recipe.ready);
    }
}
