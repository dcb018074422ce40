using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Keeps rendered stamps, and lets the longest unused go once they take too much memory.</summary>
internal sealed class StampCache : IDisposable
{
    private const long BudgetInPixels = 6_000_000;
    private const int BudgetInStamps = 512;

    private readonly Dictionary<Stamp, (SKImage Image, long LastUsed)> entries = [];
    private long pixels;
    private long frame;

    private bool IsOverBudget => pixels > BudgetInPixels || entries.Count > BudgetInStamps;

    public SKImage Get(Stamp stamp)
    {
        if (!entries.TryGetValue(stamp, out var entry))
        {
            entry.Image = stamp.Render();
            pixels += PixelsOf(stamp);
        }

        entries[stamp] = (entry.Image, frame);
        return entry.Image;
    }

    /// <summary>What this frame used always stays, however large the screen.</summary>
    public void EndFrame()
    {
        if (IsOverBudget)
        {
            var unused = entries.Where(entry => entry.Value.LastUsed < frame).OrderBy(entry => entry.Value.LastUsed);
            foreach (var (stamp, entry) in unused.TakeWhile(_ => IsOverBudget))
            {
                entries.Remove(stamp);
                entry.Image.Dispose();
                pixels -= PixelsOf(stamp);
            }
        }

        frame++;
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

    private static long PixelsOf(Stamp stamp) => (long)stamp.Size.Width * stamp.Size.Height;
}
