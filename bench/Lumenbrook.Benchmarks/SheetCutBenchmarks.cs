using BenchmarkDotNet.Attributes;
using Lumenbrook.Engine;
using SkiaSharp;

namespace Lumenbrook.Benchmarks;

/// <summary>
/// Drawing alone, at 1600 × 1000, of each of the first frames in which a translucent bar that changes colour cuts eight
/// 96 × 96 tiles of a 1024 × 1024 sheet, spread along the bottom of the screen, by a renderer that drew them once before:
/// the frames that learn where the tiles' texels lie. Each frame is measured in a renderer of its own, which has drawn the
/// frames before it, and the worst of them is the stutter that a player sees.
/// </summary>
[IterationCount(15)]
[WarmupCount(2)]
[InvocationCount(1)]
public class SheetCutBenchmarks
{
    private const int SheetSize = 1024;
    private const int TileTexels = 32;
    private const int TileSize = 96;
    private const int Tiles = 8;
    private const int TileSpacing = 190;
    private const int PulseSteps = 20;

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(1600, 1000, SKColorType.Bgra8888));
    private readonly Texture sheet = new(SheetSize, SheetSize, "Sheet");
    private HeadlessHost host = null!;
    private Image bar = null!;
    private Renderer? renderer;
    private int pulse;

    public static IEnumerable<int> Frames => Enumerable.Range(1, 30);

    /// <summary>Which frame since the one that drew the whole screen is measured.</summary>
    [ParamsSource(nameof(Frames))]
    public int Frame { get; set; }

    [GlobalSetup]
    public void BuildScene()
    {
        host = new HeadlessHost(Path.GetTempPath());
        var pixels = new Color32[SheetSize * SheetSize];
        for (var index = 0; index < pixels.Length; index++)
        {
            pixels[index] = Color32.FromRgb((uint)index * 7919);
        }

        sheet.Upload(pixels);
        var root = new Node("Screen").Add<Canvas>().Node;
        new Node("Backdrop", root).Stretch().Add(new Image { Color = Color.Black });
        for (var tile = 0; tile < Tiles; tile++)
        {
            var (column, row) = (3 + (tile * 3), 5 + tile);
            var uv = new Rect((float)column * TileTexels / SheetSize, (float)row * TileTexels / SheetSize, (float)TileTexels / SheetSize, (float)TileTexels / SheetSize);
            new Node("Tile", root).Place(100 + (tile * TileSpacing), 880, TileSize, TileSize).Add(new RawImage { Texture = sheet, UvRect = uv });
        }

        bar = new Node("Bar", root).Place(0, 900, 1600, 24).Add<Image>();
        host.Stage.Add(root);
    }

    /// <summary>A renderer of its own draws the whole screen, and then the frames before the one measured.</summary>
    [IterationSetup]
    public void DrawFramesBefore()
    {
        renderer?.Dispose();
        renderer = new Renderer(host.Stage);
        (pulse, bar.Color) = (0, Pulse());
        renderer.DrawChanges(surface);
        for (var frame = 1; frame < Frame; frame++)
        {
            FrameDrawn();
        }
    }

    [GlobalCleanup]
    public void Close()
    {
        renderer?.Dispose();
        host.Dispose();
        surface.Dispose();
    }

    [Benchmark]
    public int FrameDrawn()
    {
        bar.Color = Pulse();
        return renderer!.DrawChanges(surface).Count;
    }

    /// <summary>A translucent colour that differs from the last by a few steps of a byte, brightening and then starting again.</summary>
    private Color Pulse()
    {
        var glow = 0.6f + (pulse++ % PulseSteps * 0.02f);
        return new Color(glow, glow, 1, 0.5f);
    }
}
