using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Where a large opaque command hides only part of a region, the parts inside and around it are painted apart, so that
/// inside it nothing below it is painted. A run holds, by index and in order, the commands that reach the region: the
/// others could neither hide nor touch any of its pixels.
/// </summary>
internal static class CoveredParts
{
    /// <summary>Painting a part apart costs a pass over the commands, which a smaller part does not repay.</summary>
    private const int SmallestHiddenPart = 65536;

    /// <summary>The last command of the run that hides all that is below it in the region, or -1.</summary>
    public static int FindTopmostCover(ReadOnlySpan<DrawCommand> commands, SKRectI region, ReadOnlySpan<int> run)
    {
        for (var at = run.Length - 1; at >= 0; at--)
        {
            if (commands[run[at]].Hides(region))
            {
                return run[at];
            }
        }

        return -1;
    }

    /// <summary>
    /// The largest part of the region that one of the run's commands after the given one hides, when it is worth painting
    /// apart.
    /// </summary>
    public static SKRectI? FindLargestHidden(ReadOnlySpan<DrawCommand> commands, SKRectI region, ReadOnlySpan<int> run, int after)
    {
        SKRectI? largest = null;
        foreach (var index in run)
        {
            if (index <= after)
            {
                continue;
            }

            ref readonly var command = ref commands[index];
            var hidden = ScreenParts.Painted(command, region);
            if (hidden.Area() >= Math.Max(SmallestHiddenPart, (largest ?? default).Area() + 1)
                && command.Hides(hidden))
            {
                largest = hidden;
            }
        }

        return largest is { } found && !SplitCutsDrawnWhole(commands, region, found, run) ? found : null;
    }

    /// <summary>
    /// Whether painting the parts apart would cut through a command that the run draws whole (<see
    /// cref="DrawCommand.IsDrawnWhole"/>), which would then be clipped to each part in turn.
    /// </summary>
    private static bool SplitCutsDrawnWhole(ReadOnlySpan<DrawCommand> commands, SKRectI region, SKRectI hidden, ReadOnlySpan<int> run)
    {
        SKRectI[]? parts = null;
        foreach (var index in run)
        {
            ref readonly var command = ref commands[index];
            if (command.IsDrawnWhole && Cuts(parts ??= Split(region, hidden), ScreenParts.Clip(command, region)))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Cuts(SKRectI[] parts, SKRectI bounds)
    {
        foreach (var part in parts)
        {
            if (part.IntersectsWith(bounds) && !part.Contains(bounds))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The hidden part, then the bands above and below it and the pieces to its sides. Some may be empty.</summary>
    public static SKRectI[] Split(SKRectI region, SKRectI hidden) =>
    [
        hidden,
        new(region.Left, region.Top, region.Right, hidden.Top),
        new(region.Left, hidden.Bottom, region.Right, region.Bottom),
        new(region.Left, hidden.Top, hidden.Left, hidden.Bottom),
        new(hidden.Right, hidden.Top, region.Right, hidden.Bottom),
    ];
}
