using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

public sealed class NearestSamplingTests
{
    private const int ScreenWidth = 320;
    private const int ScreenHeight = 200;

    /// <summary>
    /// Which texel each pixel shows, once learnt, is what Skia draws there under the same clip, at the same place on the
    /// screen: for random pictures from small textures and from large sheets, from parts that start on and between texels,
    /// shrunk and enlarged, reaching past the screen's edges, and clipped on any side, most often on the left, where Skia
    /// starts stepping. One kept picture of indices serves every learn, and the screen learnt on keeps its pixels.
    /// </summary>
    [Fact]
    public void WhatIsLearntIsWhatSkiaDrawsUnderTheSameClip()
    {
        var random = new Random(11);
        var indices = new TexelIndices();
        using var screen = new SKBitmap(ScreenWidth, ScreenHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var copied = new SKBitmap(screen.Info);
        using var drawn = new SKBitmap(screen.Info);
        using var screenPixels = screen.PeekPixels();
        using var copiedPixels = copied.PeekPixels();
        var cutOnTheLeft = 0;
        for (var trial = 0; trial < 3000; trial++)
        {
            var size = trial % 300 == 0 ? new SKSizeI(1024, 1024) : new SKSizeI(random.Next(2, 90), random.Next(2, 90));
            using var texture = Noise(size, random);
            var (source, pixels) = AnyPlace(size, random);
            var clip = AnyClip(pixels, random);
            var shown = SKRectI.Intersect(SKRectI.Intersect(clip, SKRectI.Create(ScreenWidth, ScreenHeight)), pixels);
            if (shown is not { Width: > 0, Height: > 0 })
            {
                trial--;
                continue;
            }

            Fill(screen, random);
            var before = screen.Bytes;
            var sampling = NearestSampling.Find(size, source, pixels, shown, screenPixels, indices);
            Assert.True(before.AsSpan().SequenceEqual(screen.GetPixelSpan()), $"Trial {trial} left pixels of the screen changed.");

            using var texels = texture.PeekPixels();
            sampling.Copy(texels, copiedPixels, shown);
            DrawWithSkia(drawn, texture, source, pixels, clip);
            Assert.True(AreAlike(copied, drawn, shown), $"Trial {trial} copies other texels than Skia draws.");
            cutOnTheLeft += shown.Left > Math.Max(0, pixels.Left) ? 1 : 0;
        }

        Assert.InRange(cutOnTheLeft, 1500, 3000);
    }

    private static SKBitmap Noise(SKSizeI size, Random random)
    {
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        Fill(bitmap, random);
        return bitmap;
    }

    private static void Fill(SKBitmap bitmap, Random random)
    {
        var pixels = bitmap.Rows(out _);
        for (var at = 0; at < pixels.Length; at++)
        {
            pixels[at] = 0xFF000000 | (uint)random.Next();
        }
    }

    /// <summary>
    /// A part of a texture within it, and the pixels that it is drawn into, reaching past the screen's edges now and then.
    /// Mostly the part is an even number of texels wide, from a texel's edge, and the pixels an odd number wide: some pixel
    /// then has its centre on the edge between two texels, where which one Skia picks hangs on the rounding of its steps.
    /// Otherwise the part starts and ends anywhere.
    /// </summary>
    private static (SKRect Source, SKRectI Pixels) AnyPlace(SKSizeI size, Random random)
    {
        var (x, y, height) = (random.Next(-50, ScreenWidth - 20), random.Next(-50, ScreenHeight - 20), random.Next(1, 160));
        var between = random.Next(2) == 0 ? 0 : random.NextSingle() * 0.9f;
        var top = random.Next(size.Height - 1) + between;
        var (bottom, width) = (top + ((size.Height - top) * (0.05f + (random.NextSingle() * 0.95f))), random.Next(1, 160));
        if (random.Next(3) == 0)
        {
            var left = random.Next(size.Width - 1) + between;
            return (new SKRect(left, top, left + ((size.Width - left) * (0.05f + (random.NextSingle() * 0.95f))), bottom), SKRectI.Create(x, y, width, height));
        }

        var texels = 2 * random.Next(1, (size.Width / 2) + 1);
        var from = random.Next(size.Width - texels + 1);
        return (new SKRect(from, top, from + texels, bottom), SKRectI.Create(x, y, 1 + (2 * random.Next(80)), height));
    }

    /// <summary>A clip that leaves the pixels whole or cuts them, on the left twice as often as on any other side.</summary>
    private static SKRectI AnyClip(SKRectI pixels, Random random)
    {
        int Cut(int length) => random.Next(3) == 0 ? -random.Next(10) : random.Next(length);
        var left = pixels.Left + (random.Next(4) == 0 ? -random.Next(10) : random.Next(pixels.Width));
        return new SKRectI(left, pixels.Top + Cut(pixels.Height), pixels.Right - Cut(pixels.Width), pixels.Bottom - Cut(pixels.Height));
    }

    /// <summary>Draws the part of the texture into the pixels, clipped, as the screen's slow path draws a picture.</summary>
    private static void DrawWithSkia(SKBitmap target, SKBitmap texture, SKRect source, SKRectI pixels, SKRectI clip)
    {
        using var image = SKImage.FromBitmap(texture);
        using var canvas = new SKCanvas(target);
        using var paint = new SKPaint { IsAntialias = false };
        canvas.Clear(SKColors.Black);
        canvas.ClipRect(clip);
        canvas.Translate(pixels.Left, pixels.Top);
        canvas.DrawImage(image, source, SKRect.Create(pixels.Width, pixels.Height), SKSamplingOptions.Default, paint);
    }

    private static bool AreAlike(SKBitmap first, SKBitmap second, SKRectI part)
    {
        var one = first.Rows(out var stride);
        var other = second.Rows(out _);
        for (var y = part.Top; y < part.Bottom; y++)
        {
            if (!one.Slice((y * stride) + part.Left, part.Width).SequenceEqual(other.Slice((y * stride) + part.Left, part.Width)))
            {
                return false;
            }
        }

        return true;
    }
}
