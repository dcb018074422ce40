using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Finds the regions of the screen in which two frames differ. The regions never overlap.</summary>
internal sealed class Damage
{
    /// <summary>How far to search for the place where two frames agree again. Beyond it, more is repainted than needed.</summary>
    private const int LookAhead = 48;

    private const int MaxRegions = 24;

    /// <summary>Where a texture's sampling may land a changed pixel, around the place that it maps to.</summary>
    private const int SamplingMargin = 1;

    private readonly List<SKRectI> regions = [];

    public IReadOnlyList<SKRectI> Regions => regions;

    public void Everything(SKSizeI screen)
    {
        regions.Clear();
        regions.Add(SKRectI.Create(screen));
    }

    /// <summary>
    /// Pairs equal commands off in order; whatever is left without a partner is damage. A picture whose texture has been
    /// repainted since pairs off with its earlier self, and damages only where the texture changed.
    /// </summary>
    public void Compare(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> after)
    {
        regions.Clear();
        foreach (ref readonly var command in after)
        {
            var window = before[..Math.Min(before.Length, LookAhead)];
            var partner = IndexOf(window, command);
            if (partner < 0 && (partner = FindRepainted(window, command)) >= 0)
            {
                AddChanges(before[partner], command);
            }
            else if (partner < 0)
            {
                Add(command.Bounds);
                continue;
            }

            Add(before[..partner]);
            before = before[(partner + 1)..];
        }

        Add(before);
    }

    /// <summary>
    /// The first of the commands equal to the one given. Commands with other bounds cannot be equal, and telling them apart by
    /// their bounds alone spares comparing the whole of each.
    /// </summary>
    private static int IndexOf(ReadOnlySpan<DrawCommand> commands, in DrawCommand command)
    {
        for (var index = 0; index < commands.Length; index++)
        {
            if (commands[index].Bounds == command.Bounds && commands[index].Equals(command))
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>The earlier command that drew the same part of the same texture, in the same way, from an older version.</summary>
    private static int FindRepainted(ReadOnlySpan<DrawCommand> before, in DrawCommand command)
    {
        if (command is not { Picture: { IsStamped: false } picture, IsUpright: true })
        {
            return -1;
        }

        for (var index = 0; index < before.Length; index++)
        {
            if (before[index].Picture is { } old && old.Texture == picture.Texture && old.Version != picture.Version
                && before[index] == command with { Picture = old })
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>
    /// The screen pixels, before clipping, that may show a changed region of a texture drawn from the source into the
    /// pixels, mirrored or not along each axis.
    /// </summary>
    public static SKRectI Showing(SKRectI change, SKRect source, SKRectI pixels, bool mirroredX, bool mirroredY)
    {
        var (left, right) = Map(change.Left, change.Right, source.Left, source.Width, pixels.Left, pixels.Right, mirroredX);
        var (top, bottom) = Map(change.Top, change.Bottom, source.Top, source.Height, pixels.Top, pixels.Bottom, mirroredY);
        return new SKRectI(
            (int)MathF.Floor(left) - SamplingMargin,
            (int)MathF.Floor(top) - SamplingMargin,
            (int)MathF.Ceiling(right) + SamplingMargin,
            (int)MathF.Ceiling(bottom) + SamplingMargin);
    }

    private static (float From, float To) Map(float from, float to, float sourceStart, float sourceLength, int start, int end, bool mirrored)
    {
        var scale = (end - start) / sourceLength;
        var (near, far) = ((from - sourceStart) * scale, (to - sourceStart) * scale);
        return mirrored ? (end - far, end - near) : (start + near, start + far);
    }

    /// <summary>The screen pixels that show the changed pixels of the texture.</summary>
    private void AddChanges(in DrawCommand before, in DrawCommand after)
    {
        var picture = after.Picture!.Value;
        var source = picture.Source;
        if (picture.Texture.ChangesSince(before.Picture!.Value.Version) is not { } changes || source.Width <= 0 || source.Height <= 0)
        {
            Add(after.Bounds);
            return;
        }

        var (pixels, transform) = (after.Pixels, after.Transform);
        foreach (var change in changes)
        {
            var shown = SKRectI.Intersect(after.Bounds, Showing(change, source, pixels, transform.M11 < 0, transform.M22 < 0));
            if (shown is { Width: > 0, Height: > 0 })
            {
                Add(shown);
            }
        }
    }

    private void Add(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            Add(command.Bounds);
        }
    }

    /// <summary>Joins a region to those it overlaps; when there are too many, to the one that grows least by it.</summary>
    private void Add(SKRectI region)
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
            var grown = Area(SKRectI.Union(regions[index], region)) - Area(regions[index]);
            if (grown < growth)
            {
                (best, growth) = (index, grown);
            }
        }

        return best;
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
