namespace Lumenbrook.Presentation;

/// <summary>Small shaded shapes that the props are built from.</summary>
internal static class Shapes
{
    private const int FacetedRadius = 9;

    public static void Crystal(this FloorCanvas canvas, int x, int y, int radius, Color32 color)
    {
        canvas.Diamond(x, y, radius, Darken(color, 20));
        for (var dy = 1 - radius; dy < radius; dy++)
        {
            var length = radius - Math.Abs(dy);
            canvas.Rect(x + 1 - length, y + dy, length, 1, color);
        }

        if (radius >= FacetedRadius)
        {
            DrawFacets(canvas, x, y, radius);
        }

        canvas.P(x - 1, y - radius + 2, White);
    }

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

    /// <summary>A rectangle that catches the light on its top and left edges.</summary>
    public static void Bevelled(this FloorCanvas canvas, int x, int y, int w, int h, Color32 fill, Color32 light, Color32 shade)
    {
        canvas.Rect(x, y, w, h, shade);
        canvas.Rect(x, y, w - 1, h - 1, light);
        canvas.Rect(x + 1, y + 1, w - 2, h - 2, fill);
    }

    /// <summary>An oval of light or shadow on whatever is already painted.</summary>
    public static void Pool(this FloorCanvas canvas, int x, int y, int rx, int ry, Light light)
    {
        for (var dy = 1 - ry; dy < ry; dy++)
        {
            var reach = EllipseReach(rx, ry, dy);
            canvas.Relight(x - reach, y + dy, (2 * reach) + 1, 1, light);
        }
    }

    /// <summary>The shadow that a box about to be drawn here casts below it and to its right.</summary>
    public static void DropShadow(this FloorCanvas canvas, int x, int y, int w, int h)
    {
        canvas.Relight(x + w, y + 4, 3, h - 4, Light.Shadow);
        canvas.Relight(x + 2, y + h, w + 1, 4, Light.Shadow);
    }

    /// <summary>Streaks across a surface, the same in every frame.</summary>
    public static void Grain(this FloorCanvas canvas, int x, int y, int w, int h, int areaPerStreak = 260)
    {
        const int Longest = 22;
        for (var i = 0; i < w * h / areaPerStreak; i++)
        {
            var seed = Hash((i * i * 31) + x);
            var length = Longest - (seed % 15);
            canvas.Relight(x + (seed % (w - Longest)), y + (Hash(seed) % h), length, 1, i % 3 == 0 ? Light.Sheen : Light.SoftShadow);
        }
    }

    // A bright table in the middle of a large crystal, and a darker underside.
    private static void DrawFacets(FloorCanvas canvas, int x, int y, int radius)
    {
        for (var dy = 1; dy <= radius; dy++)
        {
            canvas.Relight(x - radius + dy, y + dy, (2 * (radius - dy)) + 1, 1, Light.Shadow);
        }

        for (var dy = 1 - radius; dy < radius; dy++)
        {
            var reach = (radius - Math.Abs(dy)) * 2 / 5;
            canvas.Relight(x - reach, y + dy, (2 * reach) + 1, 1, Light.Sheen);
        }
    }
}
