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

    /// <summary>Adds items to the list as a parcel of their own, for a list that has none of their kind.</summary>
    public void AddNewLot(List<ProductLot> target, int recipe, int quantity, int location, bool rare, double unitValue)
    {
        if (quantity > 0)
        {
            target.Add(Pack(recipe, quantity, location, rare, unitValue));
        }
    }

    /// <summary>Moves the oldest items of a stock into an empty cargo, as many of each recipe as the batch deals it.</summary>
    /// <param name="missing">Zero, or less, for every recipe; left holding the units of each that the stock lacked.</param>
    /// <returns>Whether the stock had all the units, so that <paramref name="missing"/> holds none.</returns>
    /// <remarks>
    /// No parcel before the first of a dealt recipe has one, and none is wanted once all are found, so the scan skips both.
    /// A parcel of no known recipe stops the move wherever it is met, so while there are any the scan covers the whole list.
    /// </remarks>
    public bool TakeLots(ParcelShelf stock, ReadOnlySpan<Share> batch, Span<int> missing, List<ProductLot> cargo)
    {
        var stillWanted = 0L;
        var start = int.MaxValue;
        foreach (var (recipe, _, units) in batch)
        {
            if (units > 0)
            {
                missing[recipe] = units;
                stillWanted += units;
                start = Math.Min(start, stock.FirstOf(recipe));
            }
        }

        var scanAll = stock.HasStrays;
        var anyEmptied = false;
        var lots = CollectionsMarshal.AsSpan(stock.Lots);
        for (var index = start; index < lots.Length && (stillWanted > 0 || scanAll); index++)
        {
            var lot = lots[index];
            ref var wanted = ref missing[lot.recipe];
            if (wanted > 0)
            {
                var units = Math.Min(lot.quantity, wanted);
                wanted -= units;
                stillWanted -= units;
                if (units == lot.quantity)
                {
                    // The parcel itself travels, rather than an equal one while it waits to be reused.
                    cargo.Add(stock.TakeWhole(index));
                    anyEmptied = true;
                }
                else
                {
                    lot.quantity -= units;
                    cargo.Add(Pack(lot.recipe, units, lot.location, lot.rare, lot.unitValue));
                }
            }
        }

        if (anyEmptied)
        {
            stock.RemoveEmptied(spares);
        }

        return stillWanted == 0;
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
