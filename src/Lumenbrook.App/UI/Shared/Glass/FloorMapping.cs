using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Leads from a pane's own units to the screen and on to the pixels of the floor's picture, rows from the bottom up.</summary>
internal readonly struct FloorMapping
{
    private readonly Matrix3x2 paneToScreen;
    private readonly Rect floorArea;
    private readonly Vector2 floorSize;

    public FloorMapping(Matrix3x2 paneToScreen, Rect floorArea, Texture floor)
    {
        this.paneToScreen = paneToScreen;
        this.floorArea = floorArea;
        floorSize = new Vector2(floor.Width, floor.Height);
        Matrix3x2.Invert(paneToScreen, out var screenToPane);
        FloorInPane = Rect.FromMinMax(
            Vector2.Min(Vector2.Transform(floorArea.Min, screenToPane), Vector2.Transform(floorArea.Max, screenToPane)),
            Vector2.Max(Vector2.Transform(floorArea.Min, screenToPane), Vector2.Transform(floorArea.Max, screenToPane)));
        PixelsPerUnit = new Vector2(paneToScreen.M11, paneToScreen.M12).Length();
    }

    /// <summary>The floor's picture in the pane's units.</summary>
    public Rect FloorInPane { get; }

    /// <summary>Screen pixels along one of the pane's units.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Where a rectangle of the pane lies in a texture that holds the part of the floor from its bottom-left corner.</summary>
    public Rect ToUv(Rect area, (int X, int Y, int Width, int Height) part, Texture texture)
    {
        var (min, max) = (ToFloor(area.Min), ToFloor(area.Max));
        var origin = new Vector2(part.X, part.Y);
        var size = new Vector2(texture.Width, texture.Height);
        return Rect.FromMinMax((Vector2.Min(min, max) - origin) / size, (Vector2.Max(min, max) - origin) / size);
    }

    /// <summary>The frosted colour at a point of the pane, or nothing where the floor does not reach.</summary>
    public Color32? Sample(Vector2 point, (int X, int Y, int Width, int Height) part, ReadOnlySpan<Color32> frost, int frostWidth)
    {
        var pixel = ToFloor(point);
        if (pixel.X < 0 || pixel.Y < 0 || pixel.X >= floorSize.X || pixel.Y >= floorSize.Y || part.Width <= 0 || part.Height <= 0)
        {
            return null;
        }

        var x = Math.Clamp((int)pixel.X - part.X, 0, part.Width - 1);
        var y = Math.Clamp((int)pixel.Y - part.Y, 0, part.Height - 1);
        return frost[(y * frostWidth) + x];
    }

    private Vector2 ToFloor(Vector2 point) => (Vector2.Transform(point, paneToScreen) - floorArea.Min) / floorArea.Size * floorSize;
}
