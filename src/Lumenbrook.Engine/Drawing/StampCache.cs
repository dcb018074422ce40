using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Keeps rendered stamps, and lets the longest unused go once they take too much memory.</summary>
/// <param name="render">Renders what a key stands for.</param>
internal sealed class StampCache<TKey>(Func<TKey, StampImage> render) : IDisposable
    where TKey : notnull
{
    private const int BudgetInStamps = 512;

    private readonly Dictionary<TKey, (StampImage Image, long LastUsed)> entries = [];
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
                entry.Image = render(stamp);
            }
            catch
            {
                entries.Remove(stamp);
                throw;
            }

            pixels += entry.Image.PixelCount;
        }

        entry.LastUsed = frame;
        return entry.Image;
    }

    /// <summary>The budget grows with the screen, as the stamps do. What this frame used always stays.</summary>
    public void EndFrame(SKSizeI screen)
    {
        if (IsOverBudget())
        {
            var unused = entries.Where(entry => entry.Value.LastUsed < frame).OrderBy(entry => entry.Value.LastUsed);
            foreach (var (stamp, entry) in unused.TakeWhile(_ => IsOverBudget()))
            {
                entries.Remove(stamp);
                entry.Image.Dispose();
                pixels -= entry.Image.PixelCount;
            }
        }

        frame++;

        bool IsOverBudget() => pixels > (long)screen.Width * screen.Height || entries.Count > BudgetInStamps;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Image.Dispose();
        }

        entries.Clear();
        pixels = 0;
    }
}
