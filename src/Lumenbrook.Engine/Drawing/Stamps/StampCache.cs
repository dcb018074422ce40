using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Keeps rendered stamps, and lets the longest unused go once they take too much memory.</summary>
/// <param name="render">Renders what a key stands for.</param>
internal sealed class StampCache<TKey>(Func<TKey, StampImage> render) : IDisposable
    where TKey : notnull
{
    private const int BudgetInStamps = 512;

    private readonly Dictionary<TKey, StampImage> entries = [];
    private long pixels;
    private long frame;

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

        entry!.LastUsed = frame;
        return entry;
    }

    /// <summary>Counts a picture that this frame uses, as got in an earlier one that used it too, and so kept.</summary>
    public void Keep(StampImage image) => image.LastUsed = frame;

    /// <summary>The budget grows with the screen, as the stamps do. What this frame used always stays.</summary>
    public void EndFrame(SKSizeI screen)
    {
        if (IsOverBudget())
        {
            var unused = entries.Where(entry => entry.Value.LastUsed < frame).OrderBy(entry => entry.Value.LastUsed);
            foreach (var (stamp, image) in unused.TakeWhile(_ => IsOverBudget()))
            {
                entries.Remove(stamp);
                image.Dispose();
                pixels -= image.PixelCount;
            }
        }

        frame++;

        bool IsOverBudget() => pixels > (long)screen.Width * screen.Height || entries.Count > BudgetInStamps;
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
}
