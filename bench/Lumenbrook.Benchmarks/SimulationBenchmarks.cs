/*
 * Times eight-hour catch-ups, as their names have it, on deep copies of two saved shops, so that
 * each run starts from the same state; the copying is part of the measured time. The frame
 * benchmark instead ticks one live shop onward from run to run.
 */
using BenchmarkDotNet.Attributes;
using Lumenbrook.Core;

namespace Lumenbrook.Benchmarks;

/// <summary>The catch-up that start-up waits for, and the tick of one frame, which must not allocate.</summary>
public class SimulationBenchmarks
{
    private const double FrameSeconds = 1.0 / 60;

    private readonly SaveState growing = BenchmarkShops.Growing().State;
    private readonly SaveState maxed = BenchmarkShops.Maxed().State;
    private readonly Economy running = BenchmarkShops.Maxed();

    [Benchmark]
    public OfflineResult EightHoursAwayFromGrowingShop() => CatchUp(growing);

    [Benchmark]
    public OfflineResult EightHoursAwayFromMaxedShop() => CatchUp(maxed);

    [Benchmark]
    public void FrameOfMaxedShop() => running.Tick(FrameSeconds);

    private static OfflineResult CatchUp(SaveState shop) => new Economy(shop.DeepCopy()).AdvanceOffline(Economy.MaxOfflineSeconds);
}
