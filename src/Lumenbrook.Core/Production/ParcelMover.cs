using System.Runtime.InteropServices;

namespace Lumenbrook.Core;

/// <summary>Moves items between parcel lists, merging equal parcels. It reuses emptied parcels, so a running shop allocates none.</summary>
internal sealed class ParcelMover
{
    private readonly Stack<ProductLot> spares = [];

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

    /// <summary>Loads a recipe's oldest items into a cargo that has none of it yet, and returns how many the stock was short of.</summary>
    public int TakeLots(List<ProductLot> stock, int recipe, int quantity, List<ProductLot> cargo)
    {
        var index = 0;
        while (quantity > 0 && (index = IndexOf(stock, recipe, index)) >= 0)
        {
            var lot = stock[index];
            if (lot.quantity > quantity)
            {
                lot.quantity -= quantity;
                cargo.Add(Pack(recipe, quantity, lot.location, lot.rare, lot.unitValue));
                return 0;
            }

            quantity -= lot.quantity;
            stock.RemoveAt(index);
            cargo.Add(lot);
        }

        return quantity;
    }

    /// <summary>Empties a cargo into a stock.</summary>
    public void Unload(List<ProductLot> cargo, List<ProductLot> stock)
    {
        foreach (var lot in CollectionsMarshal.AsSpan(cargo))
        {
            if (Find(stock, lot.recipe, lot.location, lot.rare, lot.unitValue) is { } equal)
            {
                equal.quantity += lot.quantity;
                spares.Push(lot);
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
        foreach (var lot in CollectionsMarshal.AsSpan(cargo))
        {
            spares.Push(lot);
        }

        cargo.Clear();
    }

    private static int IndexOf(List<ProductLot> lots, int recipe, int start)
    {
        var span = CollectionsMarshal.AsSpan(lots);
        for (var index = start; index < span.Length; index++)
        {
            if (span[index].recipe == recipe)
            {
                return index;
            }
        }

        return -1;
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
        var lot = spares.TryPop(out var spare) ? spare : new ProductLot();
        lot.recipe = recipe;
        lot.quantity = quantity;
        lot.location = location;
        lot.rare = rare;
        lot.unitValue = unitValue;
        return lot;
    }
}
