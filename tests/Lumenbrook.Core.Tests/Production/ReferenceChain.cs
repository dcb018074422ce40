/*
 * Moves an Economy's own state through time as a plain model to compare the real Tick with. Tick
 * starts the jobs that can start, finds the next moment a cycle or timer ends, advances to it and
 * completes what is done, until the time is used up. Units go from raw stock through workshop
 * cargo, readyLots, delivery cargo and shopLots to the counter. Recipe counts and parcels must
 * change together along the way, since jobs are chosen by the counts but filled from the parcels.
 */
namespace Lumenbrook.Core.Tests;

/// <summary>The production chain at its plainest: one unit at a time, with nothing remembered between steps.</summary>
internal sealed class ReferenceChain(Economy game)
{
    /// <summary>
    /// Time or a timer at or below this counts as used up, so rounding leftovers cause no extra
    /// steps.
    /// </summary>
    private const double Epsilon = 1e-8;

    private static readonly int[] AllRooms = [.. Enumerable.Range(0, Economy.RoomCount)];
    private static readonly int[] AllRecipes = [.. Enumerable.Range(0, Economy.RecipeCount)];

    private SaveState State => game.State;

    /// <summary>
    /// Jobs are started once before the first step, even when no time passes, and again after each
    /// step, the last included.
    /// </summary>
    public void Tick(double seconds)
    {
        for (StartJobs(); seconds > Epsilon; StartJobs())
        {
            // Listed before the timers decay, so a boost that ends with this step still counts for
            // the whole of it, and completing one cycle cannot change which others run.
            var cycles = RunningCycles().ToList();
            double[] timers = [State.boostRemaining, State.rewardCooldown, .. State.managers.Select(manager => manager.activeRemaining)];
            // Speeds hold only until the next end. With 5 s left on a cycle and 2 s on the boost,
            // the step is 2 s, and the rest of the cycle runs at the lower rate.
            var ends = cycles.Select(cycle => (1 - cycle.Progress) / cycle.Rate).Concat(timers.Where(timer => timer > Epsilon));
            var step = ends.Append(seconds).Min();
            ShopTimers.Decay(State, step);
            foreach (var (progress, rate, setProgress, complete) in cycles)
            {
                var reached = Math.Min(1, progress + step * rate);
                // Rounding may leave a finished cycle just under 1, so 0.99999999 counts as done.
                // Progress restarts at 0 before the completion runs.
                setProgress(reached >= 0.99999999 ? 0 : reached);
                if (reached >= 0.99999999)
                {
                    complete();
                }
            }

            seconds -= step;
        }
    }

    /// <summary>
    /// Merges only when all four traits match, the unit value exactly. Otherwise the list keeps the
    /// given object itself, so the caller must not go on using it.
    /// </summary>
    private static void AddLot(List<ProductLot> lots, ProductLot lot)
    {
        var equal = lots.Find(other =>
            (other.recipe, other.location, other.rare, other.unitValue) == (lot.recipe, lot.location, lot.rare, lot.unitValue));
        if (equal is null)
        {
            lots.Add(lot);
        }
        else
        {
            equal.quantity += lot.quantity;
        }
    }

    /// <summary>
    /// Throws when the recipe has no parcel, so callers check the recipe's count first and count
    /// and parcels have to agree.
    /// </summary>
    private static ProductLot TakeOneLot(List<ProductLot> lots, int recipe)
    {
        var source = lots.First(lot => lot.recipe == recipe);
        source.quantity--;
        lots.RemoveAll(lot => lot.quantity == 0);
        return new() { recipe = recipe, quantity = 1, location = source.location, rare = source.rare, unitValue = source.unitValue };
    }

    /// <summary>
    /// Loads an empty station in turn from its cursor, until it is full or a whole round finds
    /// nothing. With cursor 0, size 3, one unit of recipe 0 and two of recipe 1, it takes 0, 1, 1
    /// and leaves the cursor at 2. Setting passedOver to -1 lets the loop's increment begin the
    /// next round at 0.
    /// </summary>
    private static bool Fill(StationState station, int size, Func<int, bool> qualifies, Func<int, ProductLot> take)
    {
        if (station.cargo.Count > 0)
        {
            return false;
        }

        for (var passedOver = 0; size > 0 && passedOver < Economy.RecipeCount; passedOver++)
        {
            var recipe = (station.cursor + passedOver) % Economy.RecipeCount;
            if (qualifies(recipe))
            {
                AddLot(station.cargo, take(recipe));
                station.batch[recipe]++;
                (station.cursor, size, passedOver) = ((recipe + 1) % Economy.RecipeCount, size - 1, -1);
            }
        }

        return station.cargo.Count > 0;
    }

    private static void Empty(StationState station, Action<ProductLot> handOn)
    {
        // The parcels are handed on first, as the next line replaces the list that holds them.
        station.cargo.ForEach(handOn);
        (station.batch, station.cargo) = (new int[Economy.RecipeCount], []);
        (station.cycleSpeed, station.batchCapacity, station.reservedValue) = (1, 0, 0);
    }

    private IEnumerable<(double Progress, double Rate, Action<double> SetProgress, Action Complete)> RunningCycles()
    {
        // A recipe with full raw stock keeps its progress and stands still until there is room.
        foreach (var index in AllRecipes.Where(i => State.recipes[i].unlocked && State.recipes[i].raw < game.RawCapacity(i)))
        {
            var recipe = State.recipes[index];
            var boost = State.boostRemaining > Epsilon ? 2 : 1;
            var rate = Speed(recipe.level, Department.Production) * boost / Economy.Recipes[index].growSeconds;
            yield return (recipe.progress, rate, progress => recipe.progress = progress, () => Harvest(index));
        }

        // At level 1 and plain speed a workshop cycle takes 4 s, a delivery 2 s and a sale 5 s.
        // Deliveries run at the speed of their room's workshop level, not of their own.
        var stations = State.roomProcessors.Zip(State.deliveries).SelectMany(room => new (StationState, double, Action<ProductLot>)[]
        {
            (room.First, Speed(room.First.level, Department.Processing) * room.First.cycleSpeed * 0.25, Craft),
            (room.Second, Speed(room.First.level, Department.Processing) * 0.5 * room.Second.cycleSpeed, Deliver),
        });
        foreach (var (station, rate, handOn) in stations.Append((State.counter, Speed(State.counter.level, Department.Retail) / 5, Sell)))
        {
            if (station.cargo.Count > 0)
            {
                yield return (station.progress, rate, progress => station.progress = progress, () => Complete(station, handOn));
            }
        }
    }

    /// <summary>
    /// Each level above the first adds 0.12, so level 11 gives 2.2 times the manager's speed.
    /// </summary>
    private double Speed(int level, Department department) => (1 + 0.12 * (level - 1)) * game.ManagerSpeed(department);

    private void StartJobs()
    {
        foreach (var room in AllRooms)
        {
            StartWorkshop(room);
            StartDelivery(room);
        }

        Fill(State.counter, game.CounterBatchSize(State.counter.level), recipe => State.recipes[recipe].finished > 0, recipe =>
        {
            State.recipes[recipe].finished--;
            var lot = TakeOneLot(State.shopLots, recipe);
            State.counter.reservedValue += lot.unitValue;
            return lot;
        });
        // The counter may just have cleared shelf space, so deliveries get a second try. They go
        // first here because a delivery that leaves makes ready space for the workshop.
        foreach (var room in AllRooms)
        {
            StartDelivery(room);
            StartWorkshop(room);
        }
    }

    private void StartWorkshop(int room) => StartInRoom(
        State.roomProcessors[room],
        room,
        game.CraftModeSpeed(room),
        (recipe, taken) => State.recipes[recipe].raw > 0 && State.recipes[recipe].ready + taken < game.ReadyCapacity(recipe),
        recipe =>
        {
            State.recipes[recipe].raw--;
            var (rare, value) = (game.IsRareRecipeSelected(room), game.CraftedValue(recipe));
            return new ProductLot { recipe = recipe, quantity = 1, location = State.activeLocation, rare = rare, unitValue = value };
        });

    private void StartDelivery(int room) => StartInRoom(
        State.deliveries[room],
        room,
        game.DispatchModeSpeed(room),
        (recipe, taken) => State.recipes[recipe].ready > 0 && State.recipes[recipe].finished + taken < game.FinishedCapacity(recipe),
        recipe =>
        {
            State.recipes[recipe].ready--;
            return TakeOneLot(State.readyLots, recipe);
        });

    /// <summary>
    /// Size and speed are stored only when a batch starts, so a later change of mode leaves the
    /// running cycle's speed alone.
    /// </summary>
    private void StartInRoom(StationState station, int room, double speed, Func<int, int, bool> qualifies, Func<int, ProductLot> take)
    {
        var size = game.WorkshopBatchSize(room, station.level);
        if (Fill(station, size, recipe => Economy.RoomForRecipe(recipe) == room && qualifies(recipe, station.batch[recipe]), take))
        {
            (station.batchCapacity, station.cycleSpeed) = (size, speed);
        }
    }

    private void Harvest(int index)
    {
        var recipe = State.recipes[index];
        // Cut to the space left: a batch of 5 on 8 raw with room for 10 adds 2, and only those 2
        // count as produced.
        var amount = Math.Min(game.BatchSize(recipe.level), game.RawCapacity(index) - recipe.raw);
        recipe.raw += amount;
        recipe.totalProduced += amount;
    }

    private void Complete(StationState station, Action<ProductLot> handOn)
    {
        if (station == State.counter)
        {
            // Orders and gold are credited from the batch and the reserved value before Empty
            // clears both. Only the gold in hand is capped, not the earned totals.
            Array.ForEach(AllRecipes, recipe => game.CreditOrderSales(recipe, station.batch[recipe]));
            State.gold = Math.Min(Economy.MaxGold, State.gold + station.reservedValue);
            State.lifetimeGold += station.reservedValue;
            State.runGoldEarned += station.reservedValue;
        }

        Empty(station, handOn);
    }

    private void Craft(ProductLot lot)
    {
        State.recipes[lot.recipe].ready += lot.quantity;
        State.recipes[lot.recipe].totalCrafted += lot.quantity;
        AddLot(State.readyLots, lot);
    }

    private void Deliver(ProductLot lot)
    {
        State.recipes[lot.recipe].finished += lot.quantity;
        AddLot(State.shopLots, lot);
    }

    private void Sell(ProductLot lot)
    {
        // Counts the multiples of 25 passed by this sale: going from 48 to 52 gives 2 - 1 = 1. It
        // has to come before totalSold rises.
        State.essence += (State.totalSold + lot.quantity) / 25 - State.totalSold / 25;
        State.totalSold += lot.quantity;
        State.recipes[lot.recipe].totalSold += lot.quantity;
        // The parcel carries the market where it was crafted, so the sale counts there even after
        // the shop has moved.
        State.locationSales[lot.location] += lot.quantity;
        State.locationEarnings[lot.location] += lot.unitValue * lot.quantity;
        State.rareSales[Economy.RoomForRecipe(lot.recipe)] += lot.rare ? lot.quantity : 0;
    }
}
