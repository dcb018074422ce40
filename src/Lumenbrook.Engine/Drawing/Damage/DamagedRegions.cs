using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Regions of the screen that never overlap, and are never more than a few: a region added joins those it overlaps, and
/// when there are too many, the one that grows least by it.
/// </summary>
internal sealed class DamagedRegions
{
    private const int MaxRegions = 24;

    private readonly List<SKRectI> regions = [];

    public IReadOnlyList<SKRectI> List => regions;

    public ReadOnlySpan<SKRectI> Span => CollectionsMarshal.AsSpan(regions);

    public void Clear() => regions.Clear();

    public void Add(SKRectI region)
    {
        while (true)
        {
            var index = Overlapping(region);
            if (index < 0 && regions.Count < MaxRegions)
            {
                regions.Add(region);
                return;
            }

            index = index >= 0 ? index : Closest(region);
            region = SKRectI.Union(regions[index], region);
            regions.RemoveAt(index);
        }
    }

    /// <summary>Whether a region reaches into the bounds given without holding all of them.</summary>
    public bool Cuts(SKRectI bounds)
    {
        foreach (var region in regions)
        {
            if (region.IntersectsWith(bounds) && !region.Contains(bounds))
            {
                return true;
            }
        }

        return false;
    }

    private int Overlapping(SKRectI region)
    {
        for (var index = 0; index < regions.Count; index++)
        {
            if (regions[index].IntersectsWith(region))
            {
                return index;
            }
        }

        return -1;
    }

    private int Closest(SKRectI region)
    {
        var (best, growth) = (0, long.MaxValue);
        for (var index = 0; index < regions.Count; index++)
        {
            var grown = SKRectI.Union(regions[index], region).Area() - regions[index].Area();
            if (grown < growth)
            {
                (best, growth) = (index, grown);
            }
        }

        return best;
    }
}
