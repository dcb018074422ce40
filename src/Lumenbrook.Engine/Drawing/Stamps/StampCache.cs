using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Keeps rendered stamps, and lets the longest unused go once they take too much memory.</summary>
/// <param name="clock">Tells the frame being drawn.</param>
/// <param name="render">Renders what a key stands for.</param>
internal sealed class StampCache<TKey>(FrameClock clock, Func<TKey, StampImage> render) : IDisposable
    where TKey : notnull
{
    /// <summary>
    /// How many stamps are kept, however few pixels they hold, before those longest unused are forgotten by the rule of
    /// <see cref="UnusedEntries{TKey}"/>; so are they once their pixels would cover more than the screen.
    /// </summary>
    private const int MostKept = 512;

    private readonly Dictionary<TKey, StampImage> entries = [];
    private readonly UnusedEntries<TKey> unused = new();
    private long pixels;

    /// <summary>The stamp's picture, rendered if it is not kept yet. It is looked up once: hashing a stack of stamps costs.</summary>
    public StampImage Get(TKey stamp)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, stamp, out var known);
        if (!known)
        {
            try
            {
                entry = render(stamp);
            }
            catch
            {
                entries.Remove(stamp);
                throw;
            }

            pixels += entry.PixelCount;
        }

        entry!.LastUsed = clock.Frame;
        return entry;
    }

    /// <summary>Counts a picture that this frame uses, as got in an earlier one that used it too, and so kept.</summary>
    public void Keep(StampImage image) => image.LastUsed = clock.Frame;

    /// <summary>The pixels kept grow with the screen, as the stamps do. What this frame used always stays.</summary>
    public void EndFrame(SKSizeI screen)
    {
        var mostPixels = (long)screen.Width * screen.Height;
        pixels = unused.Forget(entries, static image => image.LastUsed, clock.Frame, MostKept, pixels, mostPixels, LetGo);
    }

    public void Dispose()
    {
        foreach (var image in entries.Values)
        {
            image.Dispose();
        }

        entries.Clear();
        pixels = 0;
    }

    private static long LetGo(StampImage image)
    {
        image.Dispose();
        return image.PixelCount;
    }
}
