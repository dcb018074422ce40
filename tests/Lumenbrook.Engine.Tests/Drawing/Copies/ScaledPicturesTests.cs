using System.Numerics;
using SkiaSharp;
using static Lumenbrook.Engine.Tests.Drawing.DrawnScenes;

namespace Lumenbrook.Engine.Tests.Drawing;

public sealed class ScaledPicturesTests
{
    /// <summary>
    /// A large opaque picture copied texel by texel into the screen must show exactly what sampling its texture afresh shows,
    /// however its texture was repainted, however many repaints passed between two frames, with a pane over part of it now
    /// and then, from a part of its texture that starts between texels, shrunk, and reaching past the screen's edges; and the
    /// floor as it is shown at the window's two usual sizes. A thin band, too small to copy the first time it is seen, is
    /// copied once it is seen again.
    /// </summary>
    [Theory]
    [InlineData(77, 41, 480, 300, 0, 0, 480, 300, false)]
    [InlineData(77, 41, 500, 320, 13, 9, 421, 287, false)]
    [InlineData(77, 41, 500, 320, 27, 41, 433, 251, true)]
    [InlineData(700, 410, 500, 320, 13, 9, 421, 287, false)]
    [InlineData(77, 41, 480, 300, -57, -13, 594, 340, true)]
    [InlineData(77, 41, 480, 300, 3, 37, 461, 5, true)]
    [InlineData(720, 420, 1600, 1000, 0, 33, 1600, 933, false)]
    [InlineData(720, 420, 1280, 720, 0, 26, 1280, 667, true)]
    public void ACopiedPictureShowsWhatSamplingItsTextureAfreshShows(
        int textureWidth, int textureHeight, int width, int height, int x, int y, int shownWidth, int shownHeight, bool part)
    {
        using var rig = new Rig(width, height);
        using var window = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var random = new Random(5);
        var floor = new Texture(textureWidth, textureHeight, "floor");
        var pixels = Enumerable.Range(0, textureWidth * textureHeight).Select(_ => Color32.FromRgb((uint)random.Next())).ToArray();
        floor.Upload(pixels);
        var uv = part ? new Rect(0.137f, 0.213f, 0.711f, 0.603f) : new Rect(0, 0, 1, 1);
        new Node("floor", rig.Root).Place(x, y, shownWidth, shownHeight).Add(new RawImage { Texture = floor, UvRect = uv });
        var pane = rig.Box("pane", 60, 40, 150, 90);
        pane.Color = new Color(0.2f, 0.3f, 0.4f);

        for (var step = 0; step < 60; step++)
        {
            for (var repaint = random.Next(random.Next(4) == 0 ? 9 : 2); repaint >= 0; repaint--)
            {
                var (left, top) = (random.Next(textureWidth - 4), random.Next(textureHeight - 4));
                var color = Color32.FromRgb((uint)random.Next());
                for (var pixel = 0; pixel < 16; pixel++)
                {
                    pixels[((top + (pixel / 4)) * textureWidth) + left + (pixel % 4)] = color;
                }

                floor.Upload(pixels);
            }

            pane.Node.SetActive(random.Next(3) != 0);
            rig.Host.Renderer.DrawChanges(surface);

            // A renderer of its own keeps nothing from earlier frames.
            using var afresh = new Renderer(rig.Stage);
            using var expected = afresh.Capture();
            using var shown = Texture.FromBitmap(window, "shown");
            Assert.True(shown.Pixels.SequenceEqual(expected.Pixels), $"Step {step} shows other pixels.");

            if (!pane.Node.ActiveSelf)
            {
                var size = new Vector2(textureWidth, textureHeight);
                var region = new Rect(uv.Min * size, uv.Size * size);
                var source = SKRect.Create(region.X, textureHeight - region.YMax, region.Width, region.Height);
                using var direct = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
                using (var directCanvas = new SKCanvas(direct))
                {
                    directCanvas.Clear(SKColors.Black);
                    directCanvas.DrawImage(
                        floor.ToImage(Color.White), source, SKRect.Create(x, y, shownWidth, shownHeight), SKSamplingOptions.Default);
                }

                Assert.True(window.GetPixelSpan().SequenceEqual(direct.GetPixelSpan()), $"Step {step} samples unlike the texture.");
            }
        }
    }

    /// <summary>
    /// A small opaque picture shrunk to a thin band, which Skia samples by where it is cut until its place is learnt, shows as
    /// drawn afresh once the damage cuts it in a frame that learns another small picture's place first.
    /// </summary>
    [Fact]
    public void ASmallPictureNotYetLearntShowsAsDrawnAfreshWhereTheDamageCutsIt()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var random = new Random(3);
        var sheet = new Texture(62, 27, "sheet");
        sheet.Upload([.. Enumerable.Range(0, 62 * 27).Select(_ => Color32.FromRgb((uint)random.Next()))]);
        var underFirst = rig.Box("under the first", 8, 0, 20, 12);
        var underBand = rig.Box("under the band", 55, 7, 13, 20);
        new Node("first", rig.Root).Place(10, 2, 8, 8).Add(new RawImage { Texture = PictureOf(2, Red, Green, Blue, White) });
        new Node("band", rig.Root).Place(53, 4, 5, 44).Add(new RawImage { Texture = sheet, UvRect = new Rect(0, 0, 28f / 62, 1) });
        rig.Host.Renderer.DrawChanges(surface);

        (underFirst.Color, underBand.Color) = (Green, Blue);
        rig.Host.Renderer.DrawChanges(surface);

        Assert.True(ShowsAsDrawnAfresh(rig, window));
    }

    /// <summary>
    /// Skia steps to each pixel's texel along a row from where the row's drawing is clipped on the left, so a small picture
    /// shrunk into a parent's clip that cuts it on its left, and on its top as well, shows as drawn afresh once its place is
    /// learnt and it is copied: given a new colour, and drawn whole, or cut by a translucent box over it that changes colour.
    /// So does one cut by the screen's left edge, under a clip that starts there.
    /// </summary>
    [Theory]
    [InlineData(104, 0, -3, 35, false)]
    [InlineData(104, 0, -3, 35, true)]
    [InlineData(104, 40, -3, -5, false)]
    [InlineData(104, 40, -3, -5, true)]
    [InlineData(0, 0, -3, 35, false)]
    [InlineData(0, 0, -3, 35, true)]
    public void ASmallPictureCutByAParentsClipShowsAsDrawnAfreshOnceCopied(int clipX, int clipY, int x, int y, bool underABox)
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var texture = Speckled(60, 50, new Random(1));
        var clip = new Node("clip", rig.Root).Place(clipX, clipY, 88, 100 - clipY).Add<RectClip>();
        var picture = new Node("picture", clip.Node).Place(x, y, 17, 50).Add(new RawImage { Texture = texture });
        var box = rig.Box("box", clipX + 4, 45, 6, 6);
        box.Color = new Color(1, 0, 0, 0.5f);
        rig.Host.Renderer.DrawChanges(surface);

        if (underABox)
        {
            box.Color = new Color(0, 1, 0, 0.5f);
        }
        else
        {
            picture.Color = new Color(0.7f, 1, 1);
        }

        rig.Host.Renderer.DrawChanges(surface);

        Assert.True(ShowsAsDrawnAfresh(rig, window));
    }

    /// <summary>
    /// A picture stretched across more pixels than an int counts has a width that wraps below zero, and Skia draws none of it.
    /// Learning where its texels lie, once a translucent box over it changes colour, reads back what the screen held there:
    /// the background, whose blue reads as a column and a row of the texture, 128 texels square, one of them just outside
    /// the part that the learn filled for the middle half of its columns, or of its rows, 31 to 96: 97 past it, or 30
    /// before. That frame fails, rather than copy a texel outside that part, and the next, with the picture back at a size,
    /// draws the whole screen afresh, a box changed elsewhere in the frame that failed included, as a fresh renderer draws it.
    /// Without the check of what is read back, or with any of its four bounds one further out, the frame copies texels of
    /// the texture and throws nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 98)]
    [InlineData(true, 31)]
    [InlineData(false, 98)]
    [InlineData(false, 31)]
    public void ALearnThatReadsBackNoTexelFilledFailsItsFrameAndTheNextIsDrawnAfresh(bool middleColumns, byte background)
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        rig.Root.Add(new Camera { Background = new Color32(0, 0, background) });
        var clip = new Node("clip", rig.Root).Place(0, 0, 100, 100).Add<RectClip>();
        var middle = middleColumns ? new Rect(0.25f, 0, 0.5f, 1) : new Rect(0, 0.25f, 1, 0.5f);
        var picture = new Node("picture", clip.Node).Add(new RawImage { Texture = Speckled(128, 128, new Random(8)), UvRect = middle });
        picture.Node.SetActive(false);
        var box = rig.Box("box", 20, 20, 5, 5);
        var elsewhere = rig.Box("elsewhere", 150, 10, 5, 5);
        rig.Host.Renderer.DrawChanges(surface);
        picture.Node.Place(-1.5e9f, 10, 3e9f, 50);
        picture.Node.SetActive(true);
        rig.Host.Renderer.DrawChanges(surface);

        (box.Color, elsewhere.Color) = (new Color(1, 0, 0, 0.5f), Green);
        var failure = Assert.Throws<InvalidOperationException>(() => rig.Host.Renderer.DrawChanges(surface));
        Assert.StartsWith("Skia drew a pixel that shows none of the texels", failure.Message);
        picture.Node.Place(-6, 10, 50, 50);

        Assert.Equal([SKRectI.Create(200, 100)], rig.Host.Renderer.DrawChanges(surface));
        Assert.True(ShowsAsDrawnAfresh(rig, window));
    }

    /// <summary>
    /// Small opaque pictures, shrunk and enlarged, inside parents that clip them show as drawn afresh frame after frame while
    /// they cross their parents' edges, most often the left one, take new sizes and colours, and have translucent boxes over
    /// them change colour, while their parents move and now and then stop clipping.
    /// </summary>
    [Fact]
    public void SmallPicturesInsideClipsShowAsDrawnAfreshFrameAfterFrame()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var random = new Random(23);
        var clips = Enumerable.Range(0, 4).Select(index => new Node("clip", rig.Root).Place(10 + (index * 48), 5, 40, 80).Add<RectClip>()).ToArray();
        var pictures = Enumerable.Range(0, 8)
            .Select(index => new Node("picture", clips[index % 4].Node).Add(new RawImage { Texture = Speckled(2 * random.Next(2, 35), random.Next(4, 40), random) }))
            .ToArray();
        Array.ForEach(pictures, picture => Place(picture.Node));
        var boxes = Enumerable.Range(0, 3).Select(index => rig.Box("box", 0, 0, 0, 0)).ToArray();
        Array.ForEach(boxes, box => Cover(box, pictures[0].Node));
        var cutOnTheLeft = 0;
        for (var step = 0; step < 400; step++)
        {
            var picture = pictures[random.Next(pictures.Length)];
            Action[] changes =
            [
                () => Place(picture.Node),
                () => picture.Color = new Color(0.5f + (random.NextSingle() / 2), 1, 1),
                () => Cover(boxes[random.Next(boxes.Length)], picture.Node),
                () => boxes[random.Next(boxes.Length)].Color = new Color(random.NextSingle(), 1, 0, 0.5f),
                () => clips[random.Next(clips.Length)].Node.Place(random.Next(170), random.Next(30), 20 + random.Next(40), 40 + random.Next(50)),
                () => clips[random.Next(clips.Length)].Enabled = random.Next(4) > 0,
            ];
            changes[random.Next(changes.Length)]();
            rig.Host.Renderer.DrawChanges(surface);

            Assert.True(ShowsAsDrawnAfresh(rig, window), $"Step {step} left stale pixels.");
            cutOnTheLeft += pictures.Count(shown => IsCutOnTheLeft(shown.Node));
        }

        // Each step shows a few pictures that a clip cuts on the left.
        Assert.InRange(cutOnTheLeft, 400, 3200);

        void Place(Node node) => node.Place(random.Next(-12, 10), random.Next(-10, 50), 1 + (2 * random.Next(1, 20)), random.Next(3, 60));

        void Cover(Image box, Node node)
        {
            var area = node.ScreenRect;
            box.Node.Place(area.X + random.Next(4), rig.Host.Screen.Height - area.YMax + random.Next(4), 5, 5);
            box.Color = new Color(random.NextSingle(), 1, 0, 0.5f);
        }

        static bool IsCutOnTheLeft(Node node) =>
            node.Parent!.FirstClip is { Enabled: true } && node.ScreenRect.XMin < node.Parent.ScreenRect.XMin
            && node.ScreenRect.XMax > node.Parent.ScreenRect.XMin;
    }
}
