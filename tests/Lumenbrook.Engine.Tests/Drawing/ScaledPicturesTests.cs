/*
 * Draws a stretched texture and an occasional pane through the renderer into one window, frame
 * after frame, and compares the result with Skia's own drawing of the texture. The window is never
 * cleared between steps, so a wrong pixel left by one frame can surface in a later one.
 */
using SkiaSharp;

namespace Lumenbrook.Engine.Tests;

public sealed class ScaledPicturesTests
{
    /// <summary>
    /// A large opaque picture kept scaled must show exactly what sampling its texture afresh shows, however its texture was
    /// repainted, and however many repaints passed between two frames, with a pane over part of it now and then.
    /// </summary>
    [Theory]
    [InlineData(480, 300, 0, 0, 480, 300)]
    [InlineData(500, 320, 13, 9, 421, 287)]
    public void AKeptPictureShowsWhatSamplingItsTextureAfreshShows(int width, int height, int x, int y, int shownWidth, int shownHeight)
    {
        using var rig = new Rig(width, height);
        using var window = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(window);
        // The fixed seed repeats the same repaints, so a failure comes back at the same step.
        var random = new Random(5);
        var floor = new Texture(77, 41, "floor");
        var pixels = Enumerable.Range(0, 77 * 41).Select(_ => Color32.FromRgb((uint)random.Next())).ToArray();
        floor.Upload(pixels);
        new Node("floor", rig.Root).Place(x, y, shownWidth, shownHeight).Add(new RawImage { Texture = floor });
        var pane = rig.Box("pane", 60, 40, 150, 90);
        pane.Color = new Color(0.2f, 0.3f, 0.4f);

        for (var step = 0; step < 60; step++)
        {
            // Counting down to zero inclusive gives at least one upload a frame: one or two
            // usually, up to nine about one time in four.
            for (var repaint = random.Next(random.Next(4) == 0 ? 9 : 2); repaint >= 0; repaint--)
            {
                var (left, top) = (random.Next(77 - 4), random.Next(41 - 4));
                var color = Color32.FromRgb((uint)random.Next());
                for (var pixel = 0; pixel < 16; pixel++)
                {
                    pixels[((top + (pixel / 4)) * 77) + left + (pixel % 4)] = color;
                }

                floor.Upload(pixels);
            }

            pane.Node.SetActive(random.Next(3) != 0);
            rig.Host.Renderer.DrawChanges(canvas);

            // The expected picture has no pane, so frames showing it go unchecked; what it leaves
            // behind is checked once it is hidden.
            if (!pane.Node.ActiveSelf)
            {
                using var expected = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
                using (var direct = new SKCanvas(expected))
                {
                    // In the second case the picture leaves a margin, which must match this black
                    // too.
                    direct.Clear(SKColors.Black);
                    direct.DrawImage(floor.ToImage(Color.White), SKRect.Create(77, 41), SKRect.Create(x, y, shownWidth, shownHeight), SKSamplingOptions.Default);
                }

                Assert.True(window.GetPixelSpan().SequenceEqual(expected.GetPixelSpan()), $"Step {step} shows other pixels.");
            }
        }
    }
}
