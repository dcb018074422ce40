/*
 * Draws one decor item at a room's decor spot. DrawDecoration moves the canvas origin to the base
 * of the item, paints a shadow and calls the matching entry of Items. The item painters then work
 * in coordinates relative to that point, where negative y is above the base. They paint back to
 * front, so reordering their calls changes what is hidden.
 */
namespace Lumenbrook.Presentation;

/// <summary>The decor items. Each is drawn about the origin, which is the middle of its base.</summary>
internal static class Decorations
{
    /// <summary>
    /// Must stay equal to the position of DrawRug in Items, counted from 1.
    /// </summary>
    private const int StarryRug = 8;

    // Decor items 1 to 9.
    private static readonly Action<FloorCanvas>[] Items =
        [DrawPlanter, DrawLantern, DrawBookshelf, DrawTrophy, DrawTerrarium, DrawChandelier, DrawBanner, DrawRug, DrawGlobe];

    /// <summary>
    /// Takes decor 1 to 9; 0 stands for no decor and would index before the start of Items, so
    /// callers must rule it out first.
    /// </summary>
    public static void DrawDecoration(this FloorCanvas canvas, int decor, Rect spot)
    {
        // Puts the origin at the centre of the spot, 6 pixels above its lower edge: the first spot
        // in FloorLayout gives (66, 342). The shift lasts until this method returns, so it covers
        // the shadow and the item alike.
        using var shift = canvas.Shift((int)spot.Center.X, (int)(spot.YMax - 6));
        // The rug lies flat, so it gets no shadow.
        if (decor != StarryRug)
        {
            canvas.Ellipse(0, -1, 22, 3, Deep);
        }

        Items[decor - 1](canvas);
    }

    private static void DrawPlanter(FloorCanvas canvas)
    {
        canvas.Rect(-16, -14, 33, 12, Wood);
        canvas.Rect(-18, -17, 37, 5, WoodLight);
        canvas.Rect(-14, -11, 29, 2, Gold);
        for (var sprig = 0; sprig < 3; sprig++)
        {
            var x = -14 + (11 * sprig);
            // The outer sprigs are the tall ones, reaching y -36, while the middle one stops at
            // -31. Stems start at -17, the top row of the planter's rim.
            var (top, sideLeaf) = sprig % 2 == 0 ? (-36, -31) : (-31, -28);
            canvas.Line(x + 3, -17, x + 5, top, Leaf);
            canvas.LeafShape(x - 7, top, 13, 7, Teal);
            canvas.LeafShape(x + 4, sideLeaf, 12, 6, Mint);
            canvas.P(x, top + 2, Cream);
        }
    }

    private static void DrawLantern(FloorCanvas canvas)
    {
        canvas.Rect(-16, -5, 33, 4, WoodDark);
        canvas.Rect(-3, -16, 7, 12, Gold);
        // The panes are stacked from the frame inwards, each smaller than the last, so the light
        // grows paler towards the middle only in this order.
        canvas.Framed(-12, -35, 25, 22, 3, WoodDark, Gold);
        canvas.Rect(-6, -30, 13, 14, LightGold);
        canvas.Rect(-2, -29, 5, 11, Cream);
        canvas.Rect(-13, -36, 27, 4, WoodLight);
        canvas.Rect(-7, -40, 15, 5, Gold);
        canvas.Line(-4, -40, -4, -44, WoodDark);
        canvas.Line(-4, -44, 4, -44, WoodDark);
        canvas.Line(4, -44, 4, -40, WoodDark);
        canvas.Rect(-10, -23, 21, 2, WoodLight);
    }

    private static void DrawBookshelf(FloorCanvas canvas)
    {
        canvas.Bookcase(-21, -42, 42, 40, 1);
        canvas.ScrollSheet(-16, -40, 15, 6);
        canvas.Crystal(9, -38, 5, Lilac);
    }

    private static void DrawTrophy(FloorCanvas canvas)
    {
        canvas.Rect(-17, -9, 35, 8, WoodDark);
        canvas.Rect(-14, -11, 29, 3, Gold);
        canvas.Rect(-4, -20, 9, 10, Gold);
        canvas.Rect(-12, -35, 25, 13, Gold);
        canvas.Rect(-8, -22, 17, 4, Gold);
        canvas.Rect(-10, -34, 3, 10, Cream);
        // Side takes the values -1 and 1, which mirrors one handle about x 0; a change to these
        // points alters both handles.
        for (var side = -1; side <= 1; side += 2)
        {
            canvas.Line(13 * side, -33, 20 * side, -33, Gold);
            canvas.Line(20 * side, -33, 18 * side, -23, Gold);
            canvas.Line(18 * side, -23, 10 * side, -22, Gold);
        }

        canvas.Diamond(0, -28, 4, Lilac);
        canvas.Rect(-7, -6, 15, 2, Cream);
    }

    private static void DrawTerrarium(FloorCanvas canvas)
    {
        canvas.Rect(-20, -8, 41, 6, WoodDark);
        canvas.Rect(-17, -29, 35, 21, C(61, 103, 107));
        canvas.Line(-18, -30, 0, -43, SteelLight);
        canvas.Line(0, -43, 18, -30, SteelLight);
        canvas.Rect(-20, -29, 3, 24, SteelLight);
        canvas.Rect(18, -29, 3, 24, SteelLight);
        canvas.Crystal(-7, -18, 9, Pink);
        canvas.Crystal(7, -19, 10, Mint);
        canvas.Crystal(0, -24, 7, Blue);
        canvas.Line(0, -42, 0, -7, Cream);
        // Comes last so that it covers the top three rows of the wooden base and the foot of the
        // upright line, which ends at y -7.
        canvas.Rect(-20, -8, 41, 3, Gold);
    }

    private static void DrawChandelier(FloorCanvas canvas)
    {
        canvas.Rect(-18, -4, 37, 3, SteelLight);
        canvas.Rect(-2, -39, 5, 35, Steel);
        canvas.Line(-19, -31, 0, -40, Gold);
        canvas.Line(0, -40, 19, -31, Gold);
        // Visits x -17, 0 and 17. Each crystal follows its line and hides the lower end, as its
        // top lies above y -23, where the line stops.
        for (var x = -17; x <= 17; x += 17)
        {
            canvas.Line(x, -32, x, -23, Gold);
            canvas.Crystal(x, -19, 7, x == 0 ? Pink : Blue);
        }

        canvas.Crystal(0, -39, 4, Cream);
    }

    private static void DrawBanner(FloorCanvas canvas)
    {
        canvas.Rect(-18, -4, 37, 3, SteelLight);
        canvas.Rect(-17, -43, 3, 40, Gold);
        canvas.Rect(15, -43, 3, 40, Gold);
        canvas.Rect(-19, -43, 39, 3, SteelLight);
        canvas.Rect(-13, -38, 27, 27, Purple);
        // Tapers the cloth below its straight part by one pixel on each side per row, from 25 wide
        // at y -11 to 11 wide at y -4, and stays centred on x 0.
        for (var row = 0; row < 8; row++)
        {
            canvas.Rect(row - 12, row - 11, 25 - (2 * row), 1, Purple);
        }

        canvas.Diamond(0, -26, 8, Blue);
        canvas.Diamond(-1, -28, 3, Cream);
    }

    private static void DrawRug(FloorCanvas canvas)
    {
        canvas.Carpet(-23, -22, 47, 22, Purple, Gold);
        canvas.Diamond(0, -11, 7, Lilac);
        canvas.Spark(0, -11, Cream);
        canvas.Spark(-15, -12, Gold);
        canvas.Spark(15, -12, Gold);
    }

    private static void DrawGlobe(FloorCanvas canvas)
    {
        canvas.Rect(-17, -5, 35, 4, WoodDark);
        canvas.Rect(-3, -14, 7, 10, Gold);
        canvas.Circle(0, -28, 15, Gold);
        // The smaller circle leaves a gold ring about three pixels wide from the one beneath it.
        canvas.Circle(0, -28, 12, Purple);
        canvas.Ellipse(0, -28, 10, 5, Blue);
        canvas.Rect(-1, -39, 2, 23, Lilac);
        canvas.Line(-16, -20, 15, -35, Cream);
        canvas.Spark(4, -32, LightGold);
    }
}
