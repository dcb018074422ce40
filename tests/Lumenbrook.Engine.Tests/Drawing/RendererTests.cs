using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

public class RendererTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Black = new(0, 0, 0);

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
        var image = new RawImage { Texture = Picture(2, Red, Green, Blue, White), UvRect = new Rect(uvStart, uvStart, uvSize, uvSize) };
        new Node("image", rig.Root) { Scale = new Vector2(scaleX, 1), Rotation = rotation }.Stretch().Add(image);

        Assert.Equal(expected, Row(rig, 9, 9, 2) + Row(rig, 10, 9, 2));
    }

    [Fact]
    public void TintsMultiplyBeyondOneAndGroupsFadeWhatIsBelowThem()
    {
        using var rig = new Rig(2, 1);
        rig.Root.Add(new Camera { Background = Blue });
        var bright = rig.Box("bright", 0, 0, 1, 1);
        (bright.Sprite, bright.Color) = (new Sprite(Picture(1, new Color32(100, 100, 100))), new Color(1.5f, 0.5f, 1));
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
        (icon.Sprite, icon.PreserveAspect) = (new Sprite(Picture(1, Green)), true);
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
        (panel.Sprite, panel.Sliced) = (new Sprite(Picture(3, Red, White, Green), new Vector4(1, 0, 1, 0), pixelsPerUnit: 0.5f), true);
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
        (panel.Sprite, panel.Sliced) = (new Sprite(Picture(4, [Red, .. colors, Red]), new Vector4(1, 0, 1, 0)), true);

        Assert.Equal(expected, Row(rig, 50, 0, 2) + Row(rig, 50, 198, 2));
    }

    [Fact]
    public void APictureThatFillsTheScreenHidesNothingBehindItsHoles()
    {
        using var rig = new Rig(2, 1);
        rig.Box("behind", 0, 0, 2, 1).Color = Blue;
        new Node("image", rig.Root).Stretch().Add(new RawImage { Texture = Picture(2, Red, default) });

        Assert.Equal("RB", Row(rig, 0, 0, 2));
    }

    [Fact]
    public void AroundAndOverALargeOpaquePictureAllThatShowsIsPainted()
    {
        using var rig = new Rig(400, 300);
        rig.Root.Add(new Camera { Background = Blue });
        rig.Box("strip below", 0, 0, 100, 300).Color = Green;
        new Node("floor", rig.Root).Place(50, 40, 300, 220).Add(new RawImage { Texture = Picture(1, Red) });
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
    public void OnlyWhatChangedIsRepainted()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var texture = Picture(1, Red);
        var box = rig.Box("box", 10, 10, 20, 20);
        new Node("image", rig.Root).Place(100, 50, 30, 30).Add(new RawImage { Texture = texture });

        Assert.Equal([SKRectI.Create(200, 100)], Repainted(() => { }));
        Assert.Empty(Repainted(() => { }));
        Assert.Empty(Repainted(() => Array.ForEach([false, true], box.Node.SetActive)));
        Assert.Equal([SKRectI.Create(10, 10, 20, 20)], Repainted(() => box.Color = Green));
        Assert.Equal([SKRectI.Create(100, 50, 30, 30)], Repainted(() => texture.Upload([Blue])));
        Assert.Equal([SKRectI.Create(100, 50, 30, 30)], Repainted(texture.Dispose));
        Assert.Equal([SKRectI.Create(200, 100)], Repainted(rig.Host.Renderer.Invalidate));

        IReadOnlyList<SKRectI> Repainted(Action change)
        {
            change();
            return rig.Host.Renderer.DrawChanges(surface);
        }
    }

    [Fact]
    public void AChangedTextIsRedrawnOnlyAroundTheGlyphsThatChanged()
    {
        using var rig = new Rig(300, 100);
        using var window = new SKBitmap(300, 100);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var label = new Node("label", rig.Root).Place(10, 10, 280, 60)
            .Add(new Label { Text = "Stock 120 · Serving 84\nSales fill orders", FontSize = 14 });
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        rig.Host.Renderer.DrawChanges(surface);
        var firstLine = label.Layout.InkBounds with { Height = 14 };

        // A digit changed in place; then one more, which moves what follows it on its line.
        Assert.All([Repainted("Stock 121 · Serving 84\nSales fill orders"), Repainted("Stock 1213 · Serving 84\nSales fill orders")],
            region => Assert.InRange(region.Bottom, 0, 10 + firstLine.YMax + 3));
        Assert.InRange(Repainted("Stock 1213 · Serving 85\nSales fill orders").Width, 1, 16);

        // Another colour draws every glyph anew.
        label.Color = new Color(1, 0.5f, 0.5f);
        Assert.True(rig.Host.Renderer.DrawChanges(surface).Single().Bottom > 10 + firstLine.YMax + 3);

        SKRectI Repainted(string text)
        {
            label.Text = text;
            return rig.Host.Renderer.DrawChanges(surface).Single();
        }
    }

    [Fact]
    public void ARepaintedPictureIsRedrawnOnlyAroundThePixelsThatChanged()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var pixels = Enumerable.Repeat(Red, 64 * 32).ToArray();
        var texture = Picture(64, pixels);
        new Node("image", rig.Root).Place(0, 0, 128, 64).Add(new RawImage { Texture = texture });
        rig.Host.Renderer.DrawChanges(surface);

        var version = texture.Version;
        texture.Upload(pixels);
        Assert.Equal(version, texture.Version);
        Assert.Empty(rig.Host.Renderer.DrawChanges(surface));

        // Rows run bottom-up, so this pixel lies 5 rows from the top, in the third tile of the top band.
        pixels[((32 - 1 - 5) * 64) + 20] = Green;
        texture.Upload(pixels);
        Assert.Equal([new SKRectI(39, 9, 43, 13)], rig.Host.Renderer.DrawChanges(surface));

        // Two in tiles side by side, and one a band below: the run of two tiles narrowed to both, and the one alone.
        pixels[((32 - 1 - 2) * 64) + 27] = Green;
        pixels[((32 - 1 - 6) * 64) + 19] = Green;
        pixels[((32 - 1 - 12) * 64) + 3] = Green;
        texture.Upload(pixels);
        Assert.Equal([new SKRectI(37, 3, 57, 15), new SKRectI(5, 23, 9, 27)], rig.Host.Renderer.DrawChanges(surface));
    }

    [Fact]
    public void WhatIsCopiedFromTheLastFrameFollowsItsTreeWhereverItGoes()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var group = rig.Box("group", 10, 10, 80, 40);
        var (changing, still) = (rig.Box("changing", 0, 0, 10, 10, group.Node), rig.Box("still", 75, 0, 10, 10, group.Node));
        still.Color = Red;
        new Node("filling", group.Node).Stretch().Add<Image>().Color = new Color(0, 0, 1, 0.5f);
        Action[] changes =
        [
            () => changing.Color = Green,
            () => group.Node.Place(60, 30, 80, 40),
            () => group.Node.Place(60, 30, 50, 60),
            () => changing.Color = Blue,
            () => group.Node.GetOrAdd<CanvasGroup>().Alpha = 0.5f,
            () => changing.Color = Green,
            () => group.Node.GetOrAdd<RectClip>(),
            () => group.Node.SetActive(false),
            () => still.Color = Blue,
            () => group.Node.SetActive(true),
        ];

        foreach (var change in changes)
        {
            change();
            rig.Host.Renderer.DrawChanges(surface);
            using var shown = Texture.FromBitmap(window, "shown");
            using var afresh = rig.Host.Renderer.Capture();
            Assert.True(shown.Pixels.SequenceEqual(afresh.Pixels));
        }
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
        var stumbles = 0;
        for (var step = 0; step < 300; step++)
        {
            if (random.Next(3) == 0)
            {
                Repaint(floorImage, random);
            }

            Disturb(graphics[random.Next(graphics.Count)], random);
            stumbles += DrawStumblingNow(rig, surface, stumbling, random);

            Assert.True(ShowsAsDrawnAfresh(rig, window), $"Step {step} left stale pixels.");
        }

        Assert.InRange(stumbles, 10, 300);
    }

    [Fact]
    public void WhatIsCopiedFromTheLastFrameDamagesTheSameRegionsAsRecordingAfresh()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var random = new Random(29);
        var floorImage = NoisyFloor(rig, random);
        var graphics = new List<Graphic>();
        for (var index = 0; index < 18; index++)
        {
            var parent = index < 12 ? rig.Root : graphics[index % 6].Node;
            graphics.Add(new Node("graphic", parent).Add(AnyGraphic(index)));
        }

        rig.Host.Renderer.DrawChanges(surface);
        var last = RecordedAfresh(rig);
        for (var step = 0; step < 300; step++)
        {
            if (random.Next(3) == 0)
            {
                Repaint(floorImage, random);
            }

            Disturb(graphics[random.Next(graphics.Count)], random);
            var repainted = rig.Host.Renderer.DrawChanges(surface).ToArray();

            var afresh = RecordedAfresh(rig);
            var damage = new Damage();
            damage.Compare(last, afresh);
            Assert.True(damage.Regions.SequenceEqual(repainted), $"Step {step} repainted other regions.");
            last = afresh;
        }

        static Painter RecordedAfresh(Rig rig)
        {
            var painter = new Painter();
            new SceneRecorder().Record(rig.Stage, painter);
            return painter;
        }
    }

    /// <summary>
    /// A graphic given only a new colour damages what recording the frame afresh and comparing damages, even where its new
    /// look equals a command further on, with which the comparison pairs it, damaging what lies between the two.
    /// </summary>
    [Fact]
    public void AGraphicRecolouredAsOneFurtherOnDamagesWhatComparingAfreshDamages()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var fading = rig.Box("fading", 10, 10, 20, 20);
        rig.Box("between", 60, 10, 20, 20).Color = new Color(0, 0, 1);
        var twin = rig.Box("twin", 10, 10, 20, 20);
        (fading.Color, twin.Color) = (new Color(1, 0, 0), new Color(0, 1, 0, 0.5f));
        rig.Host.Renderer.DrawChanges(surface);
        var before = new Painter();
        new SceneRecorder().Record(rig.Stage, before);

        fading.Color = twin.Color;
        var repainted = rig.Host.Renderer.DrawChanges(surface).ToArray();

        var afresh = new Painter();
        new SceneRecorder().Record(rig.Stage, afresh);
        var damage = new Damage();
        damage.Compare(before, afresh);
        Assert.Equal(damage.Regions, repainted);
        Assert.Equal(2, repainted.Length);
    }

    [Fact]
    public void ARecordingThatCopiesFromTheLastOneIsTheSameAsOneRecordedAfresh()
    {
        using var rig = new Rig();
        var random = new Random(41);
        var floorImage = NoisyFloor(rig, random);
        var graphics = new List<Graphic>();
        for (var index = 0; index < 18; index++)
        {
            // Three levels, so that a tree copied whole keeps within it what its parent last placed.
            var parent = index < 6 ? rig.Root : graphics[(index < 12 ? 0 : 6) + (index % 6)].Node;
            graphics.Add(new Node("graphic", parent).Add(AnyGraphic(index)));
        }

        var (recorder, shown, spare) = (new SceneRecorder(), new Painter(), new Painter());
        recorder.Record(rig.Stage, shown, last: spare);
        for (var step = 0; step < 400; step++)
        {
            if (random.Next(3) == 0)
            {
                Repaint(floorImage, random);
            }

            var graphic = graphics[random.Next(graphics.Count)];
            if (random.Next(5) == 0)
            {
                var parent = graphics[random.Next(graphics.Count)].Node;
                graphic.Node.SetParent(parent.IsWithin(graphic.Node) ? rig.Root : parent);
            }
            else
            {
                Disturb(graphic, random);
            }

            recorder.Record(rig.Stage, spare, last: shown);
            (shown, spare) = (spare, shown);
            var afresh = new Painter();
            new SceneRecorder().Record(rig.Stage, afresh);
            Assert.True(afresh.Commands.SequenceEqual(shown.Commands), $"Step {step} recorded other commands.");
        }
    }

    [Fact]
    public void ColoursAndTextsChangedFrameAfterFrameShowAsIfDrawnAfresh()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var random = new Random(53);
        var floorImage = NoisyFloor(rig, random);
        var graphics = new List<Graphic> { floorImage };
        for (var index = 0; index < 18; index++)
        {
            var parent = index < 6 ? rig.Root : graphics[1 + (index % 6)].Node;
            var graphic = new Node("graphic", parent).Add(AnyGraphic(index));
            graphic.Node.Place(random.Next(180), random.Next(80), 10 + random.Next(40), 10 + random.Next(30));
            graphics.Add(graphic);
        }

        var stumbling = new Node("stumbling", graphics[2].Node).Place(5, 5, 30, 20).Add(new Stumbling());
        graphics.Add(stumbling);
        var stumbles = 0;
        for (var step = 0; step < 400; step++)
        {
            // Most frames only fade things in and out, as twinkling stars do, or count a figure on; now and then something else
            // changes too.
            for (var count = random.Next(1, 6); count > 0; count--)
            {
                var faded = graphics[random.Next(graphics.Count)];
                faded.Color = faded.Color with
                {
                    A = random.Next(3) switch
                    {
                        // Too slight to show, as most of a twinkle's steps are.
                        0 => Math.Clamp(faded.Color.A + 0.0004f, 0, 1),
                        1 => random.Next(8) == 0 ? 0.001f : random.NextSingle(),
                        _ => random.NextSingle(),
                    },
                };
            }

            if (random.Next(4) == 0)
            {
                // As a control shows its state.
                graphics[random.Next(graphics.Count)].Tint = new Color(random.NextSingle(), 1, random.NextSingle(), random.NextSingle());
            }

            if (graphics[random.Next(graphics.Count)] is Label counter)
            {
                counter.Text = random.Next(6) == 0 ? "" : $"{random.Next(random.Next(2) == 0 ? 20 : 200_000):N0} ✦";
            }

            switch (random.Next(8))
            {
                case 0:
                    Repaint(floorImage, random);
                    break;
                case 1:
                    Disturb(graphics[1 + random.Next(graphics.Count - 1)], random);
                    break;
                case 2:
                    // Their commands change places, but not how many there are.
                    graphics[1 + random.Next(6)].Node.SetSiblingIndex(1 + random.Next(6));
                    break;
            }

            stumbles += DrawStumblingNow(rig, surface, stumbling, random);
            Assert.True(ShowsAsDrawnAfresh(rig, window), $"Step {step} left stale pixels.");
        }

        Assert.InRange(stumbles, 10, 400);
    }

    /// <summary>
    /// A frame that fails part way, after colours and texts were given in place, loses none of them: the next shows the
    /// stage as it stands. It fails while the stage is recorded, or while a graphic given a new look is painted anew.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameThatFailsPartWayLosesNoChangeMadeBeforeIt(bool failsInPlace)
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        // Recorded before the others, so that a recording that fails has not reached them.
        var stumbling = new Node("stumbling", rig.Root).Place(0, 0, 10, 10).Add(new Stumbling());
        var box = rig.Box("box", 20, 0, 10, 10);
        var label = new Node("label", rig.Root).Place(40, 0, 100, 20).Add(new Label { Text = "12" });
        rig.Host.Renderer.DrawChanges(surface);

        (box.Color, label.Text, stumbling.FailsNext) = (new Color(0, 1, 0), "13", true);
        if (failsInPlace)
        {
            stumbling.Share = 0.5f;
        }
        else
        {
            stumbling.Node.Place(1, 0, 10, 10);
        }

        Assert.Throws<Stumbled>(() => rig.Host.Renderer.DrawChanges(surface));
        rig.Host.Renderer.DrawChanges(surface);

        Assert.True(ShowsAsDrawnAfresh(rig, window));
    }

    /// <summary>
    /// A graphic painted in a frame that failed after it, and hidden before the next could paint it, is not taken for one
    /// painted where that next frame placed another's command: once shown again and given a new text, it is drawn where it
    /// lies, and the other's command where that lies.
    /// </summary>
    [Fact]
    public void WhatAFrameThatFailedPaintedIsNotTakenForWhatTheNextPainted()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var label = new Node("label", rig.Root).Place(20, 0, 100, 20).Add(new Label { Text = "" });
        var stumbling = new Node("stumbling", rig.Root).Place(0, 40, 10, 10).Add(new Stumbling());
        rig.Box("last", 0, 0, 10, 10);
        rig.Host.Renderer.DrawChanges(surface);

        (label.Text, stumbling.FailsNext) = ("12", true);
        stumbling.Node.Place(0, 50, 10, 10);
        Assert.Throws<Stumbled>(() => rig.Host.Renderer.DrawChanges(surface));
        label.Node.SetActive(false);
        rig.Host.Renderer.DrawChanges(surface);
        label.Node.SetActive(true);
        label.Text = "13";
        rig.Host.Renderer.DrawChanges(surface);

        Assert.True(ShowsAsDrawnAfresh(rig, window));
    }

    /// <summary>Two renderers of one stage each show every change, whichever draws first.</summary>
    [Fact]
    public void EachRendererOfAStageShowsEveryChange()
    {
        using var rig = new Rig();
        using var second = new Renderer(rig.Stage);
        var windows = new[] { new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul), new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul) };
        var surfaces = windows.Select(window => SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes)).ToArray();
        var renderers = new[] { rig.Host.Renderer, second };
        var box = rig.Box("box", 20, 0, 10, 10);
        var label = new Node("label", rig.Root).Place(40, 0, 100, 20).Add(new Label { Text = "12" });
        Array.ForEach([0, 1], index => renderers[index].DrawChanges(surfaces[index]));

        (int First, Color Color, string Text)[] rounds =
            [(1, new Color(0, 1, 0), "12"), (0, new Color(0, 0, 1), "12"), (1, new Color(1, 0, 1), "13"), (0, new Color(1, 1, 0), "14")];
        foreach (var (first, color, text) in rounds)
        {
            (box.Color, label.Text) = (color, text);
            renderers[first].DrawChanges(surfaces[first]);
            renderers[1 - first].DrawChanges(surfaces[1 - first]);

            Assert.All(windows, window => Assert.True(ShowsAsDrawnAfresh(rig, window)));
        }

        Array.ForEach(surfaces, surface => surface.Dispose());
        Array.ForEach(windows, window => window.Dispose());
    }

    [Fact]
    public void WhatIsCopiedFromWithinATreeStaysWithItWhenItMovesOrLosesAPicture()
    {
        using var rig = new Rig();
        var (first, second) = (Layer(rig, "first", Red), Layer(rig, "second", Green));
        var moving = rig.Box("moving", 10, 10, 30, 30, first.Node);
        rig.Box("inside", 5, 5, 10, 10, moving.Node).Color = White;
        var picture = Picture(1, Blue);
        new Node("picture", second.Node).Place(50, 10, 20, 20).Add(new RawImage { Texture = picture });
        var (after, last) = (rig.Box("after", 80, 10, 20, 20, second.Node), rig.Box("last", 110, 10, 20, 20, second.Node));
        (after.Color, last.Color) = (Blue, Red);
        Action[] changes =
        [
            () => (first.Color, second.Color) = (Blue, Blue),
            () => moving.Node.SetParent(second.Node),
            picture.Dispose,
            () => second.Color = Red,
        ];

        var (recorder, shown, spare) = (new SceneRecorder(), new Painter(), new Painter());
        recorder.Record(rig.Stage, shown, last: spare);
        foreach (var change in changes)
        {
            change();
            recorder.Record(rig.Stage, spare, last: shown);
            (shown, spare) = (spare, shown);
            var afresh = new Painter();
            new SceneRecorder().Record(rig.Stage, afresh);
            Assert.Equal(afresh.Commands, shown.Commands);
        }

        static Image Layer(Rig rig, string name, Color32 color)
        {
            var layer = new Node(name, rig.Root).Stretch().Add<Image>();
            layer.Color = color;
            return layer;
        }
    }

    [Fact]
    public void OnlyAChangeToATextureOrCameraThatIsShownRepaints()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var (shown, unseen) = (Picture(1, Red), Picture(1, Red));
        var group = new Node("group", rig.Root).Place(100, 50, 40, 40);
        new Node("image", group).Place(0, 0, 30, 30).Add(new RawImage { Texture = shown });
        var box = rig.Box("box", 35, 35, 5, 5, group);
        var (image, all) = (SKRectI.Create(100, 50, 30, 30), SKRectI.Create(200, 100));
        (Action Change, SKRectI[] Repainted)[] steps =
        [
            (() => { }, [all]),
            (() => unseen.Upload([Blue]), []),
            (() => shown.Upload([Blue]), [image]),
            (() => Both(() => box.Color = Green, () => unseen.Upload([Green])), [SKRectI.Create(135, 85, 5, 5)]),
            (() => Both(() => box.Color = Blue, () => shown.Upload([Green])), [image, SKRectI.Create(135, 85, 5, 5)]),
            (unseen.Dispose, []),
            (() => new Node("camera", rig.Root).Add<Camera>().Background = new Color(1, 0, 0), [all]),
            (shown.Dispose, [image]),
        ];

        foreach (var (change, repainted) in steps)
        {
            change();
            Assert.Equal(repainted, rig.Host.Renderer.DrawChanges(surface));
        }

        static void Both(Action first, Action second) => (first + second)();
    }

    [Fact]
    public void PanesLaidAroundOneCentreLookAsIfDrawnOneByOneAndRepaintAlike()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = Picture(2, Red, Green, Blue, White) });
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
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = Picture(2, Red, Green, Blue, White) });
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
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = Picture(2, Red, Green, Blue, White) });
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
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = Picture(2, Red, Green, Blue, White) });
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
        new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = Picture(2, Red, Green, Blue, White) });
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
    /// Draws the changes, now and then with the stumbling graphic told to fail as it is painted, in the recording or anew in
    /// place; a frame that fails is followed by one that does not. Returns 1 when a frame failed.
    /// </summary>
    private static int DrawStumblingNow(Rig rig, SKSurface surface, Stumbling stumbling, Random random)
    {
        if (random.Next(4) == 0)
        {
            stumbling.FailsNext = true;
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
            return 0;
        }
        catch (Stumbled)
        {
            rig.Host.Renderer.DrawChanges(surface);
            return 1;
        }
        finally
        {
            stumbling.FailsNext = false;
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

    private static Graphic AnyGraphic(int index) => (index % 3) switch
    {
        0 => new Image(),
        1 => new Image { Sprite = Glass(), Sliced = true },
        _ => new Label { Text = "Jåq ✦ 12" },
    };

    private static void Disturb(Graphic graphic, Random random)
    {
        Action[] changes =
        [
            () => graphic.Node.Place(Any(240) - 20, Any(120) - 10, Any(80), Any(50)),
            () => graphic.Node.Place(Any(200), Any(100), 70, 20),
            () => graphic.Node.SetSiblingIndex(random.Next(1, 19)),
            () => graphic.Node.SetActive(random.Next(4) > 0),
            () => graphic.Node.Scale = new Vector2(Any(3) - 1.5f, 1),
            () => graphic.Color = new Color(Any(1.2f), Any(1), Any(1), Any(1)),
            () => graphic.Node.GetOrAdd<CanvasGroup>().Alpha = Any(1),
            () => graphic.Node.GetOrAdd<RectClip>().Enabled = random.Next(2) == 0,
        ];
        changes[random.Next(changes.Length)]();

        float Any(float limit) => random.NextSingle() * limit;
    }

    /// <summary>A floor of random pixels that fills the screen, for the random changes to be drawn over.</summary>
    private static RawImage NoisyFloor(Rig rig, Random random)
    {
        var floor = Picture(77, [.. Enumerable.Range(0, 77 * 41).Select(_ => Color32.FromRgb((uint)random.Next()))]);
        return new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = floor });
    }

    /// <summary>
    /// Repaints a few spots of a picture, now and then with holes in it, or shows it another way, or another part of it as it
    /// is repainted, as frost does whose pane and floor settle after a resize.
    /// </summary>
    private static void Repaint(RawImage image, Random random)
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

    private static Texture Picture(int width, params Color32[] pixels)
    {
        var texture = new Texture(width, pixels.Length / width, "picture");
        texture.Upload(pixels);
        return texture;
    }

    private static Sprite Glass()
    {
        var texture = new Texture(24, 24, "glass", TextureFilter.Smooth);
        texture.Upload([.. Enumerable.Repeat(new Color32(255, 255, 255, 128), 24 * 24)]);
        return new Sprite(texture, new Vector4(9));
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
