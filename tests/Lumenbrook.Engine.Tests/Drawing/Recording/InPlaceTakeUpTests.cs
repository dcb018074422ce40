using SkiaSharp;
using static Lumenbrook.Engine.Tests.Drawing.DrawnScenes;

namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>Changes given in place are taken up once each, by every renderer, through frames that fail part way.</summary>
public class InPlaceTakeUpTests
{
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
        var failures = new List<Type>();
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
                    RepaintSpots(floorImage, random);
                    break;
                case 1:
                    Disturb(graphics[1 + random.Next(graphics.Count - 1)], random);
                    break;
                case 2:
                    // Their commands change places, but not how many there are.
                    graphics[1 + random.Next(6)].Node.SetSiblingIndex(1 + random.Next(6));
                    break;
            }

            failures.AddRange(DrawStumblingNow(rig, surface, stumbling, random) is { } failure ? [failure] : []);
            Assert.True(ShowsAsDrawnAfresh(rig, window), $"Step {step} left stale pixels.");
        }

        // Frames failed both as the stage was recorded or painted anew and as it was drawn.
        Assert.InRange(failures.Count, 10, 400);
        Assert.InRange(failures.Count(failure => failure == typeof(Stumbled)), 5, 400);
        Assert.InRange(failures.Count(failure => failure == typeof(ObjectDisposedException)), 5, 400);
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

    /// <summary>
    /// A large picture stretched to another size is copied texel by texel while it is opaque, and drawn whole by Skia once
    /// faded: given either by its colour alone, it is taken in whole by any damage that cuts it exactly when it is drawn whole.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 1f)]
    public void APictureStretchedAndFadedByItsColourAloneIsTakenInWholeExactlyWhenItIsDrawnWhole(float from, float to)
    {
        using var rig = new Rig(300, 300);
        using var window = new SKBitmap(300, 300, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        using var texture = PictureOf(2, Red, Green, Blue, White);
        var picture = new Node("picture", rig.Root).Place(10, 10, 260, 260).Add(new RawImage { Texture = texture });
        picture.Color = new Color(1, 1, 1, from);
        var cutting = rig.Box("cutting", 260, 260, 20, 20);
        rig.Host.Renderer.DrawChanges(surface);
        picture.Color = new Color(1, 1, 1, to);
        rig.Host.Renderer.DrawChanges(surface);

        cutting.Color = Blue;
        var damaged = rig.Host.Renderer.DrawChanges(surface).Aggregate(SKRectI.Union);

        Assert.Equal(to < 1 ? new SKRectI(10, 10, 280, 280) : new SKRectI(260, 260, 280, 280), damaged);
        Assert.True(ShowsAsDrawnAfresh(rig, window));
    }

    /// <summary>
    /// A picture whose texture is let go, left in its node or replaced there by another, and then given a colour, opaque or
    /// translucent, before the next frame shows as a fresh renderer shows the stage: without the picture let go.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    [InlineData(true, 0.5f)]
    public void APictureWhoseTextureIsLetGoTakesANewColourAsDrawnAfresh(bool replaced, float alpha)
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var texture = PictureOf(2, Red, Green, Blue, White);
        using var another = PictureOf(2, Blue, White, Green, Red);
        var picture = new Node("picture", rig.Root).Place(10, 10, 40, 40).Add(new RawImage { Texture = texture });
        rig.Host.Renderer.DrawChanges(surface);

        if (replaced)
        {
            picture.Texture = another;
        }

        texture.Dispose();
        picture.Color = new Color(0.5f, 1, 1, alpha);
        rig.Host.Renderer.DrawChanges(surface);

        Assert.True(ShowsAsDrawnAfresh(rig, window));
    }
}
