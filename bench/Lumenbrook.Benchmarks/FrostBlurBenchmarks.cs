using BenchmarkDotNet.Attributes;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.Benchmarks;

/// <summary>The blur of the frost alone, over a floor of 720 × 420: the whole of it, and a part about one walking figure.</summary>
public class FrostBlurBenchmarks
{
    private const int FloorWidth = 720;
    private const int FloorHeight = 420;

    private readonly FrostBlur blur = new();
    private readonly Color32[] floor = new Color32[FloorWidth * FloorHeight];
    private readonly Color32[] frost = new Color32[(FloorWidth / FrostBlur.CellPixels) * (FloorHeight / FrostBlur.CellPixels)];
    private readonly Color shade = new(0.1f, 0.1f, 0.2f, 0.3f);

    [GlobalSetup]
    public void PaintFloor()
    {
        for (var index = 0; index < floor.Length; index++)
        {
            floor[index] = Color32.FromRgb((uint)index * 7919);
        }
    }

    [Benchmark]
    public void WholeFloor() => blur.Frost(floor, FloorWidth, FloorHeight, (0, 0, FloorWidth / 2, FloorHeight / 2), shade, frost);

    [Benchmark]
    public void AboutAFigure() => blur.Frost(floor, FloorWidth, FloorHeight, (120, 60, 16, 24), shade, frost);
}
