using BenchmarkDotNet.Attributes;
using Lumenbrook.Core;
using Lumenbrook.UI;

namespace Lumenbrook.Benchmarks;

/// <summary>The figures that the shop's screen asks of the rules in every frame: the income estimate and the tabs' prices.</summary>
public class HudQueryBenchmarks
{
    private readonly Economy growing = BenchmarkShops.Growing();
    private readonly Economy maxed = BenchmarkShops.Maxed();

    [Benchmark]
    public double IncomeOfGrowingShop() => growing.IncomePerSecond();

    [Benchmark]
    public double IncomeOfMaxedShop() => maxed.IncomePerSecond();

    [Benchmark]
    public double TabPricesOfGrowingShop()
    {
        var total = 0.0;
        for (var station = 0; station < ShopHud.StationCount; station++)
        {
            total += growing.NextUpgradeCost(station);
        }

        return total;
    }
}
