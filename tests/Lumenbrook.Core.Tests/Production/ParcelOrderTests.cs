using System.Globalization;

namespace Lumenbrook.Core.Tests;

/// <summary>A batch takes its units one at a time in turn, each from its recipe's first parcel, so its cargo lies in that order.</summary>
public class ParcelOrderTests
{
    // Parcels are written recipe x quantity @ unit value, in list order.
    [Theory]
    [InlineData("delivery", 10, 0, "1x1@5 0x1@3", "0x1@3 1x1@5", "")]
    [InlineData("delivery", 10, 1, "0x1@3 1x1@5", "1x1@5 0x1@3", "")]
    [InlineData("delivery", 25, 0, "0x1@3 0x1@4 1x2@5", "0x1@3 1x2@5 0x1@4", "")]
    [InlineData("delivery", 25, 0, "1x3@5 0x1@3 0x5@4", "0x1@3 1x2@5 0x1@4", "1x1@5 0x4@4")]
    [InlineData("counter", 10, 0, "1x1@5 0x1@3", "0x1@3 1x1@5", "")]
    [InlineData("counter", 25, 19, "3x1@2 1x2@5 3x1@6", "1x2@5 3x1@2 3x1@6", "")]
    public void ABatchTakesItsUnitsInTurnFromTheFirstParcelOfEachRecipe(
        string station, int level, int cursor, string stock, string cargo, string left)
    {
        var counter = station == "counter";
        var game = Shops.Grown(level, state =>
        {
            (counter ? state.counter : state.deliveries[0]).cursor = cursor;
            (counter ? state.shopLots : state.readyLots).AddRange(Lots(stock));
            foreach (var lot in Lots(stock))
            {
                _ = counter ? state.recipes[lot.recipe].finished += lot.quantity : state.recipes[lot.recipe].ready += lot.quantity;
            }
        });

        game.Tick(0.001);

        var state = game.State;
        Assert.Equal(Contents(cargo), (counter ? state.counter : state.deliveries[0]).cargo.Contents());
        Assert.Equal(Contents(left), (counter ? state.shopLots : state.readyLots).Contents());
    }

    // Added parcel by parcel, the first would come to 0.6000000000000001 and the second to 0.8999999999999999.
    [Theory]
    [InlineData("0x2@0.2 1x2@0.1", "0.2 0.1 0.2 0.1")]
    [InlineData("0x1@0.1 0x1@0.2 1x2@0.3", "0.1 0.3 0.2 0.3")]
    public void TheCounterReservesItsUnitsValuesOneAtATimeInTheOrderTheyCame(string stock, string unitValues)
    {
        var game = Shops.Grown(25, state =>
        {
            state.shopLots.AddRange(Lots(stock));
            Lots(stock).ForEach(lot => state.recipes[lot.recipe].finished += lot.quantity);
        });

        game.Tick(0.001);

        var expected = unitValues.Split(' ').Select(value => double.Parse(value, CultureInfo.InvariantCulture)).Aggregate((sum, value) => sum + value);
        Assert.Equal(expected, game.State.counter.reservedValue);
        Assert.NotEqual(game.State.counter.cargo.Sum(lot => lot.unitValue * lot.quantity), expected);
    }

    [Fact]
    public void StockEditedBetweenCallsIsTakenAsOneParcelAtATime()
    {
        var game = Shops.Grown(25, state =>
        {
            state.shopLots.AddRange(Lots("1x2@5"));
            state.recipes[1].finished = 2;
        });
        var plain = game.ProductValue(0);
        game.State.shopLots.Insert(0, new ProductLot { recipe = Economy.RecipeCount, quantity = 1, unitValue = 9 });
        game.State.shopLots.Add(new ProductLot { recipe = 0, quantity = 1, unitValue = plain });
        game.State.recipes[0].finished = 2;

        game.Tick(0.001);

        // Recipe 0 takes the first turn although its parcel lies last; its second unit has none, so it joins the first.
        // A parcel of no recipe is nobody's first parcel, and stays.
        Assert.Equal([(0, 2, plain), (1, 2, 5.0)], game.State.counter.cargo.Contents());
        Assert.Equal(plain + 5 + plain + 5, game.State.counter.reservedValue);
        Assert.Equal([(Economy.RecipeCount, 1, 9.0)], game.State.shopLots.Contents());
    }

    private static (int Recipe, int Quantity, double UnitValue)[] Contents(string lots) => Lots(lots).Contents();

    private static List<ProductLot> Lots(string lots) =>
    [
        .. lots.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(lot =>
        {
            var parts = lot.Split('x', '@');
            return new ProductLot
            {
                recipe = int.Parse(parts[0], CultureInfo.InvariantCulture),
                quantity = int.Parse(parts[1], CultureInfo.InvariantCulture),
                unitValue = double.Parse(parts[2], CultureInfo.InvariantCulture),
            };
        }),
    ];
}
