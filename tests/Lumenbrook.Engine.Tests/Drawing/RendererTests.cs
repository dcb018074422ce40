using System.Numerics;
using SkiaSharp;
using static Lumenbrook.Engine.Tests.Drawing.DrawnScenes;

namespace Lumenbrook.Engine.Tests.Drawing;

public class RendererTests
{
    [Theory]
    [InlineData(1, 0, 0, 1, "BWRG")]
    [InlineData(-1, 0, 0, 1, "WBGR")]
    [InlineData(1, 90, 0, 1, "WGBR")]
    [InlineData(1, 0, 0.5f, 0.5f, "WWWW")]
    [InlineData(1, 0, 0, 0.5f, "RRRR")]
    public void ATextureShowsBottomUpThroughItsUvMirrorAndRotation(
        float scaleX, float rotation, float uvStart, float uvSize, string expected)
    {
        using var rig = new Rig(20, 20);
        var image = new RawImage { Texture = PictureOf(2, Red, Green, Blue, White), UvRect = new Rect(uvStart, uvStart, uvSize, uvSize) };
        new Node("image", rig.Root) { Scale = new Vector2(scaleX, 1), Rotation = rotation }.Stretch().Add(image);

        Assert.Equal(expected, Row(rig, 9, 9, 2) + Row(rig, 10, 9, 2));
    }

    [Fact]
    public void TintsMultiplyBeyondOneAndGroupsFadeWhatIsBelowThem()
    {
        using var rig = new Rig(2, 1);
        rig.Root.Add(new Camera { Background = Blue });
        var bright = rig.Box("bright", 0, 0, 1, 1);
        (bright.Sprite, bright.Color) = (new Sprite(PictureOf(1, new Color32(100, 100, 100))), new Color(1.5f, 0.5f, 1));
        var group = new Node("group", rig.Root).Stretch().Add(new CanvasGroup { Alpha = 0.5f });
        rig.Box("faded", 1, 0, 1, 1, group.Node).Color = new Color(1, 0, 0, 0.4f);

        using var frame = rig.Host.Renderer.Capture();

        Assert.Equal([new Color32(150, 50, 100), new Color32(51, 0, 204)], frame.Pixels.ToArray());
    }

    [Fact]
    public void ClipsCutAspectIsKeptAndHairlinesSurviveScaling()
    {
        using var rig = new Rig(12, 3);
        var clip = new Node("clip", rig.Root).Place(1, 0, 3, 3).Add<RectClip>();
        rig.Box("wide", -5, 0, 50, 3, clip.Node).Color = Red;
        var icon = rig.Box("icon", 4, 0, 7, 3);
        (icon.Sprite, icon.PreserveAspect) = (new Sprite(PictureOf(1, Green)), true);
        rig.Box("hairline", 11.1f, 0, 0.2f, 3);

        Assert.Equal(".RRR..GGG..W", Row(rig, 1, 0, 12));
    }

    [Theory]
    [InlineData(1, 10, 1, "RRWWWWWWGG")]
    [InlineData(1.5f, 8, 1, "RRRWWWWWWGGG")]
    [InlineData(1, 2, 1, "RG")]
    [InlineData(1, 10, -1, "GGWWWWWWRR")]
    public void NineSliceBordersKeepTheirSize(float scale, float width, float mirror, string expected)
    {
        using var rig = new Rig();
        rig.Canvas.ScaleFactor = scale;
        // Mirrored, it turns about its left edge.
        var panel = rig.Box("panel", mirror < 0 ? width : 0, 0, width, 4);
        (panel.Sprite, panel.Sliced) = (new Sprite(PictureOf(3, Red, White, Green), new Vector4(1, 0, 1, 0), pixelsPerUnit: 0.5f), true);
        panel.Node.Scale = new Vector2(mirror, 1);

        Assert.Equal(expected + ".", Row(rig, 1, 0, expected.Length + 1));
    }

    [Theory]
    [InlineData("WW", "RWWR")]
    [InlineData("..", "RBBR")]
    [InlineData("G.", "RGBR")]
    public void ALargePaneKeepsItsMiddleAndShowsWhatLiesBehindIt(string middle, string expected)
    {
        using var rig = new Rig();
        rig.Box("behind", 0, 0, 200, 100).Color = Blue;
        var colors = middle.Select(initial => initial switch { 'W' => White, 'G' => Green, _ => default });
        var panel = rig.Box("panel", 0, 0, 200, 100);
        (panel.Sprite, panel.Sliced) = (new Sprite(PictureOf(4, [Red, .. colors, Red]), new Vector4(1, 0, 1, 0)), true);

        Assert.Equal(expected, Row(rig, 50, 0, 2) + Row(rig, 50, 198, 2));
    }

    [Fact]
    public void APictureThatFillsTheScreenHidesNothingBehindItsHoles()
    {
        using var rig = new Rig(2, 1);
        rig.Box("behind", 0, 0, 2, 1).Color = Blue;
        new Node("image", rig.Root).Stretch().Add(new RawImage { Texture = PictureOf(2, Red, default) });

        Assert.Equal("RB", Row(rig, 0, 0, 2));
    }

    [Fact]
    public void AroundAndOverALargeOpaquePictureAllThatShowsIsPainted()
    {
        using var rig = new Rig(400, 300);
        rig.Root.Add(new Camera { Background = Blue });
        rig.Box("strip below", 0, 0, 100, 300).Color = Green;
        new Node("floor", rig.Root).Place(50, 40, 300, 220).Add(new RawImage { Texture = PictureOf(1, Red) });
        rig.Box("strip above", 190, 0, 20, 300);

        Assert.Equal(Runs(("G", 100), ("B", 90), ("W", 20), ("B", 190)), Row(rig, 20, 0, 400));
        Assert.Equal(Runs(("G", 50), ("R", 140), ("W", 20), ("R", 140), ("B", 50)), Row(rig, 150, 0, 400));
        Assert.Equal(Runs(("G", 100), ("B", 90), ("W", 20), ("B", 190)), Row(rig, 280, 0, 400));

        static string Runs(params (string Initial, int Length)[] runs) =>
            string.Concat(runs.Select(run => string.Concat(Enumerable.Repeat(run.Initial, run.Length))));
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.731f)]
    [InlineData(1.337f)]
    [InlineData(2.1f)]
    public void TranslucentGlassHasNoSeamAtAnyScale(float scale)
    {
        using var rig = new Rig();
        rig.Canvas.ScaleFactor = scale;
        var panel = rig.Box("panel", 3.3f, 2.7f, 61.1f, 40.9f);
        (panel.Sprite, panel.Sliced) = (Glass(), true);

        using var frame = rig.Host.Renderer.Capture();

        var lit = frame.Pixels.ToArray().Where(pixel => pixel != Black).ToList();
        Assert.Single(lit.Distinct());
        var area = panel.Node.ScreenRect;
        Assert.Equal((MathF.Round(area.XMax) - MathF.Round(area.XMin)) * (MathF.Round(area.YMax) - MathF.Round(area.YMin)), lit.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2.5f)]
    public void TextIsDrawnWhereItsLayoutSays(float scale)
    {
        using var rig = new Rig(400, 200);
        rig.Canvas.ScaleFactor = scale;
        var label = new Node("label", rig.Root).Place(10, 10, 140, 40).Add(new Label { Text = "Zoë → jug ✦", FontSize = 18 });

        using var frame = rig.Host.Renderer.Capture();

        var drawn = frame.Pixels.ToArray().Index().Where(pixel => pixel.Item.R > 64)
            .Select(pixel => new Rect(pixel.Index % 400, 199 - (pixel.Index / 400), 1, 1)).Aggregate((a, b) => a.Union(b));
        var ink = label.Layout.InkBounds;
        Assert.InRange(Vector2.Distance(drawn.Min, (ink.Min + new Vector2(10)) * scale), 0, 2);
        Assert.InRange(Vector2.Distance(drawn.Max, (ink.Max + new Vector2(10)) * scale), 0, 2);
    }

    [Fact]
    public void RepaintingChangesAlwaysGivesTheSamePixelsAsDrawingAfresh()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var random = new Random(17);
        var floorImage = NoisyFloor(rig, random);
        rig.Canvas.ScaleFactor = 0.83f;
        var graphics = new List<Graphic>();
        for (var index = 0; index < 18; index++)
        {
            // Some lie inside others, so that what is left of a tree as it was can be copied from the last frame.
            var parent = index < 12 ? rig.Root : graphics[index % 6].Node;
            graphics.Add(new Node("graphic", parent).Add(AnyGraphic(index)));
        }

        var stumbling = new Node("stumbling", graphics[3].Node).Add(new Stumbling());
        graphics.Add(stumbling);
        var failures = new List<Type>();
        for (var step = 0; step < 300; step++)
        {
            if (random.Next(3) == 0)
            {
                RepaintSpots(floorImage, random);
            }

            Disturb(graphics[random.Next(graphics.Count)], random);
            failures.AddRange(DrawStumblingNow(rig, surface, stumbling, random) is { } failure ? [failure] : []);

            Assert.True(ShowsAsDrawnAfresh(rig, window), $"Step {step} left stale pixels.");
        }

        // Frames failed both as the stage was recorded or painted anew and as it was drawn.
        Assert.InRange(failures.Count, 10, 300);
        Assert.InRange(failures.Count(failure => failure == typeof(Stumbled)), 5, 300);
        Assert.InRange(failures.Count(failure => failure == typeof(ObjectDisposedException)), 5, 300);
    }

    [Fact]
    public void PanesLaidAroundOneCentreLookAsIfDrawnOneByOneAndRepaintAlike()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = PictureOf(2, Red, Green, Blue, White) });
        GlassPane(rig);

        // A second stack, around a centre of its own, drawn in the same frame and regions as the first.
        Pane(rig, "small body", 172, 30, 20, 40, new Color(0.9f, 0.2f, 0.3f));
        var smallEdge = Pane(rig, "small edge", 170, 28, 24, 44, new Color(0.1f, 0.9f, 0.2f, 0.5f));
        using var stacked = rig.Host.Renderer.Capture();
        Node[] between = [Between(2), Between(4), Between(7)];
        using var oneByOne = rig.Host.Renderer.Capture();

        // Past the corner pixel that the separators paint, only rounding may differ: a stack blends each pixel once.
        var differences = stacked.Pixels.ToArray().Zip(oneByOne.Pixels.ToArray()).Skip(1)
            .Select(pair => Math.Max(Math.Max(Math.Abs(pair.First.R - pair.Second.R), Math.Abs(pair.First.G - pair.Second.G)), Math.Abs(pair.First.B - pair.Second.B)));
        Assert.InRange(differences.Max(), 0, 2);

        Array.ForEach(between, node => node.SetActive(false));
        rig.Host.Renderer.DrawChanges(surface);
        var over = rig.Box("over both ends", 20, 0, 160, 100);
        rig.Host.Renderer.DrawChanges(surface);
        over.Node.SetActive(false);
        rig.Host.Renderer.DrawChanges(surface);
        using var shown = Texture.FromBitmap(window, "shown");
        Assert.True(shown.Pixels.SequenceEqual(stacked.Pixels));

        // The small stack in another colour: each frame finds its stacks anew. A renderer of its own keeps nothing.
        smallEdge.Color = new Color(0.9f, 0.9f, 0.2f, 0.5f);
        rig.Host.Renderer.DrawChanges(surface);
        using var repainted = Texture.FromBitmap(window, "repainted");
        using var afresh = new Renderer(rig.Stage);
        using var expected = afresh.Capture();
        Assert.True(repainted.Pixels.SequenceEqual(expected.Pixels));

        Node Between(int index)
        {
            var node = rig.Box("between", 0, 99, 1, 1).Node;
            node.SetSiblingIndex(index);
            return node;
        }

    }

    /// <summary>
    /// A speck crossing a stack of panes, a pixel a step, repaints every piece of it that its old place showed, and a stack
    /// drawn as it was frame after frame keeps its picture.
    /// </summary>
    [Fact]
    public void PanesCrossedFrameAfterFrameStayWhole()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = PictureOf(2, Red, Green, Blue, White) });
        GlassPane(rig);

        var speck = rig.Box("speck", 0, 0, 1, 1);
        speck.Color = Green;
        var path = Enumerable.Range(0, 200).Select(x => (x, 50)).Concat(Enumerable.Range(0, 100).Select(y => (100, y)));
        foreach (var (x, y) in path)
        {
            speck.Node.Place(x, y, 1, 1);
            rig.Host.Renderer.DrawChanges(surface);
            AssertShownAsAfresh($"The speck at {x}, {y}");
        }

        // A stack that grows a pixel a frame is a picture of another size each time, until the kept pictures take more than
        // the cache allows; the stack that it crosses, drawn as it was every frame, must stay kept all the while.
        var red = new Color(0.9f, 0.2f, 0.3f);
        var growing = new[] { "growing body", "growing edge" }.Select(name => Pane(rig, name, 20, 30, 10, 40, red)).ToArray();
        for (var width = 10; width < 90; width++)
        {
            Array.ForEach(growing, pane => pane.Node.Place(20, 30, width, 40));
            rig.Host.Renderer.DrawChanges(surface);
            AssertShownAsAfresh($"The stack {width} wide");
        }

        void AssertShownAsAfresh(string step)
        {
            using var shown = Texture.FromBitmap(window, "shown");
            using var afresh = new Renderer(rig.Stage);
            using var expected = afresh.Capture();
            Assert.True(shown.Pixels.SequenceEqual(expected.Pixels), $"{step} left stale pixels.");
        }
    }

    /// <summary>
    /// A stack that no damage reaches for a while is remembered with its picture, until the cache lets that picture go while
    /// other stacks come and go beside it; a speck crossing it then must show it as it is.
    /// </summary>
    [Fact]
    public void APaneLeftAloneWhileItsPictureIsLetGoIsDrawnWholeWhenReachedAgain()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = PictureOf(2, Red, Green, Blue, White) });
        GlassPane(rig);
        var speck = rig.Box("speck", 0, 0, 3, 3);
        speck.Color = Green;
        CrossTheGlass("first");

        // Beside the glass, and reaching past the screen, a stack of another size each frame, until the kept pictures take
        // more than the cache allows; not so many that the glass is no longer remembered.
        var red = new Color(0.9f, 0.2f, 0.3f);
        var growing = new[] { "growing body", "growing edge" }.Select(name => Pane(rig, name, 174, 0, 20, 40, red)).ToArray();
        for (var step = 0; step < 40; step++)
        {
            Array.ForEach(growing, pane => pane.Node.Place(174, 0, 20 + (step * 3), 40 + (step * 2)));
            rig.Host.Renderer.DrawChanges(surface);
        }

        CrossTheGlass("again");

        void CrossTheGlass(string pass)
        {
            foreach (var x in Enumerable.Range(0, 20).Select(step => 20 + (step * 8)))
            {
                speck.Node.Place(x, 50, 3, 3);
                rig.Host.Renderer.DrawChanges(surface);
                using var shown = Texture.FromBitmap(window, "shown");
                using var afresh = new Renderer(rig.Stage);
                using var expected = afresh.Capture();
                Assert.True(shown.Pixels.SequenceEqual(expected.Pixels), $"Crossing {pass}, the speck at {x} left stale pixels.");
            }
        }
    }

    /// <summary>
    /// Two specks that move in one frame damage two regions far apart, each of which must be painted with all that reaches
    /// it: a pane of a crossed stack alone, both, the corner between its arms that neither covers, or the ground beside it.
    /// </summary>
    [Theory]
    [InlineData(95, 15, 5, 5)]
    [InlineData(45, 45, 180, 90)]
    [InlineData(5, 5, 95, 85)]
    [InlineData(50, 15, 150, 80)]
    [InlineData(98, 48, 45, 52)]
    [InlineData(180, 5, 105, 20)]
    public void SpecksMovedInOneFrameRepaintAllThatReachesEitherOfThem(int firstX, int firstY, int secondX, int secondY)
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = PictureOf(2, Red, Green, Blue, White) });
        Pane(rig, "wide", 40, 40, 120, 20, new Color(0.2f, 0.3f, 0.9f));
        Pane(rig, "tall", 90, 10, 20, 80, new Color(0.9f, 0.2f, 0.3f, 0.6f));
        Pane(rig, "tall rim", 90, 10, 20, 80, new Color(1, 0.9f, 0.8f, 0.38f));
        var (first, second) = (rig.Box("first speck", 0, 0, 3, 3), rig.Box("second speck", 197, 97, 3, 3));
        (first.Color, second.Color) = (Green, White);
        rig.Host.Renderer.DrawChanges(surface);

        first.Node.Place(firstX, firstY, 3, 3);
        second.Node.Place(secondX, secondY, 3, 3);
        rig.Host.Renderer.DrawChanges(surface);
        (first.Color, second.Color) = (Blue, Red);
        rig.Host.Renderer.DrawChanges(surface);

        using var shown = Texture.FromBitmap(window, "shown");
        using var afresh = new Renderer(rig.Stage);
        using var expected = afresh.Capture();
        Assert.True(shown.Pixels.SequenceEqual(expected.Pixels));
    }

    /// <summary>
    /// A clip that cuts a stack of panes leaves part of its picture past its bounds, where a speck crossing it must not bring
    /// any of it out.
    /// </summary>
    [Fact]
    public void PanesCutByAClipShowNothingPastItWhenCrossed()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = PictureOf(2, Red, Green, Blue, White) });
        var cut = new Node("cut", rig.Root).Place(30, 25, 170, 75).Add<RectClip>().Node;
        var banded = new Texture(24, 24, "banded", TextureFilter.Smooth);
        banded.Upload([.. Enumerable.Range(0, 24 * 24).Select(index => new Color32((byte)(index / 24 * 10), 80, 40, 200))]);
        Pane(rig, "body", 10, -5, 120, 60, new Color(0.2f, 0.3f, 0.9f), cut).Sprite = new Sprite(banded, new Vector4(9));
        Pane(rig, "edge", 10, -5, 120, 60, new Color(1, 0.9f, 0.8f, 0.38f), cut);
        var speck = rig.Box("speck", 0, 0, 3, 3);
        speck.Color = Green;

        foreach (var (x, y) in Enumerable.Range(0, 100).Select(y => (100, y)).Concat(Enumerable.Range(0, 60).Select(x => (x, 40))))
        {
            speck.Node.Place(x, y, 3, 3);
            rig.Host.Renderer.DrawChanges(surface);
            using var shown = Texture.FromBitmap(window, "shown");
            using var afresh = new Renderer(rig.Stage);
            using var expected = afresh.Capture();
            Assert.True(shown.Pixels.SequenceEqual(expected.Pixels), $"The speck at {x}, {y} left stale pixels.");
        }
    }

    [Fact]
    public void ACaptureSurvivesBeingWrittenAsPng()
    {
        using var rig = new Rig(21, 2);
        rig.Box("top", 0, 0, 21, 1).Color = Red;

        using var frame = rig.Host.Renderer.Capture();
        using var decoded = SKBitmap.Decode(frame.EncodePng());

        Assert.Equal((21, 2), (decoded.Width, decoded.Height));
        Assert.Equal(
            [SKColors.Red, SKColors.Red, SKColors.Black], [decoded.GetPixel(0, 0), decoded.GetPixel(20, 0), decoded.GetPixel(0, 1)]);
    }

    /// <summary>
    /// A surface whose pixels carry a colour space is refused before anything is drawn into it, sRGB's too, and the renderer
    /// then draws into one without. Skia converts every colour that it draws into such pixels, the indices that the copies
    /// learn texels from among them: small opaque pictures cut on their left by their parents' clips, under translucent boxes
    /// that change colour every frame, had other texels learnt than Skia draws, or none, and from wider textures, columns
    /// past the row. Into sRGB, Skia blends a turned translucent picture otherwise than into pixels without a colour space.
    /// Without the refusal, the first frame is drawn and no exception is thrown.
    /// </summary>
    [Theory]
    [InlineData("sRGB")]
    [InlineData("linear sRGB")]
    [InlineData("Adobe RGB")]
    [InlineData("Display P3")]
    public void ASurfaceWhosePixelsCarryAColourSpaceIsRefusedBeforeAnythingIsDrawn(string space)
    {
        using var rig = new Rig(240, 120);
        var info = new SKImageInfo(240, 120, SKColorType.Bgra8888, SKAlphaType.Premul, ColorSpace(space));
        using var window = new SKBitmap(info);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        window.Erase(new SKColor(0x35, 0x79, 0xBD));
        var before = window.Bytes;
        var random = new Random(29);
        var boxes = new Image[6];
        for (var index = 0; index < boxes.Length; index++)
        {
            var clip = new Node("clip", rig.Root).Place(8 + (index * 38), 10, 34, 100).Add<RectClip>();
            var texture = Speckled(90 + (index * 40), 50, random);
            new Node("picture", clip.Node).Place(-6, 20, 23, 60).Add(new RawImage { Texture = texture });
            boxes[index] = rig.Box("box", 10 + (index * 38), 40, 5, 5);
        }

        for (var frame = 0; frame < 20; frame++)
        {
            Array.ForEach(boxes, box => box.Color = new Color(random.NextSingle(), 1, 0, 0.5f));
            var refusal = Assert.Throws<ArgumentException>("surface", () => rig.Host.Renderer.DrawChanges(surface));
            Assert.StartsWith("The renderer draws only into 32-bit BGRA pixels in memory that carry no colour space", refusal.Message);
        }

        Assert.Equal(before, window.Bytes);
        using var plain = new SKBitmap(240, 120, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var plainSurface = SKSurface.Create(plain.Info, plain.GetPixels(), plain.RowBytes);
        rig.Host.Renderer.DrawChanges(plainSurface);
        Assert.True(ShowsAsDrawnAfresh(rig, plain));

        static SKColorSpace ColorSpace(string name) => name switch
        {
            "sRGB" => SKColorSpace.CreateSrgb(),
            "linear sRGB" => SKColorSpace.CreateSrgbLinear(),
            "Adobe RGB" => SKColorSpace.CreateRgb(SKColorSpaceTransferFn.Srgb, SKColorSpaceXyz.AdobeRgb),
            "Display P3" => SKColorSpace.CreateRgb(SKColorSpaceTransferFn.Srgb, SKColorSpaceXyz.DisplayP3),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
    }

    /// <summary>The body, shadow and edge of one pane of glass, around one centre.</summary>
    private static void GlassPane(Rig rig)
    {
        Pane(rig, "body", 40, 20, 120, 60, new Color(0.2f, 0.3f, 0.9f));
        Pane(rig, "shadow", 30, 10, 140, 80, new Color(0, 0, 0, 0.52f));
        Pane(rig, "edge", 40, 20, 120, 60, new Color(1, 0.9f, 0.8f, 0.38f));
    }

    private static Image Pane(Rig rig, string name, float x, float y, float width, float height, Color tint, Node? parent = null)
    {
        var pane = rig.Box(name, x, y, width, height, parent);
        (pane.Sprite, pane.Sliced, pane.Color) = (Glass(), true, tint);
        return pane;
    }

    /// <summary>A run of captured pixels as the initials of their colours, counted from the top-left corner.</summary>
    private static string Row(Rig rig, int y, int x, int length)
    {
        Dictionary<Color32, char> initials = new() { [Red] = 'R', [Green] = 'G', [Blue] = 'B', [White] = 'W', [Black] = '.' };
        using var frame = rig.Host.Renderer.Capture();
        var pixels = frame.Pixels.Slice(((frame.Height - 1 - y) * frame.Width) + x, length).ToArray();
        return string.Concat(pixels.Select(pixel => initials.GetValueOrDefault(pixel, '?')));
    }
}
