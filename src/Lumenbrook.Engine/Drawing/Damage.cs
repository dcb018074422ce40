using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Finds the regions of the screen in which two frames differ. The regions never overlap.</summary>
internal sealed class Damage
{
    /// <summary>How far to search for the place where two frames agree again. Beyond it, more is repainted than needed.</summary>
    private const int LookAhead = 48;

    private const int MaxRegions = 12;

    private readonly List<SKRectI> regions = [];

    public IReadOnlyList<SKRectI> Regions => regions;

    public void Everything(SKSizeI screen)
    {
        regions.Clear();
        regions.Add(SKRectI.Create(screen));
    }

    /// <summary>Pairs equal commands off in order; whatever is left without a partner is damage.</summary>
    public void Compare(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> after)
    {
        regions.Clear();
        foreach (ref readonly var command in after)
        {
            var partner = before[..Math.Min(before.Length, LookAhead)].IndexOf(command);
            if (partner < 0)
            {
                Add(command.Bounds);
                continue;
            }

            Add(before[..partner]);
            before = before[(partner + 1)..];
        }

        Add(before);
    }

    private void Add(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            Add(command.Bounds);
        }
    }

    private void Add(SKRectI region)
    {
        for (var index = regions.Count - 1; index >= 0; index--)
        {
            if (regions[index].IntersectsWith(region) || regions.Count == MaxRegions)
            {
                var merged = SKRectI.Union(regions[index], region);
                regions.RemoveAt(index);
                Add(merged);
                return;
            }
        }

        regions.Add(region);
    }
}
