/*
 * Builds one scene on a headless host and times how long the renderer takes to bring a surface up
 * to date after a single kind of change. Each benchmark makes its change and ends in
 * NothingChanged, which draws and returns the count of what was drawn, so that one's own time is
 * the base cost within the others. The scene is built anew for each floor brightness and is then
 * kept and changed from run to run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumenbrook.Engine;
using SkiaSharp;

namespace Lumenbrook.Benchmarks;

/// <summary>Drawing alone, at 1600 × 1000: a floor under a three-layer glass drawer, 30 icon buttons and 60 labels.</summary>
public class RendererBenchmarks
{
    private const int Rows = 10;
    private const int Columns = 3;

    private readonly Texture floor = new(720, 420, "Floor");
    private readonly Color32[] floorPixels = new Color32[720 * 420];
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(1600, 1000, SKColorType.Bgra8888));
    private readonly Sprite glass = MakeGlass();
    private HeadlessHost host = null!;
    private Node drawer = null!;
    /// <summary>
    /// The price label of the button added last, since AddButton overwrites this field for each of
    /// the 30.
    /// </summary>
    private Label counter = null!;

    /// <summary>Below 1 the floor is tinted, as it is behind a menu.</summary>
    [Params(1f, 0.7f)]
    public float FloorBrightness { get; set; }

    [GlobalSetup]
    public void BuildScene()
    {
        host = new HeadlessHost(Path.GetTempPath());
        for (var index = 0; index < floorPixels.Length; index++)
        {
            floorPixels[index] = Color32.FromRgb((uint)index * 7919);
        }

        var root = new Node("Screen").Add<Canvas>().Node;
        new Node("Backdrop", root).Stretch().Add(new Image { Color = Color.Black });
        var tint = new Color(FloorBrightness, FloorBrightness, FloorBrightness);
        new Node("Floor", root).Place(0, 33, 1600, 933).Add(new RawImage { Texture = floor, Color = tint });
        drawer = new Node("Drawer", root).Place(960, 50, 600, 900);
        foreach (var layer in new[] { "Shadow", "Surface", "Edge" })
        {
            AddGlass(new Node(layer, drawer).Stretch());
        }

        for (var cell = 0; cell < Rows * Columns; cell++)
        {
            // Cells fill row by row, three to a row: cell 4 is in column 1 and row 1, so it lies
            // at 24 + 190 = 214 across and 24 + 86 = 110 down.
            AddButton(new Node("Button", drawer).Place(24 + (cell % Columns * 190), 24 + (cell / Columns * 86), 56, 56));
        }

        host.Stage.Add(root);
        // Uploads the floor and draws the scene once here, so that the first draw of the whole
        // screen is not counted in a benchmark.
        FloorRepainted();
    }

    [GlobalCleanup]
    public void Close()
    {
        host.Dispose();
        surface.Dispose();
    }

    [Benchmark]
    public int FloorRepainted()
    {
        floor.Upload(floorPixels);
        return NothingChanged();
    }

    /// <summary>At a size that it has not had lately, so that its glass must be stretched anew.</summary>
    [Benchmark]
    public int DrawerResized()
    {
        // The height starts at 900, goes to 801, climbs by one a call to 899 and then falls to
        // 800, so a height returns only after 100 calls.
        drawer.SizeDelta = new Vector2(600, 800 + ((drawer.SizeDelta.Y + 1) % 100));
        return NothingChanged();
    }

    [Benchmark]
    public int OneLabelChanged()
    {
        // Swaps between two texts of equal length, so that each call is a real change to the
        // label.
        counter.Text = counter.Text == "1,204 g" ? "1,205 g" : "1,204 g";
        return NothingChanged();
    }

    [Benchmark]
    public int NothingChanged() => host.Renderer.DrawChanges(surface).Count;

    private static Sprite MakeGlass()
    {
        var texture = new Texture(96, 96, "Glass", TextureFilter.Smooth);
        texture.Upload([.. Enumerable.Repeat(new Color32(48, 43, 72, 214), 96 * 96)]);
        return new Sprite(texture, new Vector4(36), pixelsPerUnit: 2);
    }

    private void AddGlass(Node node) => node.Add(new Image { Sprite = glass, Sliced = true, Color = new Color(0.8f, 0.8f, 1) });

    private void AddButton(Node button)
    {
        AddGlass(button);
        new Node("Icon", button).Stretch(12).Add(new Image { Sprite = Resources.LoadSprite("UI/ModernIcons/home") });
        new Node("Caption", button).Place(64, 4, 120, 24).Add(new Label { Text = "Mana potions", FontSize = 17 });
        counter = new Node("Price", button).Place(64, 30, 120, 24).Add(new Label { Text = "1,204 g", FontSize = 15 });
    }
}
