using System.Runtime.InteropServices;

namespace Lumenbrook.Core;

/// <summary>Moves items between parcel lists, merging equal parcels. It reuses emptied parcels, so a running shop allocates none.</summary>
internal sealed class ParcelMover
{
    private readonly SpareLots spares = new();

    /// <summary>The crafted items that wait for a delivery.</summary>
    public ParcelShelf Ready { get; } = new();

    /// <summary>The items on the counter's shelves.</summary>
    public ParcelShelf Shop { get; } = new();

    public void Bind(SaveState state)
    {
        Ready.Bind(state.readyLots);
        Shop.Bind(state.shopLots);
    }

    /// <summary>Adds items to the list's parcel of the same kind, or to a new one at its end.</summary>
    public void AddLot(List<ProductLot> target, int recipe, int quantity, int location, bool rare, double unitValue)
    {
        if (quantity <= 0)
        {
            return;
        }

        if (Find(target, recipe, location, rare, unitValue) is { } equal)
        {
            equal.quantity += quantity;
        }
        else
        {
            target.Add(Pack(recipe, quantity, location, rare, unitValue));
        }
    }

    /// <summary>Moves the oldest items of a stock into an empty cargo, counting down the units that are wanted of each recipe.</summary>
    public void TakeLots(ParcelShelf stock, Span<int> wanted, List<ProductLot> cargo)
    {
        var anyEmptied = false;
        foreach (var lot in CollectionsMarshal.AsSpan(stock.Lots))
        {
            if (wanted[lot.recipe] > 0)
            {
                var units = Math.Min(lot.quantity, wanted[lot.recipe]);
                wanted[lot.recipe] -= units;
                lot.quantity -= units;
                cargo.Add(Pack(lot.recipe, units, lot.location, lot.rare, lot.unitValue));
                anyEmptied |= lot.quantity == 0;
            }
        }

        if (anyEmptied)
        {
            RemoveEmptied(stock.Lots);
            stock.Reindex();
        }
    }

    /// <summary>Empties a cargo into a stock.</summary>
    public void Unload(List<ProductLot> cargo, ParcelShelf stock)
    {
        foreach (var lot in CollectionsMarshal.AsSpan(cargo))
        {
            if (stock.Find(lot.recipe, lot.location, lot.rare, lot.unitValue) is { } equal)
            {
                equal.quantity += lot.quantity;
                spares.Put(lot);
            }
            else
            {
                stock.Add(lot);
            }
        }

        cargo.Clear();
    }

    /// <summary>Empties a cargo whose items have left the shop.</summary>
    public void Discard(List<ProductLot> cargo)
    {
        spares.PutAll(CollectionsMarshal.AsSpan(cargo));
        cargo.Clear();
    }

    private static ProductLot? Find(List<ProductLot> lots, int recipe, int location, bool rare, double unitValue)
    {
        foreach (var lot in CollectionsMarshal.AsSpan(lots))
        {
            if (lot.recipe == recipe && lot.location == location && lot.rare == rare && lot.unitValue == unitValue)
            {
                return lot;
            }
        }

        return null;
    }

    private void RemoveEmptied(List<ProductLot> stock)
    {
        var lots = CollectionsMarshal.AsSpan(stock);
        var kept = 0;
        foreach (var lot in lots)
        {
            if (lot.quantity > 0)
            {
                lots[kept++] = lot;
            }
            else
            {
                spares.Put(lot);
            }
        }

        CollectionsMarshal.SetCount(stock, kept);
    }

    private ProductLot Pack(int recipe, int quantity, int location, bool rare, double unitValue)
    {
        var lot = spares.Take();
        lot.recipe = recipe;
        lot.quantity = quantity;
        lot.location = location;
        lot.rare = rare;
        lot.unitValue = unitValue;
        return lot;
    }
}
