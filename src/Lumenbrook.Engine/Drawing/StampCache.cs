using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Keeps rendered stamps, and lets the longest unused go once they take too much memory.</summary>
internal sealed class StampCache : IDisposable
{
    private const int BudgetInStamps = 512;

    private readonly Dictionary<Stamp, (StampImage Image, long LastUsed)> entries = [];
    private long pixels;
    private long frame;

    public StampImage Get(Stamp stamp)
    {
        if (!entries.TryGetValue(stamp, out var entry))
        {
            entry.Image = new StampImage(stamp);
            pixels += entry.Image.PixelCount;
        }

        entries[stamp] = (entry.Image, frame);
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
