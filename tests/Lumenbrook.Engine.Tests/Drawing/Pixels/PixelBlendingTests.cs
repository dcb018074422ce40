using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>What is laid straight on the screen's pixels must be, to the bit, what Skia lays there.</summary>
public sealed class PixelBlendingTests
{
    private const int Width = 256;

    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    /// <summary>Every colour at every opacity over every value below it, one channel sweeping the row each way.</summary>
    [Fact]
    public void AColourLaidOnThePixelsIsWhatSkiaLaysForEveryValue()
    {
        using var skia = new SKBitmap(Width, 1, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var blended = new SKBitmap(Width, 1, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(skia);
        using var paint = new SKPaint { IsAntialias = false };
        for (var alpha = 1; alpha <= byte.MaxValue; alpha++)
        {
            for (var value = 0; value <= byte.MaxValue; value++)
            {
                SweepBelow(skia, blended);
                paint.Color = new SKColor((byte)(value ^ 0x33), (byte)(255 - value), (byte)value, (byte)alpha);
                canvas.DrawRect(SKRect.Create(Width, 1), paint);
                PixelBlending.Fill(Pixels(blended), Width, SKRectI.Create(Width, 1), paint.Color);

                Assert.True(Pixels(skia).SequenceEqual(Pixels(blended)), $"{paint.Color} differs.");
            }
        }
    }

    /// <summary>Every premultiplied pixel of a picture over every value below it, at opacities from the faintest to none.</summary>
    [Theory]
    [InlineData(255)]
    [InlineData(1)]
    [InlineData(128)]
    [InlineData(201)]
    [InlineData(254)]
    public void APictureLaidOnThePixelsIsWhatSkiaLaysForEveryValue(int alpha)
    {
        // A row for each opacity of the picture's pixel and each value that it allows a channel.
        var pixels = Enumerable.Range(0, 256).SelectMany(a => Enumerable.Range(0, a + 1).Select(value => Pixel(a, value, a - value, value / 2)));
        var rows = pixels.SelectMany(pixel => Enumerable.Repeat(pixel, Width)).ToArray();
        var height = rows.Length / Width;
        using var picture = Bitmap(Width, height, rows);
        using var image = SKImage.FromBitmap(picture);
        using var skia = new SKBitmap(Width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var blended = new SKBitmap(Width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        SweepBelow(skia, blended);
        using (var canvas = new SKCanvas(skia))
        using (var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)alpha) })
        {
            canvas.DrawImage(image, SKRect.Create(Width, height), Nearest, paint);
        }

        PixelBlending.Blend(Pixels(blended), Width, SKRectI.Create(Width, height), rows, Width, default, (byte)alpha);

        Assert.True(Pixels(skia).SequenceEqual(Pixels(blended)));
    }

    /// <summary>
    /// A stamp laid on any part of the pixels, however it is clipped and whatever its opacity, over pixels that may be
    /// translucent, is what Skia draws of it: its border pieces and its plain middle, faded as the paint fades them.
    /// </summary>
    [Fact]
    public void AStampLaidOnAnyPartIsWhatSkiaDrawsOfIt()
    {
        var random = new Random(23);
        var middle = (new SKRectI(7, 5, 61, 44), new SKColor(90, 160, 220, 173));
        using var stamp = new StampImage(new SKSizeI(70, 50), middle, area => Image(area.Size, random));
        using var skia = new SKBitmap(120, 90, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var blended = new SKBitmap(120, 90, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(skia);
        using var paint = new SKPaint();
        using var screen = blended.PeekPixels();
        for (var step = 0; step < 400; step++)
        {
            var below = Enumerable.Range(0, 120 * 90).Select(_ => AnyPixel(random, opaque: step % 2 == 0)).ToArray();
            below.CopyTo(Pixels(skia));
            below.CopyTo(Pixels(blended));
            skia.NotifyPixelsChanged();
            var at = new SKPointI(random.Next(-30, 100), random.Next(-20, 70));
            var part = SKRectI.Intersect(SKRectI.Create(random.Next(-10, 110), random.Next(-10, 80), random.Next(1, 90), random.Next(1, 70)), SKRectI.Create(120, 90));
            var alpha = (byte)(step % 3 == 0 ? 255 : random.Next(1, 256));

            canvas.Save();
            canvas.ClipRect(part);
            canvas.Translate(at.X, at.Y);
            paint.Color = SKColors.White.WithAlpha(alpha);
            stamp.Draw(canvas, Nearest, paint, new SKRectI(part.Left - at.X, part.Top - at.Y, part.Right - at.X, part.Bottom - at.Y));
            canvas.Restore();
            stamp.Blend(screen, at, part, alpha);

            Assert.True(Pixels(skia).SequenceEqual(Pixels(blended)), $"Step {step} differs.");
        }
    }

    /// <summary>Plain rectangles of any size, down to a single column, on any part, over pixels that may be translucent.</summary>
    [Fact]
    public void AColourLaidOnAnyPartIsWhatSkiaLays()
    {
        var random = new Random(31);
        using var skia = new SKBitmap(100, 60, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var blended = new SKBitmap(100, 60, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(skia);
        using var paint = new SKPaint { IsAntialias = false };
        for (var step = 0; step < 1000; step++)
        {
            var below = Enumerable.Range(0, 100 * 60).Select(_ => AnyPixel(random, opaque: step % 2 == 0)).ToArray();
            below.CopyTo(Pixels(skia));
            below.CopyTo(Pixels(blended));
            skia.NotifyPixelsChanged();
            var part = SKRectI.Create(random.Next(0, 90), random.Next(0, 50), random.Next(1, 11), random.Next(1, 11));
            paint.Color = new SKColor((uint)random.Next()).WithAlpha((byte)(step % 5 == 0 ? 255 : random.Next(1, 256)));

            canvas.DrawRect(part, paint);
            PixelBlending.Fill(Pixels(blended), 100, part, paint.Color);

            Assert.True(Pixels(skia).SequenceEqual(Pixels(blended)), $"Step {step} differs.");
        }
    }

    /// <summary>Below each channel the row runs through every value, upwards in some and downwards in others.</summary>
    private static void SweepBelow(params SKBitmap[] bitmaps)
    {
        foreach (var bitmap in bitmaps)
        {
            var pixels = Pixels(bitmap);
            for (var index = 0; index < pixels.Length; index++)
            {
                var value = index % Width;
                pixels[index] = Pixel(255, value ^ 0x5A, 255 - value, value);
            }

            bitmap.NotifyPixelsChanged();
        }
    }

    private static SKImage Image(SKSizeI size, Random random)
    {
        using var bitmap = Bitmap(size.Width, size.Height, [.. Enumerable.Range(0, size.Width * size.Height).Select(_ => AnyPixel(random, opaque: false))]);
        return SKImage.FromBitmap(bitmap);
    }

    private static SKBitmap Bitmap(int width, int height, uint[] pixels)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        pixels.CopyTo(Pixels(bitmap));
        bitmap.SetImmutable();
        return bitmap;
    }

    /// <summary>A premultiplied pixel: no channel above its alpha, and now and then wholly clear or wholly opaque.</summary>
    private static uint AnyPixel(Random random, bool opaque)
    {
        var alpha = opaque ? 255 : random.Next(8) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
        return Pixel(alpha, random.Next(alpha + 1), random.Next(alpha + 1), random.Next(alpha + 1));
    }

    private static uint Pixel(int alpha, int red, int green, int blue) => (uint)((alpha << 24) | (red << 16) | (green << 8) | blue);

    private static Span<uint> Pixels(SKBitmap bitmap) => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
}
