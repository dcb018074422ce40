/*
 * Builds small shapes out of the canvas's own rectangles, diamonds and single pixels, as extension
 * methods that the painters call like built-in ones. Each shape is layered, so later calls cover
 * earlier ones and their order matters.
 */
namespace Lumenbrook.Presentation;

/// <summary>Small shapes that the props are built from.</summary>
internal static class Shapes
{
    public static void Crystal(this FloorCanvas canvas, int x, int y, int radius, Color32 color)
    {
        canvas.Diamond(x, y, radius, Darken(color, 20));
        // Repaints the left half and the middle column over the darker diamond. The two tips are
        // left out, as their length would be 0; with radius 5 the middle row covers x - 4 to x.
        for (var dy = 1 - radius; dy < radius; dy++)
        {
            var length = radius - Math.Abs(dy);
            canvas.Rect(x + 1 - length, y + dy, length, 1, color);
        }

        canvas.P(x - 1, y - radius + 2, White);
    }

    /// <summary>
    /// The two overlapping rectangles leave the corners empty, so w must exceed 4 and h must exceed
    /// 2.
    /// </summary>
    public static void LeafShape(this FloorCanvas canvas, int x, int y, int w, int h, Color32 color)
    {
        canvas.Rect(x + 2, y, w - 4, h, color);
        canvas.Rect(x, y + 1, w, h - 2, color);
        canvas.P(x + 2, y + 1, Lighten(color, 18));
    }

    public static void Spark(this FloorCanvas canvas, int x, int y, Color32 color)
    {
        canvas.Rect(x, y - 2, 1, 5, color);
        canvas.Rect(x - 2, y, 5, 1, color);
        canvas.P(x, y, White);
    }

    /// <summary>Four corner brackets.</summary>
    public static void Selection(this FloorCanvas canvas, int x, int y, int w, int h, Color32 color)
    {
        const int Across = 14;
        const int Down = 13;
        for (var corner = 0; corner < 4; corner++)
        {
            // Corners 0 to 3 run top left, top right, bottom left, bottom right: corner 2 gives
            // bottom 1 and right 0.
            var (bottom, right) = Math.DivRem(corner, 2);
            canvas.Rect(x + (right * (w - Across)), y + (bottom * (h - 2)), Across, 2, color);
            canvas.Rect(x + (right * (w - 2)), y + (bottom * (h - Down)), 2, Down, color);
        }
    }

    /// <summary>A rectangle inside a border of even thickness.</summary>
    public static void Framed(this FloorCanvas canvas, int x, int y, int w, int h, int border, Color32 frame, Color32 fill)
    {
        canvas.Rect(x, y, w, h, frame);
        canvas.Rect(x + border, y + border, w - (2 * border), h - (2 * border), fill);
    }
}
