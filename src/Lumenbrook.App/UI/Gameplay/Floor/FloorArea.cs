using Lumenbrook.Engine;
using Lumenbrook.Presentation;

namespace Lumenbrook.UI;

/// <summary>Where the floor image lies in the design space, and so where anything painted on it lies.</summary>
internal static class FloorArea
{
    public static Area Default => new(80, 144, 1440, 792);

    /// <summary>The place of a region that is given in image pixels.</summary>
    public static Area Map(this Area floor, Rect region) => new(
        floor.X + (region.X * floor.Width / PixelWorkshop.Width),
        floor.Y + (region.Y * floor.Height / PixelWorkshop.Height),
        region.Width * floor.Width / PixelWorkshop.Width,
        region.Height * floor.Height / PixelWorkshop.Height);
}
