using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// Finds what of the floor a repaint changed since it was last frosted, from the floor picture's own record of its
/// changes, so that only frost within reach of a change is made anew. Between two repaints most of the floor stands still.
/// </summary>
internal sealed class FloorChanges
{
    private (Texture? Floor, int Version) frosted;
    private readonly List<Rect> changed = [];

    /// <summary>
    /// Starts a round with the floor as it is now, and tells whether what changed since the last round is known; when it is
    /// not, everything must be frosted anew.
    /// </summary>
    public bool Begin(Texture floor)
    {
        var known = frosted.Floor == floor && floor.TryGetChangesSince(frosted.Version, changed);
        frosted = (floor, floor.Version);
        return known;
    }

    /// <summary>Whether the floor was repainted since the last round, or what it was is forgotten.</summary>
    public bool IsBehind(Texture floor) => frosted != (floor, floor.Version);

    public void Forget() => frosted = default;

    /// <summary>
    /// The part of the given cells (rows from the bottom up) that the changes of this round reach: one rectangle around
    /// them all, since blurring it once costs less than blurring each change with the margin that it needs.
    /// </summary>
    public (int X, int Y, int Width, int Height) FindChanged(Texture floor, (int X, int Y, int Width, int Height) cells, int reach)
    {
        var cell = FrostBlur.CellPixels;
        var (left, bottom, right, top) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        foreach (var region in changed)
        {
            // Floor pixels from the top-left corner, to the cells whose blocks of pixels they touch, from the bottom up.
            var x0 = (int)region.XMin / cell;
            var x1 = ((int)region.XMax + cell - 1) / cell;
            var y0 = (floor.Height - (int)region.YMax) / cell;
            var y1 = (floor.Height - (int)region.YMin + cell - 1) / cell;
            if (x1 + reach > cells.X && x0 - reach < cells.X + cells.Width && y1 + reach > cells.Y && y0 - reach < cells.Y + cells.Height)
            {
                (left, right) = (Math.Min(left, x0), Math.Max(right, x1));
                (bottom, top) = (Math.Min(bottom, y0), Math.Max(top, y1));
            }
        }

        var from = (X: Math.Max(cells.X, left - reach), Y: Math.Max(cells.Y, bottom - reach));
        var to = (X: Math.Min(cells.X + cells.Width, right + reach), Y: Math.Min(cells.Y + cells.Height, top + reach));
        return right > left && to.X > from.X && to.Y > from.Y ? (from.X, from.Y, to.X - from.X, to.Y - from.Y) : default;
    }
}
