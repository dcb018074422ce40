/*
 * Sells finished items in timed batches: units leave the finished stock when a batch starts, and
 * the sale is credited only when its cycle completes. Loading moves the matching parcels into the
 * cargo and settles the batch's gold in the station's reservedValue. Unloading pays out from the
 * cargo, the unit counts and that reserve, before the base class clears the counts.
 */
using System.Runtime.InteropServices;

namespace Lumenbrook.Core;

/// <summary>Sells finished items of every recipe, and credits the sale to gold, essence, orders and markets.</summary>
internal sealed class CounterStation(Economy game, ParcelMover parcels)
    : BatchStation(game, parcels, [.. Enumerable.Range(0, Economy.RecipeCount)])
{
    private const int SalesPerEssence = 25;

    public override void Bind() => Bind(Game.State.counter, Game.CounterBatchSize(Game.State.counter.level));

    public override void RefreshRate(double managerSpeed) => Rate = Economy.LevelSpeed(Station.level) * managerSpeed / Economy.SaleSeconds;

    protected override Span<Share> OffersInTurn() => OffersInTurn(default(Finished));

    protected override void Load(ReadOnlySpan<Share> batch)
    {
        var stock = Stock;
        foreach (var (recipe, _, units) in batch)
        {
            stock[recipe].finished -= units;
        }

        LoadParcels(batch, Parcels.Shop);
        // Must follow the loading above, since the mover values only the last batch it took.
        Station.reservedValue = BoundGold(Parcels.ValueOfTaken(batch));
    }

    protected override void Unload()
    {
        CreditParcels();
        CreditUnits();
        CreditGold();
    }

    private void CreditParcels()
    {
        foreach (var parcel in CollectionsMarshal.AsSpan(Station.cargo))
        {
            Game.CreditLocationSale(parcel);
            if (parcel.rare)
            {
                ref var rareSales = ref Game.State.rareSales[Economy.RoomForRecipe(parcel.recipe)];
                rareSales = Add(rareSales, parcel.quantity);
            }
        }

        // Comes after the loop because the parcels go back to the spares to be reused; the base
        // class does not empty the cargo itself.
        Parcels.Discard(Station.cargo);
    }

    private void CreditUnits()
    {
        var ordersWait = Game.HasUnfilledOrders();
        var (stock, batch) = (Stock, Station.batch);
        var sold = 0;
        foreach (var recipe in Recipes)
        {
            var units = batch[recipe];
            stock[recipe].totalSold = Add(stock[recipe].totalSold, units);
            sold += units;
            if (ordersWait)
            {
                Game.CreditOrderSales(recipe, units);
            }
        }

        var state = Game.State;
        var soldBefore = state.totalSold;
        state.totalSold = Add(soldBefore, sold);
        // Counts the multiples of SalesPerEssence that the running total passed, so remainders
        // carry over between batches: from 48 to 53 sales gives 53 / 25 - 48 / 25 = 2 - 1 = 1
        // essence.
        state.essence = Add(state.essence, state.totalSold / SalesPerEssence - soldBefore / SalesPerEssence);
    }

    private void CreditGold()
    {
        var state = Game.State;
        state.gold = AddGold(state.gold, Station.reservedValue);
        state.lifetimeGold = AddGold(state.lifetimeGold, Station.reservedValue);
        state.runGoldEarned = AddGold(state.runGoldEarned, Station.reservedValue);
        // The base class's clearing leaves the reserve alone, so it is emptied here once paid.
        Station.reservedValue = 0;
    }

    /// <summary>The counter sells whatever is finished.</summary>
    private readonly struct Finished : ISupply
    {
        public int Available(RecipeState recipe) => recipe.finished;
    }
}
