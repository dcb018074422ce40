using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Leads from a pane's own units to the screen and on to the floor's picture.</summary>
internal readonly struct FloorMapping
{
    private readonly Matrix3x2 paneToScreen;
    private readonly Rect floorArea;

    public FloorMapping(Matrix3x2 paneToScreen, Rect floorArea)
    {
        this.paneToScreen = paneToScreen;
        this.floorArea = floorArea;
        Matrix3x2.Invert(paneToScreen, out var screenToPane);
        var (min, max) = (Vector2.Transform(floorArea.Min, screenToPane), Vector2.Transform(floorArea.Max, screenToPane));
        FloorInPane = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>The floor's picture in the pane's units.</summary>
    public Rect FloorInPane { get; }

    /// <summary>Where a rectangle of the pane lies on the floor's picture, in fractions of it from its bottom-left corner.</summary>
    public Rect ToUv(Rect area)
    {
        var (min, max) = (ToFloor(area.Min), ToFloor(area.Max));
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private Vector2 ToFloor(Vector2 point) => (Vector2.Transform(point, paneToScreen) - floorArea.Min) / floorArea.Size;
}
