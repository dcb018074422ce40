/*
 * BenchmarkDotNet calls Furnish for each room number from 0 to 5 and then times Repaint over and
 * over. One workshop and one input serve the repaints: the input is filled when the object is
 * made, Furnish picks the room and decorates, and after that only the time moves.
 */
using BenchmarkDotNet.Attributes;
using Lumenbrook.Presentation;

namespace Lumenbrook.Benchmarks;

/// <summary>One repaint of each room at its busiest: top tier, themed, decorated, in the last market, with managers casting.</summary>
public class FloorBenchmarks
{
    private readonly PixelWorkshop workshop = new();
    private readonly FloorInput input = new()
    {
        selling = true,
        stockFill = 1,
        producerProgress = Filled(20, 0.5),
        unlockedRecipes = Filled(20, true),
        craftingProgress = Filled(5, 0.5),
        craftingLevels = Filled(5, 300),
        specializations = Filled(5, 3),
        rareRecipes = Filled(5, true),
        roomStock = Filled(5, 6),
        delivering = Filled(5, true),
        deliveryProgress = Filled(5, 0.5),
        managerBoostRemaining = Filled(10, 30.0),
        managerHired = Filled(10, true),
    };

    [Params(0, 1, 2, 3, 4, 5)]
    public int Room { get; set; }

    [GlobalSetup]
    public void Furnish()
    {
        input.room = Room;
        workshop.SetCustomization(Filled(6, 3), Filled(6, 9), 2, 3, 1, 1, 2, 6);
        workshop.SetLocation(4);
        workshop.SetCounterLevel(500);
    }

    [Benchmark]
    public void Repaint()
    {
        // Time advances before the render, so that successive repaints are of different moments
        // and not of one frozen picture.
        input.time += 0.05f;
        workshop.Render(input);
    }

    private static T[] Filled<T>(int count, T value) => [.. Enumerable.Repeat(value, count)];
}
