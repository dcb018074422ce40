namespace Lumenbrook.Core;

// Steady-state estimates of the chain, for display and advice; time stepping never uses them.
public sealed partial class Economy
{
    public FlowSnapshot Flow()
    {
        var sold = Sold(out var deliveredTotal);
        var flow = new FlowSnapshot
        {
            supplyRate = Enumerable.Range(0, RecipeCount).Sum(ProducerRate),
            processingRate = Enumerable.Range(0, RoomCount).Sum(ProcessingRate),
            retailRate = SellingRate(),
            throughput = sold.Sum(),
            incomePerSecond = IncomeOf(sold),
        };
        flow.bottleneck = ShopBottleneck(flow, deliveredTotal);
        return flow;
    }

    /// <summary>
    /// The income of <see cref="Flow"/> alone, for a figure shown every frame, without the rates and the bottleneck it
    /// leaves unread.
    /// </summary>
    public double IncomePerSecond() => IncomeOf(Sold(out _));

    /// <summary>The flow of one craft room, whose retail rate is the rate of its delivery.</summary>
    public FlowSnapshot RoomFlow(int room)
    {
        if (!IsRoom(room))
        {
            return new FlowSnapshot();
        }

        var supply = RoomRecipes[room].Sum(ProducerRate);
        var processing = ProcessingRate(room);
        var delivery = DeliveryRate(room);
        var throughput = Math.Min(supply, Math.Min(processing, delivery));
        return new FlowSnapshot
        {
            supplyRate = supply,
            processingRate = processing,
            retailRate = delivery,
            throughput = throughput,
            bottleneck = supply <= throughput ? FlowSnapshot.Production
                : processing <= delivery ? FlowSnapshot.Processing
                : FlowSnapshot.Delivery,
        };
    }

    /// <summary>Shares a capacity fairly: small supplies pass whole, and the others split what is left evenly.</summary>
    internal static double[] Allocate(double[] supply, double capacity)
    {
        var shares = new double[supply.Length];
        var wanting = Enumerable.Range(0, supply.Length).ToList();
        while (wanting.Count > 0)
        {
            var share = capacity / wanting.Count;
            foreach (var entry in wanting)
            {
                shares[entry] = Math.Min(supply[entry], share);
                capacity -= supply[entry] <= share ? supply[entry] : 0;
            }

            if (wanting.RemoveAll(entry => supply[entry] <= share) == 0)
            {
                break;
            }
        }

        return shares;
    }

    /// <summary>What the counter sells of each recipe a second, out of what the rooms deliver.</summary>
    private double[] Sold(out double deliveredTotal)
    {
        var delivered = new double[RecipeCount];
        deliveredTotal = 0.0;
        for (var room = 0; room < RoomCount; room++)
        {
            var shares = RoomShares(room);
            deliveredTotal += shares.Sum();
            foreach (var recipe in RoomRecipes[room])
            {
                delivered[recipe] = shares[recipe];
            }
        }

        return Allocate(delivered, SellingRate());
    }

    private double IncomeOf(double[] sold) => sold.Select((rate, recipe) => rate * CraftedValue(recipe)).Sum();

    private double[] RoomShares(int room)
    {
        var supply = new double[RecipeCount];
        foreach (var recipe in RoomRecipes[room])
        {
            supply[recipe] = ProducerRate(recipe);
        }

        return Allocate(supply, Math.Min(ProcessingRate(room), DeliveryRate(room)));
    }

    private string ShopBottleneck(FlowSnapshot flow, double deliveredTotal)
    {
        if (flow.retailRate < deliveredTotal - Epsilon)
        {
            return FlowSnapshot.Retail;
        }

        if (flow.supplyRate <= deliveredTotal + Epsilon)
        {
            return FlowSnapshot.Production;
        }

        var deliveryLags = Enumerable.Range(0, RoomCount).Any(room => RoomFlow(room).bottleneck == FlowSnapshot.Delivery);
        return deliveryLags ? FlowSnapshot.Delivery : FlowSnapshot.Processing;
    }
}
