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
    /// Adds to the parts those of the given cells (rows from the bottom up) that the changes of this round reach, joined
    /// where that is cheaper to blur (<see cref="FrostParts"/>); adds none when no change reaches them.
    /// </summary>
    public void FindChanged(
        Texture floor, (int X, int Y, int Width, int Height) cells, int reach, List<(int X, int Y, int Width, int Height)> parts)
    {
        var cell = FrostBlur.CellPixels;
        var first = parts.Count;
        foreach (var region in changed)
        {
            // Floor pixels from the top-left corner, to the cells whose blocks of pixels they touch, from the bottom up.
            var x0 = (int)region.XMin / cell;
            var x1 = ((int)region.XMax + cell - 1) / cell;
            var y0 = (floor.Height - (int)region.YMax) / cell;
            var y1 = (floor.Height - (int)region.YMin + cell - 1) / cell;
            if (x1 > x0 && y1 > y0)
            {
                var reached = (X: x0 - reach, Y: y0 - reach, Width: x1 - x0 + (2 * reach), Height: y1 - y0 + (2 * reach));
                FrostParts.Join(parts, first, FrostParts.Within(reached, cells));
            }
        }
    }
}
