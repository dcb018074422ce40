using System.Runtime.InteropServices;

namespace Lumenbrook.Core;

/// <summary>Moves items between parcel lists, merging equal parcels. It reuses emptied parcels, so a running shop allocates none.</summary>
internal sealed class ParcelMover
{
    private readonly SpareLots spares = new();

    // The parcels of the last batch taken whose first units came after the first round, and the value of each turn's first unit.
    private readonly double[] firstValue = new double[Economy.RecipeCount];
    private Later[] laters = new Later[Economy.RecipeCount];
    private int laterCount;

    // The walk through the last batch's units, by turn.
    private readonly int[] givers = new int[Economy.RecipeCount];
    private readonly int[] unitsLeft = new int[Economy.RecipeCount];
    private readonly double[] unitValue = new double[Economy.RecipeCount];

    // The last sum of a batch whose first turn was each recipe's, once there was one.
    private readonly KnownSum?[] sums = new KnownSum?[Economy.RecipeCount];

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

    /// <summary>
    /// Moves a batch's units from a stock into an empty cargo as if one at a time, round by round in the batch's turns, each from
    /// the first parcel of its recipe and merged into the first equal parcel of the cargo. A unit that the stock lacks travels at
    /// its plain value from the home market.
    /// </summary>
    /// <remarks>
    /// Every parcel of the cargo thus lies where its first unit would have arrived: by the round in which it started to give,
    /// then by the turn of its recipe. Nearly always a recipe's first parcel holds all its units, which then arrive in the first
    /// round, in turn order, and are packed at once; only parcels that start to give in a later round wait to be sorted.
    /// </remarks>
    public void TakeLots(ParcelShelf stock, ReadOnlySpan<Share> batch, List<ProductLot> cargo, Economy game)
    {
        laterCount = 0;
        var anyEmptied = false;
        var lots = CollectionsMarshal.AsSpan(stock.Lots);
        for (var turn = 0; turn < batch.Length; turn++)
        {
            var (recipe, _, units) = batch[turn];
            var taken = 0;
            for (var index = stock.FirstOf(recipe); index < lots.Length && taken < units; index++)
            {
                var lot = lots[index];
                if (lot.recipe != recipe || lot.quantity <= 0)
                {
                    continue;
                }

                var giving = Math.Min(lot.quantity, units - taken);
                if (giving == lot.quantity)
                {
                    // The parcel itself travels, rather than an equal one while it waits to be reused.
                    Arrive(stock.TakeWhole(index), taken, turn, cargo);
                    anyEmptied = true;
                }
                else
                {
                    lot.quantity -= giving;
                    Arrive(Pack(recipe, giving, lot.location, lot.rare, lot.unitValue), taken, turn, cargo);
                }

                taken += giving;
            }

            if (taken < units)
            {
                Arrive(Pack(recipe, units - taken, location: 0, rare: false, game.ProductValue(recipe)), taken, turn, cargo);
            }
        }

        if (anyEmptied)
        {
            stock.RemoveEmptied(spares);
        }

        if (laterCount > 0)
        {
            StowLaters(cargo);
        }
    }

    /// <summary>The worth of the units of the last batch taken, added up one unit at a time in the order in which they came.</summary>
    /// <remarks>
    /// A counter deals much the same batch again and again, and each sum takes a long chain of additions, so the last sum from
    /// each first recipe is kept and given again for a batch of the same units and values in the same turns.
    /// </remarks>
    public double ValueOfTaken(ReadOnlySpan<Share> batch)
    {
        if (batch.IsEmpty || laterCount > 0)
        {
            return AddUpUnits(batch);
        }

        var values = MemoryMarshal.Cast<double, long>(firstValue.AsSpan(0, batch.Length));
        var known = sums[batch[0].Recipe] ??= new KnownSum();
        if (known.IsFor(batch, values))
        {
            return known.Total;
        }

        known.Keep(batch, values, AddUpUnits(batch));
        return known.Total;
    }

    private double AddUpUnits(ReadOnlySpan<Share> batch)
    {
        var total = 0.0;
        var giving = 0;
        for (var turn = 0; turn < batch.Length; turn++)
        {
            if (batch[turn].Units > 0)
            {
                (unitsLeft[turn], unitValue[turn]) = (batch[turn].Units, firstValue[turn]);
                givers[giving++] = turn;
            }
        }

        var later = 0;
        for (var round = 0; giving > 0; round++)
        {
            for (; later < laterCount && laters[later].Round == round; later++)
            {
                unitValue[laters[later].Turn] = laters[later].Value;
            }

            var stillGiving = 0;
            foreach (var turn in givers.AsSpan(0, giving))
            {
                total += unitValue[turn];
                if (--unitsLeft[turn] > 0)
                {
                    givers[stillGiving++] = turn;
                }
            }

            giving = stillGiving;
        }

        return total;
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

    /// <summary>Packs a parcel whose units start to come in the given round, or keeps it for later if that is not the first.</summary>
    private void Arrive(ProductLot lot, int round, int turn, List<ProductLot> cargo)
    {
        if (round == 0)
        {
            // No earlier parcel has this recipe, so none is equal.
            firstValue[turn] = lot.unitValue;
            cargo.Add(lot);
            return;
        }

        if (laterCount == laters.Length)
        {
            Array.Resize(ref laters, laters.Length * 2);
        }

        laters[laterCount++] = new Later(round, turn, lot.unitValue, lot);
    }

    /// <summary>Puts the later parcels into the cargo in the order of their first units, each into an equal parcel if there is one.</summary>
    private void StowLaters(List<ProductLot> cargo)
    {
        SortLaters();
        foreach (ref var later in laters.AsSpan(0, laterCount))
        {
            var lot = later.Lot!;
            later.Lot = null;
            if (Find(cargo, lot.recipe, lot.location, lot.rare, lot.unitValue) is { } equal)
            {
                equal.quantity += lot.quantity;
                spares.Put(lot);
            }
            else
            {
                cargo.Add(lot);
            }
        }
    }

    /// <summary>Sorts the later parcels by round, then turn; there are few, and seldom any.</summary>
    private void SortLaters()
    {
        for (var next = 1; next < laterCount; next++)
        {
            var moving = laters[next];
            var place = next;
            for (; place > 0 && laters[place - 1].ComesAfter(moving); place--)
            {
                laters[place] = laters[place - 1];
            }

            laters[place] = moving;
        }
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

    /// <summary>A parcel whose units start to come in a later round than the first, when its recipe's earlier parcel ran out.</summary>
    private record struct Later(int Round, int Turn, double Value, ProductLot? Lot)
    {
        public readonly bool ComesAfter(Later other) => Round > other.Round || (Round == other.Round && Turn > other.Turn);
    }
}
