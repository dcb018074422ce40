using System.Runtime.InteropServices;

namespace Lumenbrook.Core;

/// <summary>A stock's parcels, with the place of each recipe's first one, so that finding an equal parcel seldom scans.</summary>
/// <remarks>The places hold while the parcel mover alone changes the list, so each call of the chain binds the shelf anew.</remarks>
internal sealed class ParcelShelf
{
    private const int None = -1;

    private readonly int[] firstOf = new int[Economy.RecipeCount];

    public List<ProductLot> Lots { get; private set; } = [];

    public void Bind(List<ProductLot> lots)
    {
        Lots = lots;
        Reindex();
    }

    /// <summary>The earliest parcel of this kind, or null; no earlier parcel has the recipe, so the search starts at its first.</summary>
    public ProductLot? Find(int recipe, int location, bool rare, double unitValue)
    {
        var first = IsIndexed(recipe) ? firstOf[recipe] : 0;
        if (first == None)
        {
            return null;
        }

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
        if (IsIndexed(lot.recipe) && firstOf[lot.recipe] == None)
        {
            firstOf[lot.recipe] = Lots.Count;
        }

        Lots.Add(lot);
    }

    /// <summary>Finds each recipe's first parcel again, after parcels have left the list.</summary>
    public void Reindex()
    {
        firstOf.AsSpan().Fill(None);
        var lots = CollectionsMarshal.AsSpan(Lots);
        for (var index = lots.Length - 1; index >= 0; index--)
        {
            if (IsIndexed(lots[index].recipe))
            {
                firstOf[lots[index].recipe] = index;
            }
        }
    }

    // Parcels of no known recipe get no place, and a search for one scans the whole list.
    private static bool IsIndexed(int recipe) => (uint)recipe < Economy.RecipeCount;
}
