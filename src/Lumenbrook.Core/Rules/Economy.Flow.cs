namespace Lumenbrook.Core;

// Steady-state estimates of the chain, for display and advice; time stepping never uses them.
public sealed partial class Economy
{
    public FlowSnapshot Flow()
    {
        var sold = new double[RecipeCount];
        var deliveredTotal = Sell(sold);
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
    /// leaves unread, and without a new array for them.
    /// </summary>
    public double IncomePerSecond()
    {
        Span<double> sold = stackalloc double[RecipeCount];
        Sell(sold);
        return IncomeOf(sold);
    }

    /// <summary>The flow of one craft room, whose retail rate is the rate of its delivery.</summary>
    public FlowSnapshot RoomFlow(int room)
    {
        if (!IsRoom(room))
        {
            return new FlowSnapshot();
        }

        var supply = SupplyOf(room);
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

    /// <summary>
    /// Shares a capacity fairly, into the shares given: small supplies pass whole, and the others split what is left evenly.
    /// The room for the entries still wanting is given too, so that a figure worked out every frame makes no new arrays.
    /// </summary>
    private static void Allocate(ReadOnlySpan<double> supply, double capacity, Span<double> shares, Span<int> wanting)
    {
        var count = supply.Length;
        for (var entry = 0; entry < count; entry++)
        {
            wanting[entry] = entry;
        }

        while (count > 0)
        {
            var share = capacity / count;
            var kept = 0;
            for (var index = 0; index < count; index++)
            {
                var entry = wanting[index];
                shares[entry] = Math.Min(supply[entry], share);
                if (supply[entry] <= share)
                {
                    capacity -= supply[entry];
                }
                else
                {
                    wanting[kept++] = entry;
                }
            }

            if (kept == count)
            {
                break;
            }

            count = kept;
        }
    }

    /// <summary>
    /// Fills in what the counter sells of each recipe a second, out of what the rooms deliver, and returns what they deliver
    /// in all. The managers' speeds are read once for every station of their department.
    /// </summary>
    internal double Sell(Span<double> sold)
    {
        Span<double> supply = stackalloc double[RecipeCount];
        Span<double> shares = stackalloc double[RecipeCount];
        Span<double> delivered = stackalloc double[RecipeCount];
        Span<int> wanting = stackalloc int[RecipeCount];
        var (producing, processing) = (ManagerSpeed(Department.Production), ManagerSpeed(Department.Processing));
        var deliveredTotal = 0.0;
        for (var room = 0; room < RoomCount; room++)
        {
            supply.Clear();
            foreach (var recipe in RoomRecipes[room])
            {
                supply[recipe] = ProducerRate(recipe, producing);
            }

            Allocate(supply, Math.Min(ProcessingRate(room, processing), DeliveryRate(room, processing)), shares, wanting);
            deliveredTotal += SumOf(shares);
            foreach (var recipe in RoomRecipes[room])
            {
                delivered[recipe] = shares[recipe];
            }
        }

        Allocate(delivered, SellingRate(), sold, wanting);
        return deliveredTotal;
    }

    /// <summary>
    /// Adds up in recipe order what the sales bring, each at <see cref="CraftedValue"/>, with each room's terms read once for
    /// all of its recipes.
    /// </summary>
    private double IncomeOf(ReadOnlySpan<double> sold)
    {
        Span<CraftTerms> terms = stackalloc CraftTerms[RoomCount];
        for (var room = 0; room < RoomCount; room++)
        {
            terms[room] = CraftTermsOf(room);
        }

        var income = 0.0;
        for (var recipe = 0; recipe < sold.Length; recipe++)
        {
            income += sold[recipe] * terms[RoomForRecipe(recipe)].ValueOf(ProductValue(recipe));
        }

        return income;
    }

    /// <summary>What a room's producers make a second, added up in recipe order, with no delegate made for the drawer's every frame.</summary>
    private double SupplyOf(int room)
    {
        var supply = 0.0;
        foreach (var recipe in RoomRecipes[room])
        {
            supply += ProducerRate(recipe);
        }

        return supply;
    }

    /// <summary>Added up in order from the first, as the sums of the whole shop's figures are.</summary>
    private static double SumOf(ReadOnlySpan<double> values)
    {
        var sum = 0.0;
        foreach (var value in values)
        {
            sum += value;
        }

        return sum;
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
