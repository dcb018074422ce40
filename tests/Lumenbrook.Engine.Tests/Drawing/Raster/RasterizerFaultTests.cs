using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

public sealed class RasterizerFaultTests
{
    private static readonly Color32 Sand = new(220, 200, 120);

    /// <summary>
    /// A frame that fails while Skia draws, with the window's canvas clipped to the command that failed, leaves no clip
    /// behind: the next frame, drawn into the same surface, shows what a fresh renderer draws, outside that command too.
    /// </summary>
    [Fact]
    public void AFrameThatFailsWhileDrawingLeavesTheNextToDrawTheWholeScreen()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var stumbling = new Node("stumbling", rig.Root).Place(10, 10, 30, 30).Add(new Stumbling());
        stumbling.Node.Rotation = 15;
        var turned = rig.Box("turned", 120, 30, 40, 30);
        turned.Node.Rotation = 20;
        rig.Host.Renderer.DrawChanges(surface);

        // Turned, the picture that it lets go is drawn by Skia, on the canvas clipped to it.
        (stumbling.FailsDrawn, stumbling.Share) = (true, 0.5f);
        turned.Color = new Color(1, 0.5f, 0);
        Assert.Throws<ObjectDisposedException>(() => rig.Host.Renderer.DrawChanges(surface));
        stumbling.FailsDrawn = false;
        rig.Host.Renderer.DrawChanges(surface);

        Assert.True(DrawnScenes.ShowsAsDrawnAfresh(rig, window));
    }

    /// <summary>
    /// A sliced smooth picture on a node scaled far past the screen is drawn where it shows, frame after frame, and the
    /// screen shows what a fresh renderer draws once the scale is given back.
    /// </summary>
    [Fact]
    public void APictureStretchedFarPastTheScreenIsDrawnWhereItShows()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        using var texture = Plain(Sand, TextureFilter.Smooth, size: 8);
        var panel = new Node("panel", rig.Root).Place(90, 40, 20, 20).Add(new Image { Sprite = new Sprite(texture, new Vector4(2)), Sliced = true });
        rig.Host.Renderer.DrawChanges(surface);

        panel.Node.Scale = new Vector2(3e7f, 1);
        rig.Host.Renderer.DrawChanges(surface);
        Assert.Equal(new SKColor(Sand.R, Sand.G, Sand.B), window.GetPixel(199, 50));
        panel.Color = new Color(0.5f, 0.5f, 0.5f);
        rig.Host.Renderer.DrawChanges(surface);
        panel.Node.Scale = Vector2.One;
        rig.Host.Renderer.DrawChanges(surface);

        Assert.True(DrawnScenes.ShowsAsDrawnAfresh(rig, window));
    }

    /// <summary>
    /// Skia smooths a turned shape's edges by where it is clipped, so a speck moving across one has it drawn whole, as a
    /// fresh drawing draws it: not in the part that the speck's damage cuts out of it, nor in the parts around an opaque
    /// panel below it that a fresh drawing paints apart.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATurnedShapeCutByTheDamageShowsAsDrawnAfresh(bool onAPanel)
    {
        using var rig = new Rig(400, 300);
        using var window = new SKBitmap(400, 300, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        rig.Box("panel", 0, 0, 300, 250).Node.SetActive(onAPanel);
        var turned = rig.Box("turned", 270, 25, 60, 50);
        (turned.Node.Rotation, turned.Color) = (20, new Color(0.9f, 0.7f, 0.3f));

        Assert.Empty(StepsLeftStale(rig, window, surface, 56, step => (260 + (step * 1.7f), 15 + (step * 1.3f % 70))));
    }

    /// <summary>
    /// Skia samples a picture drawn at another size by where it is clipped, far from the screen's corner, as it does an
    /// icon enlarged to its place: a speck moving across one has it drawn whole, as a fresh drawing draws it, on its own and
    /// on a large opaque picture that a fresh drawing paints apart.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureDrawnAtAnotherSizeCutByTheDamageShowsAsDrawnAfresh(bool onAPanel)
    {
        using var rig = new Rig(1280, 720);
        using var window = new SKBitmap(1280, 720, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        rig.Box("panel", 900, 400, 310, 300).Node.SetActive(onAPanel);
        var random = new Random(5);
        using var texture = new Texture(16, 16, "icon");
        texture.Upload([.. Enumerable.Range(0, 16 * 16).Select(_ => Color32.FromRgb((uint)random.Next()) with { A = (byte)(random.Next(2) == 0 ? 255 : 90) })]);
        var icon = new Node("icon", rig.Root).Place(1200.1155f, 599.1052f, 19.73f, 19.73f).Add(new Image { Sprite = new Sprite(texture) });
        icon.Color = new Color(1, 1, 1, 0.647f);

        Assert.Empty(StepsLeftStale(rig, window, surface, 40, step => (1196 + (step * 0.7f), 595 + (step * 1.3f % 28))));
    }

    [Fact]
    public void ADisposedRendererRefusesToDraw()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var renderer = new Renderer(rig.Stage);
        renderer.Dispose();

        Assert.Throws<ObjectDisposedException>(() => renderer.DrawChanges(surface));
        Assert.Throws<ObjectDisposedException>(() => renderer.Capture());
    }

    /// <summary>
    /// Moves a speck over the stage step by step, drawing each step's changes, and returns the steps after which the window
    /// does not show what a fresh renderer draws.
    /// </summary>
    private static List<int> StepsLeftStale(Rig rig, SKBitmap window, SKSurface surface, int steps, Func<int, (float X, float Y)> placeAt)
    {
        var speck = rig.Box("speck", 0, 0, 3, 3);
        speck.Color = new Color(0.2f, 0.3f, 0.9f);
        rig.Host.Renderer.DrawChanges(surface);
        var stale = new List<int>();
        for (var step = 0; step < steps; step++)
        {
            var (x, y) = placeAt(step);
            speck.Node.Place(x, y, 3, 3);
            rig.Host.Renderer.DrawChanges(surface);
            if (!DrawnScenes.ShowsAsDrawnAfresh(rig, window))
            {
                stale.Add(step);
            }
        }

        return stale;
    }

    private static Texture Plain(Color32 color, TextureFilter filter, int size = 4)
    {
        var texture = new Texture(size, size, "plain", filter);
        texture.Upload(Enumerable.Repeat(color, size * size).ToArray());
        return texture;
    }
}
