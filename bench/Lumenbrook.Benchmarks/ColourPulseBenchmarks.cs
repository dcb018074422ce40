using BenchmarkDotNet.Attributes;
using Lumenbrook.Engine;
using SkiaSharp;

namespace Lumenbrook.Benchmarks;

/// <summary>
/// Drawing alone, at 1600 × 1000, of pictures drawn at another size that are given a new colour each frame: a 32 × 32 tile
/// of a 1024 × 1024 sheet pulsing, as a glowing icon does, and the 720 × 420 floor tinted anew, as it is while it fades.
/// </summary>
public class ColourPulseBenchmarks
{
    private const int SheetSize = 1024;
    private const int TileSize = 32;
    private const int PulseSteps = 20;

    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(1600, 1000, SKColorType.Bgra8888));
    private readonly Texture sheet = new(SheetSize, SheetSize, "Sheet");
    private readonly Texture floor = new(720, 420, "Floor");
    private HeadlessHost host = null!;
    private RawImage tile = null!;
    private RawImage floorImage = null!;
    private int frame;

    [GlobalSetup]
    public void BuildScene()
    {
        host = new HeadlessHost(Path.GetTempPath());
        sheet.Upload(Noise(SheetSize * SheetSize));
        floor.Upload(Noise(720 * 420));
        var root = new Node("Screen").Add<Canvas>().Node;
        new Node("Backdrop", root).Stretch().Add(new Image { Color = Color.Black });
        floorImage = new Node("Floor", root).Place(0, 33, 1600, 933).Add(new RawImage { Texture = floor });
        var uv = new Rect(5f * TileSize / SheetSize, 9f * TileSize / SheetSize, (float)TileSize / SheetSize, (float)TileSize / SheetSize);
        tile = new Node("Tile", root).Place(700, 400, 96, 96).Add(new RawImage { Texture = sheet, UvRect = uv });
        host.Stage.Add(root);
        host.Renderer.DrawChanges(surface);
    }

    [GlobalCleanup]
    public void Close()
    {
        host.Dispose();
        surface.Dispose();
    }

    [Benchmark]
    public int TilePulsed()
    {
        tile.Color = Pulse();
        return host.Renderer.DrawChanges(surface).Count;
    }

    [Benchmark]
    public int FloorTinted()
    {
        floorImage.Color = Pulse();
        return host.Renderer.DrawChanges(surface).Count;
    }

    private static Color32[] Noise(int count)
    {
        var pixels = new Color32[count];
        for (var index = 0; index < count; index++)
        {
            pixels[index] = Color32.FromRgb((uint)index * 7919);
        }

        return pixels;
    }

    /// <summary>An opaque colour that differs from the last by a few steps of a byte, brightening and then starting again.</summary>
    private Color Pulse()
    {
        var glow = 0.6f + (frame++ % PulseSteps * 0.02f);
        return new Color(glow, glow, 1);
    }
}
