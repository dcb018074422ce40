/*
 * Draws storage props on the floor canvas as stacks of rectangles and ellipses, where later shapes
 * cover earlier ones. Most are placed by a middle x and a bottom line and have a fixed size; the
 * sacks start from their left edge, and the crate takes a corner and a size. ScrollCart builds on
 * the private Cart and borrows its scrolls from Goods.
 */
namespace Lumenbrook.Presentation;

/// <summary>Crates, sacks, barrels and carts.</summary>
internal static class Containers
{
    public static void ToolBox(this FloorCanvas canvas, int x, int bottom)
    {
        canvas.Rect(x - 14, bottom - 18, 29, 18, Ink);
        canvas.Rect(x - 12, bottom - 16, 25, 15, Wood);
        canvas.Rect(x - 14, bottom - 18, 29, 4, WoodLight);
        canvas.Rect(x - 5, bottom - 23, 11, 5, Deep);
        canvas.Rect(x - 2, bottom - 13, 5, 5, Gold);
        canvas.Rect(x - 10, bottom - 8, 21, 2, WoodDark);
    }

    public static void SeedSacks(this FloorCanvas canvas, int x, int bottom, Color32 color)
    {
        // Three sacks stand at x, x + 16 and x + 32. Each is 13 wide, so 3 pixels of floor show
        // between them and the row is 45 wide.
        for (var left = x; left <= x + 32; left += 16)
        {
            canvas.Rect(left, bottom - 17, 13, 17, C(167, 151, 113));
            canvas.Rect(left + 2, bottom - 20, 9, 4, WoodLight);
            canvas.Rect(left + 4, bottom - 12, 5, 6, color);
        }
    }

    public static void BarrelRoom(this FloorCanvas canvas, int x, int bottom)
    {
        canvas.Rect(x - 15, bottom - 35, 31, 33, WoodDark);
        canvas.Rect(x - 12, bottom - 35, 25, 32, Wood);
        canvas.Rect(x - 15, bottom - 29, 31, 5, Steel);
        canvas.Rect(x - 15, bottom - 12, 31, 5, Steel);
        // The lid goes on after the staves to round off their straight top edge.
        canvas.Ellipse(x, bottom - 35, 13, 5, WoodLight);
        canvas.Ellipse(x, bottom - 35, 9, 3, WoodDark);
        canvas.Rect(x - 7, bottom - 23, 2, 11, WoodLight);
        canvas.Rect(x + 6, bottom - 23, 1, 11, WoodDark);
    }

    public static void PackingCrate(this FloorCanvas canvas, int x, int y, int w, int h)
    {
        // The boards sit inside the 2-pixel frame, so w and h must be more than 4 for them to have
        // any size.
        canvas.Framed(x, y, w, h, 2, Ink, Wood);
        canvas.Rect(x + 2, y + 3, w - 4, 3, WoodLight);
        canvas.Rect(x + 2, y + h - 6, w - 4, 3, WoodLight);
        canvas.Rect(x + 5, y + 2, 3, h - 4, Cream);
        canvas.Rect(x + w - 8, y + 2, 3, h - 4, Cream);
    }

    public static void ScrollCart(this FloorCanvas canvas, int x, int bottom, bool filled)
    {
        Cart(canvas, x, bottom);
        canvas.Rect(x - 13, bottom - 24, 3, 17, Steel);
        canvas.Rect(x - 13, bottom - 24, 26, 3, WoodLight);
        if (filled)
        {
            // At 6 high, both sheets get the short form with a single line. The upper one rests on
            // the shelf and the lower one just above the cart's bed.
            canvas.ScrollSheet(x - 10, bottom - 31, 20, 6);
            canvas.ScrollSheet(x - 9, bottom - 16, 18, 6);
        }
    }

    private static void Cart(FloorCanvas canvas, int x, int bottom)
    {
        canvas.Rect(x - 13, bottom - 7, 27, 4, Wood);
        canvas.Rect(x - 13, bottom - 8, 27, 2, WoodLight);
        canvas.Circle(x - 8, bottom - 1, 3, Deep);
        canvas.Circle(x + 9, bottom - 1, 3, Deep);
        canvas.Rect(x + 12, bottom - 24, 3, 17, Steel);
        canvas.Rect(x + 12, bottom - 25, 8, 3, SteelLight);
    }
}
