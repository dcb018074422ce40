/*
 * Draws small scenes through a rig's renderer onto a surface that shares a bitmap's pixels,
 * changes something, and checks the rectangles that the next DrawChanges returns. The first draw
 * of a scene covers the whole screen and gives later frames something to differ from, so each test
 * makes it before judging smaller repaints. Some tests expect rectangles worked out by hand.
 * Others record the stage afresh before and after a change, and require comparing the two
 * recordings to yield the same regions in the same order.
 */
using SkiaSharp;
using static Lumenbrook.Engine.Tests.Drawing.DrawnScenes;

namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>What a frame repaints: no more than what changed, and the same as comparing recordings made afresh.</summary>
public class DamageTests
{
    [Fact]
    public void OnlyWhatChangedIsRepainted()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var texture = PictureOf(1, Red);
        var box = rig.Box("box", 10, 10, 20, 20);
        new Node("image", rig.Root).Place(100, 50, 30, 30).Add(new RawImage { Texture = texture });

        Assert.Equal([SKRectI.Create(200, 100)], Repainted(() => { }));
        Assert.Empty(Repainted(() => { }));
        // Hiding and showing the box between two draws leaves the scene as it was last drawn, so
        // nothing is repainted.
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
        // Keeps the top of the text's ink but cuts its height to 14, the font size, so YMax marks
        // roughly where the first line ends. The checks add 10 for the label's place and 3 pixels
        // of slack.
        var firstLine = label.Layout.InkBounds with { Height = 14 };

        // A digit changed in place; then one more, which moves what follows it on its line.
        Assert.All([Repainted("Stock 121 · Serving 84\nSales fill orders"), Repainted("Stock 1213 · Serving 84\nSales fill orders")],
            region => Assert.InRange(region.Bottom, 0, 10 + firstLine.YMax + 3));
        // Relies on the texts above having been drawn in order: against the last of them only the
        // final 4 becomes 5, so the region may be no wider than about one digit.
        Assert.InRange(Repainted("Stock 1213 · Serving 85\nSales fill orders").Width, 1, 16);

        // Another colour draws every glyph anew.
        label.Color = new Color(1, 0.5f, 0.5f);
        Assert.True(rig.Host.Renderer.DrawChanges(surface).Single().Bottom > 10 + firstLine.YMax + 3);

        SKRectI Repainted(string text)
        {
            // Single also requires that the change damages exactly one region.
            label.Text = text;
            return rig.Host.Renderer.DrawChanges(surface).Single();
        }
    }

    [Fact]
    public void ARepaintedPictureIsRedrawnOnlyAroundThePixelsThatChanged()
    {
        // Large enough to be copied texel by texel, the same wherever it is cut.
        using var rig = new Rig(400, 300);
        using var window = new SKBitmap(400, 300);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var pixels = Enumerable.Repeat(Red, 192 * 128).ToArray();
        var texture = PictureOf(192, pixels);
        // The 192 by 128 texture is shown at twice its size, so each of its pixels covers 2 by 2
        // on the screen.
        new Node("image", rig.Root).Place(0, 0, 384, 256).Add(new RawImage { Texture = texture });
        rig.Host.Renderer.DrawChanges(surface);

        var version = texture.Version;
        texture.Upload(pixels);
        // Uploading equal pixels leaves the version alone, and the next frame has nothing to
        // repaint.
        Assert.Equal(version, texture.Version);
        Assert.Empty(rig.Host.Renderer.DrawChanges(surface));

        // Rows run bottom-up, so this pixel lies 5 rows from the top, in the third tile of the top band.
        pixels[((128 - 1 - 5) * 192) + 20] = Green;
        texture.Upload(pixels);
        // Column 20, row 5 covers 40 to 42 across and 10 to 12 down; one pixel more on every side
        // gives 39, 9, 43, 13.
        Assert.Equal([new SKRectI(39, 9, 43, 13)], rig.Host.Renderer.DrawChanges(surface));

        // Two in tiles side by side, and one a band below: the run of two tiles narrowed to both, and the one alone.
        pixels[((128 - 1 - 2) * 192) + 27] = Green;
        pixels[((128 - 1 - 6) * 192) + 19] = Green;
        pixels[((128 - 1 - 12) * 192) + 3] = Green;
        texture.Upload(pixels);
        // Columns 19 and 27 in rows 6 and 2 cover 38 to 56 across and 4 to 14 down together, and
        // column 3 in row 12 covers 6 to 8 and 24 to 26. Each region is again one pixel wider on
        // every side.
        Assert.Equal([new SKRectI(37, 3, 57, 15), new SKRectI(5, 23, 9, 27)], rig.Host.Renderer.DrawChanges(surface));
    }

    [Fact]
    public void WhatIsCopiedFromTheLastFrameDamagesTheSameRegionsAsRecordingAfresh()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        // The fixed seed makes a failing step come up again on the next run.
        var random = new Random(29);
        var floorImage = NoisyFloor(rig, random);
        var graphics = new List<Graphic>();
        for (var index = 0; index < 18; index++)
        {
            // The last six graphics are children of the first six, so disturbing a parent can
            // affect what its child shows too.
            var parent = index < 12 ? rig.Root : graphics[index % 6].Node;
            graphics.Add(new Node("graphic", parent).Add(AnyGraphic(index)));
        }

        rig.Host.Renderer.DrawChanges(surface);
        var last = RecordedAfresh(rig);
        for (var step = 0; step < 300; step++)
        {
            if (random.Next(3) == 0)
            {
                RepaintSpots(floorImage, random);
            }

            Disturb(graphics[random.Next(graphics.Count)], random);
            var repainted = rig.Host.Renderer.DrawChanges(surface).ToArray();

            // Nothing changes between the draw and this recording, so both describe the same
            // scene.
            var afresh = RecordedAfresh(rig);
            var damage = new Damage();
            damage.Compare(last, afresh);
            damage.TakeInDrawnWhole(afresh);
            // Compares the regions in sequence, so their order must match as well as their extent.
            Assert.True(damage.Regions.SequenceEqual(repainted), $"Step {step} repainted other regions.");
            // Moves the baseline on, so that the next comparison spans one step, just as the
            // renderer's does.
            last = afresh;
        }

        static Recording RecordedAfresh(Rig rig)
        {
            // A new recorder and recording each time leave nothing to copy from an earlier frame.
            var recording = new Recording();
            new SceneRecorder().Record(rig.Stage, recording);
            return recording;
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
        // Must be recorded before the recolouring, while the stage still matches the frame just
        // drawn.
        var before = new Recording();
        new SceneRecorder().Record(rig.Stage, before);

        fading.Color = twin.Color;
        var repainted = rig.Host.Renderer.DrawChanges(surface).ToArray();

        var afresh = new Recording();
        new SceneRecorder().Record(rig.Stage, afresh);
        var damage = new Damage();
        damage.Compare(before, afresh);
        Assert.Equal(damage.Regions, repainted);
        // The two regions are the square that fading and twin share, and the box between them,
        // which did not itself change.
        Assert.Equal(2, repainted.Length);
    }

    [Fact]
    public void OnlyAChangeToATextureOrCameraThatIsShownRepaints()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var (shown, unseen) = (PictureOf(1, Red), PictureOf(1, Red));
        var group = new Node("group", rig.Root).Place(100, 50, 40, 40);
        new Node("image", group).Place(0, 0, 30, 30).Add(new RawImage { Texture = shown });
        // Lies at 135, 85 on the screen, clear of the image, which ends at 130, 80, so damage to
        // each shows as its own rectangle.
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

        // The steps run in order on one scene, each judged against the frame before it; the first,
        // which changes nothing, takes up the full first draw.
        foreach (var (change, repainted) in steps)
        {
            change();
            Assert.Equal(repainted, rig.Host.Renderer.DrawChanges(surface));
        }

        // Joins the two delegates and runs them in turn, so both changes fall within a single
        // frame.
        static void Both(Action first, Action second) => (first + second)();
    }
}
