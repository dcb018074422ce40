using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>Colours, pictures and scenes that the drawing tests share, and the ways they change them at random.</summary>
internal static class DrawnScenes
{
    internal static readonly Color32 Red = new(255, 0, 0);
    internal static readonly Color32 Green = new(0, 255, 0);
    internal static readonly Color32 Blue = new(0, 0, 255);
    internal static readonly Color32 White = new(255, 255, 255);
    internal static readonly Color32 Black = new(0, 0, 0);

    /// <summary>
    /// Draws the changes, now and then with the stumbling graphic told to fail as it is painted, in the recording or anew in
    /// place, or to draw a picture that fails as it is drawn; a frame that fails is followed by one that does not. Returns
    /// what the frame that failed threw.
    /// </summary>
    internal static Type? DrawStumblingNow(Rig rig, SKSurface surface, Stumbling stumbling, Random random)
    {
        if (random.Next(4) == 0)
        {
            (stumbling.FailsNext, stumbling.FailsDrawn) = random.Next(2) == 0 ? (true, false) : (false, true);
            stumbling.Node.SetActive(true);
            if (random.Next(2) == 0)
            {
                stumbling.Share = 0.25f + (random.Next(4) / 4f);
            }
            else
            {
                stumbling.Node.Place(random.Next(150), random.Next(70), 10 + random.Next(40), 10 + random.Next(20));
            }
        }

        try
        {
            rig.Host.Renderer.DrawChanges(surface);
            return null;
        }
        catch (Exception failure) when (failure is Stumbled or ObjectDisposedException)
        {
            stumbling.FailsDrawn = false;
            rig.Host.Renderer.DrawChanges(surface);
            return failure.GetType();
        }
        finally
        {
            (stumbling.FailsNext, stumbling.FailsDrawn) = (false, false);
        }
    }

    /// <summary>
    /// Whether the window shows what a new renderer draws of the stage. A capture would make a texture, and so tell every
    /// renderer that textures changed.
    /// </summary>
    internal static bool ShowsAsDrawnAfresh(Rig rig, SKBitmap window)
    {
        using var afresh = new Renderer(rig.Stage);
        using var drawn = new SKBitmap(window.Info);
        using var surface = SKSurface.Create(drawn.Info, drawn.GetPixels(), drawn.RowBytes);
        afresh.DrawChanges(surface);
        return window.GetPixelSpan().SequenceEqual(drawn.GetPixelSpan());
    }

    /// <summary>
    /// A plain box, a pane of glass, a label, or a small opaque picture, which Skia samples by where it is clipped until it is
    /// copied, as it is once placed inside a parent that clips it.
    /// </summary>
    internal static Graphic AnyGraphic(int index) => (index % 4) switch
    {
        0 => new Image(),
        1 => new Image { Sprite = Glass(), Sliced = true },
        2 => new Label { Text = "Jåq ✦ 12" },
        _ => new RawImage { Texture = Speckled(23 + index, 17, new Random(index)) },
    };

    internal static void Disturb(Graphic graphic, Random random)
    {
        Action[] changes =
        [
            () => graphic.Node.Place(Any(240) - 20, Any(120) - 10, Any(80), Any(50)),
            () => graphic.Node.Place(Any(200), Any(100), 70, 20),
            () => graphic.Node.SetSiblingIndex(random.Next(1, 19)),
            () => graphic.Node.SetActive(random.Next(4) > 0),
            () => graphic.Node.Scale = new Vector2(Any(3) - 1.5f, 1),
            () => graphic.Node.Rotation = random.Next(3) == 0 ? 0 : Any(50) - 25,
            () => graphic.Color = new Color(Any(1.2f), Any(1), Any(1), random.Next(2) == 0 ? 1 : Any(1)),
            () => graphic.Node.GetOrAdd<CanvasGroup>().Alpha = Any(1),
            () => graphic.Node.GetOrAdd<RectClip>().Enabled = random.Next(2) == 0,
        ];
        changes[random.Next(changes.Length)]();

        float Any(float limit) => random.NextSingle() * limit;
    }

    /// <summary>A floor of random pixels that fills the screen, for the random changes to be drawn over.</summary>
    internal static RawImage NoisyFloor(Rig rig, Random random) =>
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = Speckled(77, 41, random) });

    /// <summary>A picture of random opaque pixels.</summary>
    internal static Texture Speckled(int width, int height, Random random) =>
        PictureOf(width, [.. Enumerable.Range(0, width * height).Select(_ => Color32.FromRgb((uint)random.Next()))]);

    /// <summary>
    /// Repaints a few spots of a picture, now and then with holes in it, or shows it another way, or another part of it as it
    /// is repainted, as frost does whose pane and floor settle after a resize.
    /// </summary>
    internal static void RepaintSpots(RawImage image, Random random)
    {
        var texture = image.Texture!;
        var pixels = texture.Pixels.ToArray();
        for (var spot = random.Next(4); spot >= 0; spot--)
        {
            var (x, y) = (random.Next(texture.Width - 3), random.Next(texture.Height - 3));
            var color = Color32.FromRgb((uint)random.Next()) with { A = (byte)(random.Next(6) == 0 ? 90 : 255) };
            for (var pixel = 0; pixel < 9; pixel++)
            {
                pixels[((y + (pixel / 3)) * texture.Width) + x + (pixel % 3)] = color;
            }
        }

        Action[] changes =
        [
            () => texture.Upload(pixels),
            () => texture.Upload(pixels),
            () => image.Node.Scale = new Vector2(random.Next(2) == 0 ? -1 : 1, random.Next(2) == 0 ? -1 : 1),
            () => image.UvRect = random.Next(2) == 0 ? new Rect(0, 0, 1, 1) : new Rect(0.1f, 0.2f, 0.7f, 0.5f),
            () =>
            {
                image.UvRect = new Rect(image.UvRect.X == 0.1f ? 0.2f : 0.1f, 0.2f, 0.7f, 0.5f);
                texture.Upload(pixels);
            },
        ];
        changes[random.Next(changes.Length)]();
    }

    internal static Texture PictureOf(int width, params Color32[] pixels)
    {
        var texture = new Texture(width, pixels.Length / width, "picture");
        texture.Upload(pixels);
        return texture;
    }

    internal static Sprite Glass()
    {
        var texture = new Texture(24, 24, "glass", TextureFilter.Smooth);
        texture.Upload([.. Enumerable.Repeat(new Color32(255, 255, 255, 128), 24 * 24)]);
        return new Sprite(texture, new Vector4(9));
    }
}
