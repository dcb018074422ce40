namespace Lumenbrook.Core;

/// <summary>Moves goods from the producers through workshops and deliveries to the counter, stepping from one event to the next.</summary>
/// <remarks>
/// All lasting state is in the save, which anyone may change between calls. Each call therefore binds the stations to it anew,
/// and they rely on what they read until the call ends; that is what keeps millions of events cheap.
/// </remarks>
internal sealed class ProductionChain
{
    private readonly Economy game;
    private readonly Producer[] producers;
    private readonly (WorkshopStation Workshop, DeliveryStation Delivery)[] rooms;
    private readonly ParcelMover parcels = new();
    private readonly CounterStation counter;

    public ProductionChain(Economy game)
    {
        this.game = game;
        counter = new CounterStation(game, parcels);
        rooms =
        [
            .. Enumerable.Range(0, Economy.RoomCount)
                .Select(room => (new WorkshopStation(game, parcels, room), new DeliveryStation(game, parcels, room))),
        ];
        producers = [.. Economy.Recipes.Select((definition, recipe) => new Producer(game, recipe, rooms[definition.room].Workshop))];
    }

    public void Run(double seconds)
    {
        Restart();

        // A shop left alone has no timer running, and its rates, read by the binding, hold for the whole call.
        var timersRunning = ShopTimers.AnyRunning(game.State);
        while (seconds > Epsilon)
        {
            var nextTimer = timersRunning ? ShopTimers.NextEvent(game.State) : double.PositiveInfinity;
            var step = Math.Min(seconds, Math.Min(nextTimer, NextCompletion()));
            Advance(step);
            if (timersRunning)
            {
                // Only the player starts timers, so once all have run out the rates hold for the rest of the call.
                timersRunning = ShopTimers.Decay(game.State, step);
                RefreshRates();
            }

            StartJobs();
            seconds -= step;
        }
    }

    public bool TapProducer(int recipe)
    {
        Bind();
        return RestartIf(producers[recipe].Tap());
    }

    public bool TapWorkshop(int room)
    {
        Restart();
        return RestartIf(rooms[room].Workshop.Tap());
    }

    public bool TapCounter()
    {
        Restart();
        return RestartIf(counter.Tap());
    }

    private bool RestartIf(bool tapped)
    {
        if (tapped)
        {
            Restart();
        }

        return tapped;
    }

    private void Restart()
    {
        Bind();
        StartJobs();
    }

    private void Bind()
    {
        parcels.Bind(game.State);
        foreach (var producer in producers)
        {
            producer.Bind();
        }

        foreach (var (workshop, delivery) in rooms)
        {
            workshop.Bind();
            delivery.Bind();
        }

        counter.Bind();
        RefreshRates();
    }

    private void RefreshRates()
    {
        var production = game.ManagerSpeed(Department.Production);
        foreach (var producer in producers)
        {
            producer.RefreshRate(production);
        }

        var processing = game.ManagerSpeed(Department.Processing);
        foreach (var (workshop, delivery) in rooms)
        {
            workshop.RefreshRate(processing);
            delivery.RefreshRate(processing);
        }

        counter.RefreshRate(game.ManagerSpeed(Department.Retail));
    }

    /// <summary>Starts batches down the chain and back up it: a station that takes stock makes space for the one before.</summary>
    private void StartJobs()
    {
        foreach (var (workshop, delivery) in rooms)
        {
            workshop.TryStart();
            StartDelivery(workshop, delivery);
        }

        if (counter.TryStart())
        {
            foreach (var (workshop, delivery) in rooms)
            {
                delivery.WakeForSpace();
                StartDelivery(workshop, delivery);
            }
        }
    }

    private static void StartDelivery(WorkshopStation workshop, DeliveryStation delivery)
    {
        if (delivery.TryStart())
        {
            workshop.Wake();
            workshop.TryStart();
        }
    }

    private double NextCompletion()
    {
        var next = counter.SecondsLeft;
        foreach (var producer in producers)
        {
            next = double.MinNative(next, producer.SecondsLeft);
        }

        foreach (var (workshop, delivery) in rooms)
        {
            next = double.MinNative(next, double.MinNative(workshop.SecondsLeft, delivery.SecondsLeft));
        }

        return next;
    }

    private void Advance(double seconds)
    {
        foreach (var producer in producers)
        {
            producer.Advance(seconds);
        }

        foreach (var (workshop, delivery) in rooms)
        {
            if (workshop.Advance(seconds))
            {
                delivery.WakeForStock();
            }

            if (delivery.Advance(seconds))
            {
                counter.Wake();
            }
        }

        counter.Advance(seconds);
    }
}
