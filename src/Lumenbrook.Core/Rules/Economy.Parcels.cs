namespace Lumenbrook.Core;

// Brings the parcel lists of a loaded shop in line with its counts, which are the truth.
public sealed partial class Economy
{
    /// <summary>How many recipes there were when stock had no parcels.</summary>
    private const int LegacyRecipeCount = 8;

    private void RebuildParcels()
    {
        var mover = new ParcelMover();
        State.readyLots = NormalizeLots(mover, State.readyLots, State.recipes.Select(recipe => recipe.ready));
        State.shopLots = NormalizeLots(mover, State.shopLots, State.recipes.Select(recipe => recipe.finished));
        foreach (var station in State.roomProcessors.Concat(State.deliveries))
        {
            station.cargo = NormalizeLots(mover, station.cargo, station.batch);
        }

        State.counter.cargo = NormalizeLots(mover, State.counter.cargo, State.counter.batch, State.counter.reservedValue);
    }

    /// <summary>Drops surplus items and makes up missing ones, which share what is left of a known total or get their old price.</summary>
    private List<ProductLot> NormalizeLots(
        ParcelMover mover, List<ProductLot>? parcels, IEnumerable<int> desired, double? legacyTotal = null)
    {
        var missing = desired.ToArray();
        var lots = new List<ProductLot>();
        foreach (var parcel in (parcels ?? []).Where(parcel => parcel is { quantity: > 0 } && IsRecipe(parcel.recipe)))
        {
            var kept = Math.Min(parcel.quantity, missing[parcel.recipe]);
            mover.AddLot(lots, parcel.recipe, kept, MarketOrHome(parcel.location), parcel.rare, BoundGold(parcel.unitValue));
            missing[parcel.recipe] -= kept;
        }

        var keptValue = lots.Sum(lot => lot.unitValue * lot.quantity);
        double? sharedValue = legacyTotal is { } total ? Math.Max(0, total - keptValue) / Math.Max(1, missing.Sum()) : null;
        for (var recipe = 0; recipe < RecipeCount; recipe++)
        {
            mover.AddLot(lots, recipe, missing[recipe], location: 0, rare: false, sharedValue ?? LegacyUnpricedProductValue(recipe));
        }

        return lots;
    }

    private double LegacyUnpricedProductValue(int recipe) => recipe < LegacyRecipeCount
        ? Recipes[recipe].basePrice * Math.Pow(EarlyResearchMultiplier, State.recipes[recipe].researchLevel) * RenovationMultiplier()
        : ProductValue(recipe);
}
