using System.Runtime.InteropServices;

namespace Lumenbrook.Core;

/// <summary>A stock's parcels, with the place of each recipe's first one, so that finding an equal parcel seldom scans.</summary>
/// <remarks>The places hold while the parcel mover alone changes the list, so each call of the chain binds the shelf anew.</remarks>
internal sealed class ParcelShelf
{
    private const int None = -1;

    /// <summary>Holds the place of a parcel that has left whole, until the emptied ones are removed.</summary>
    private static readonly ProductLot Gone = new();

    private readonly int[] firstOf = new int[Economy.RecipeCount];

    public List<ProductLot> Lots { get; private set; } = [];

    public void Bind(List<ProductLot> lots)
    {
        Lots = lots;
        Reindex();
    }

    /// <summary>The place of a known recipe's first parcel, or past the end if it has none.</summary>
    public int FirstOf(int recipe) => firstOf[recipe] == None ? int.MaxValue : firstOf[recipe];

    /// <summary>The earliest parcel of this kind, or null; no earlier parcel has the recipe, so the search starts at its first.</summary>
    public ProductLot? Find(int recipe, int location, bool rare, double unitValue)
    {
        var first = IsIndexed(recipe) ? firstOf[recipe] : 0;
        if (first == None)
        {
            return null;
        }

        // The same loop as the parcel mover's search of a cargo, written out here: sharing it slows the catch-up measurably.
        foreach (var lot in CollectionsMarshal.AsSpan(Lots)[first..])
        {
            if (lot.recipe == recipe && lot.location == location && lot.rare == rare && lot.unitValue == unitValue)
            {
                return lot;
            }
        }

        return null;
    }

    public void Add(ProductLot lot)
    {
        Place(lot, Lots.Count);
        Lots.Add(lot);
    }

    /// <summary>Takes a parcel out whole; the list must have its emptied parcels removed before anything else reads it.</summary>
    public ProductLot TakeWhole(int index)
    {
        ref var place = ref CollectionsMarshal.AsSpan(Lots)[index];
        var lot = place;
        place = Gone;
        return lot;
    }

    /// <summary>Takes the emptied parcels out of the list, keeping the order of the rest, and finds each recipe's first parcel again.</summary>
    public void RemoveEmptied(SpareLots spares)
    {
        ForgetPlaces();
        var lots = CollectionsMarshal.AsSpan(Lots);
        var kept = 0;
        foreach (var lot in lots)
        {
            if (lot.quantity > 0)
            {
                Place(lot, kept);
                lots[kept++] = lot;
            }
            else if (lot != Gone)
            {
                spares.Put(lot);
            }
        }

        CollectionsMarshal.SetCount(Lots, kept);
    }

    private void Reindex()
    {
        ForgetPlaces();
        var lots = CollectionsMarshal.AsSpan(Lots);
        for (var index = 0; index < lots.Length; index++)
        {
            Place(lots[index], index);
        }
    }

    private void ForgetPlaces() => firstOf.AsSpan().Fill(None);

    private void Place(ProductLot lot, int index)
    {
        if (IsIndexed(lot.recipe) && firstOf[lot.recipe] == None)
        {
            firstOf[lot.recipe] = index;
        }
    }

    // Parcels of no known recipe get no place, and a search for one scans the whole list.
    private static bool IsIndexed(int recipe) => (uint)recipe < Economy.RecipeCount;
}
