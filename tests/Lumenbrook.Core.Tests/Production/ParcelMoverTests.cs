/*
 * Checks the order and merging of parcels when ParcelMover takes some off a shelf and unloads
 * others.
 */
namespace Lumenbrook.Core.Tests;

public class ParcelMoverTests
{
    [Fact]
    public void UnloadingMergesIntoTheEarliestEqualParcelAfterParcelsBeforeItLeft()
    {
        var mover = new ParcelMover();
        var shelf = new ParcelShelf();
        shelf.Bind([Lot(recipe: 0, quantity: 2, value: 1), Lot(recipe: 1, quantity: 3, value: 5), Lot(recipe: 1, quantity: 4, value: 7)]);

        mover.TakeLots(shelf, [new Share(Recipe: 0, Available: 2, Units: 2)], [], new Economy());
        // With recipe 0 gone, 3 + 10 units merge at value 5, the parcel at value 7 stays apart,
        // and recipe 0 finds no equal and goes last.
        mover.Unload([Lot(recipe: 1, quantity: 10, value: 5), Lot(recipe: 0, quantity: 1, value: 1)], shelf);

        Assert.Equal([(1, 13, 5.0), (1, 4, 7.0), (0, 1, 1.0)], shelf.Lots.Select(lot => (lot.recipe, lot.quantity, lot.unitValue)));
    }

    private static ProductLot Lot(int recipe, int quantity, double value) => new() { recipe = recipe, quantity = quantity, unitValue = value };
}
