namespace Lumenbrook.UI;

/// <summary>
/// Parts of the frost (x, y, width, height, in cells with rows from the bottom up) that are to be made anew. A part is
/// blurred with a margin of <see cref="FrostBlur.Reach"/> cells read around it, so parts near each other are joined into
/// one, which costs less than their margins; parts far apart stay apart, so that the still floor between them is not
/// blurred again. Since a cell's frost depends only on the floor within reach of it, any parts that hold every cell asked
/// for give the same frost.
/// </summary>
internal static class FrostParts
{
    /// <summary>Adds a part to those from the index given on, joined with each of them that it is cheaper to blur with.</summary>
    public static void Join(List<(int X, int Y, int Width, int Height)> parts, int first, (int X, int Y, int Width, int Height) part)
    {
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        for (var index = first; index < parts.Count; index++)
        {
            var both = Around(part, parts[index]);
            if (Cost(both) <= Cost(part) + Cost(parts[index]))
            {
                parts.RemoveAt(index);
                part = both;

                // The larger part may now be cheaper joined with one passed over before.
                index = first - 1;
            }
        }

        parts.Add(part);
    }

    /// <summary>The part of the cells that lies within the area; empty when none does.</summary>
    public static (int X, int Y, int Width, int Height) Within((int X, int Y, int Width, int Height) area, (int X, int Y, int Width, int Height) cells)
    {
        var (left, bottom) = (Math.Max(area.X, cells.X), Math.Max(area.Y, cells.Y));
        var (right, top) = (Math.Min(area.X + area.Width, cells.X + cells.Width), Math.Min(area.Y + area.Height, cells.Y + cells.Height));
        return right > left && top > bottom ? (left, bottom, right - left, top - bottom) : default;
    }

    /// <summary>The smallest part that holds both; neither is empty.</summary>
    private static (int X, int Y, int Width, int Height) Around((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b)
    {
        var (left, bottom) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        return (left, bottom, Math.Max(a.X + a.Width, b.X + b.Width) - left, Math.Max(a.Y + a.Height, b.Y + b.Height) - bottom);
    }

    /// <summary>The cells a blur of the part reads and sums.</summary>
    private static long Cost((int X, int Y, int Width, int Height) part) =>
        (long)(part.Width + (2 * FrostBlur.Reach)) * (part.Height + (2 * FrostBlur.Reach));
}
