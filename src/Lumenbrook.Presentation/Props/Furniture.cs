/*
 * Draws room furniture on the floor canvas, each piece from back to front. Pieces that take w and
 * h stretch between their edges while borders, legs and trims keep a fixed thickness, so very
 * small sizes leave no room for the inner parts. Pieces placed by x and bottom have a fixed size
 * around that x. Several reach outside the box they are given, with legs, sills or covers, which
 * matters when they are placed close together. Conveyor takes its arrows from Emblems.
 */
namespace Lumenbrook.Presentation;

/// <summary>Tables, seats, carpets and fittings.</summary>
internal static class Furniture
{
    public static void Worktable(this FloorCanvas canvas, int x, int y, int w, int h, Color32 surface)
    {
        // This offset copy is the shadow; the table covers the rest of it, leaving 3 pixels at the
        // right and 7 below.
        canvas.Rect(x + 3, y + 7, w, h, C(66, 74, 76));
        canvas.Rect(x, y, w, h, Ink);
        canvas.Rect(x + 3, y + 3, w - 6, h - 9, surface);
        // The band for the drawers covers the lower part of the surface, so it has to come after
        // it.
        canvas.Rect(x + 3, y + h - 19, w - 6, 14, WoodDark);
        canvas.Rect(x, y, w, 5, WoodLight);
        canvas.Rect(x + 2, y + 1, w - 4, 1, Cream);
        // Drawer fronts go on at a fixed pitch, so the last may reach past the table's right edge.
        for (var drawer = x + 9; drawer < x + w - 9; drawer += 30)
        {
            // Drawers are 23 wide with gaps of 7. For a w of 80 they start at x + 9, x + 39 and x
            // + 69, and the last runs to x + 91 while the table stops at x + 79.
            DrawDrawer(canvas, drawer, y + h - 18, 23);
        }

        // The legs end 7 rows below the table, level with the bottom of its shadow.
        canvas.Rect(x + 7, y + h - 3, 6, 10, WoodDark);
        canvas.Rect(x + w - 13, y + h - 3, 6, 10, WoodDark);
    }

    /// <summary>The raised board along the back of a bench.</summary>
    public static void TopBoard(this FloorCanvas canvas, int x, int y, int w, int h)
    {
        canvas.Rect(x, y, w, h, WoodLight);
        canvas.Rect(x + 2, y + 1, w - 4, 1, Cream);
    }

    public static void CoveredBench(this FloorCanvas canvas, int x, int y, int w, int h)
    {
        canvas.Rect(x + 3, y + 10, w - 6, h - 5, WoodDark);
        canvas.Rect(x, y + 7, w, 6, Wood);
        canvas.Rect(x + 5, y + 2, w - 10, h - 10, C(124, 132, 124));
        // The upper fold starts 4 rows above y and the legs end 7 rows below y + h, so the bench
        // is taller than h.
        canvas.Rect(x + 12, y - 4, w - 24, 7, C(134, 142, 131));
        canvas.Line(x + 19, y + 3, x + 12, y + h - 10, C(102, 115, 111));
        canvas.Line(x + w - 25, y + 3, x + w - 14, y + h - 10, C(150, 157, 140));
        canvas.Rect(x + 4, y + h - 2, 6, 9, WoodDark);
        canvas.Rect(x + w - 10, y + h - 2, 6, 9, WoodDark);
    }

    public static void ReadingChair(this FloorCanvas canvas, int x, int bottom, Color32 cushion)
    {
        canvas.Rect(x - 15, bottom - 31, 31, 26, WoodDark);
        canvas.Rect(x - 12, bottom - 29, 25, 19, cushion);
        canvas.Rect(x - 17, bottom - 12, 35, 9, Wood);
        // The seat is a lighter shade of the cushion colour so that it stands out from the back.
        canvas.Rect(x - 13, bottom - 12, 27, 6, Lighten(cushion, 12));
        canvas.Rect(x - 14, bottom - 4, 5, 6, WoodDark);
        canvas.Rect(x + 10, bottom - 4, 5, 6, WoodDark);
    }

    public static void Carpet(this FloorCanvas canvas, int x, int y, int w, int h, Color32 fill, Color32 trim)
    {
        canvas.Framed(x, y, w, h, 2, WoodDark, fill);
        canvas.Rect(x + 7, y + 7, w - 14, 1, trim);
        // Offsets of h - 8 and w - 8 mirror the 7 used at the top and left, so the trim is inset
        // equally on each side.
        canvas.Rect(x + 7, y + h - 8, w - 14, 1, trim);
        canvas.Rect(x + 7, y + 7, 1, h - 14, trim);
        canvas.Rect(x + w - 8, y + 7, 1, h - 14, trim);
        // Dots are 18 apart, starting at x + 17. A w of 100 gives four, at 17, 35, 53 and 71,
        // since the next, 89, is past the limit of 85.
        for (var dot = x + 17; dot < x + w - 15; dot += 18)
        {
            canvas.P(dot, y + 14, trim);
            canvas.P(dot, y + h - 15, trim);
        }
    }

    public static void LabWindow(this FloorCanvas canvas, int x, int y, int w, int h, Color32 tint)
    {
        canvas.Framed(x, y, w, h, 2, WoodDark, Darken(tint, 15));
        // Lightening the upper half of a darkened pane makes the glass look brighter towards the
        // top.
        canvas.Rect(x + 3, y + 3, w - 6, (h - 6) / 2, Lighten(tint, 18));
        // The bars stand at thirds of the width: for a w of 60 they are at x + 20 and x + 40, and
        // x + 60 fails the test.
        for (var mullion = x + (w / 3); mullion < x + w - 3; mullion += Math.Max(1, w / 3))
        {
            canvas.Rect(mullion, y + 2, 2, h - 4, Cream);
        }

        canvas.Rect(x + 2, y + (h / 2), w - 4, 1, Cream);
        // The sill lies below the given height and sticks out 2 pixels at each side.
        canvas.Rect(x - 2, y + h, w + 4, 3, WoodLight);
        canvas.Line(x + 5, y + 5, x + 12, y + 11, SteelLight);
    }

    public static void Lantern(this FloorCanvas canvas, int x, int y)
    {
        canvas.Framed(x - 5, y, 11, 14, 2, Ink, Gold);
        canvas.Rect(x - 1, y + 3, 3, 8, LightGold);
        canvas.Rect(x - 5, y - 1, 11, 2, WoodLight);
        canvas.Rect(x - 5, y + 13, 11, 2, WoodLight);
    }

    public static void Post(this FloorCanvas canvas, int x, int bottom)
    {
        canvas.Framed(x - 2, bottom - 12, 4, 12, 1, WoodDark, Gold);
        canvas.Circle(x, bottom - 13, 3, LightGold);
        canvas.Ellipse(x, bottom, 5, 2, WoodDark);
    }

    public static void OrderBoard(this FloorCanvas canvas, int x, int y, int w, int h)
    {
        canvas.Framed(x, y, w, h, 3, Ink, Wood);
        canvas.Framed(x + 6, y + 6, w - 12, h - 12, 3, C(101, 81, 70), Cream);
        canvas.Circle(x + 25, y + 12, 3, Rose);
        canvas.Circle(x + w - 25, y + 12, 3, Teal);
        // The pins and seals are measured from both edges, so a wider board only spreads them.
        // This rule needs a w of more than 36 to have any length.
        canvas.Rect(x + 18, y + 18, w - 36, 1, WoodLight);
        canvas.Circle(x + 22, y + h - 17, 4, Rose);
        canvas.Circle(x + w - 22, y + h - 17, 5, Gold);
        canvas.Rect(x + 35, y + 5, 42, 3, WoodLight);
    }

    /// <summary>The line across a room, with arrows that show which way its goods travel.</summary>
    public static void Conveyor(this FloorCanvas canvas, int y, Color32 line, int firstArrow, int arrowY, Color32 arrows)
    {
        // The line covers x from 30 to 689, and the loop's limit of 690 is the same right end, so
        // the two must change together.
        canvas.Rect(30, y, 660, 3, line);
        // With a first arrow at 50 there are 20 arrows, the last at 658.
        for (var x = firstArrow; x < 690; x += 32)
        {
            canvas.Arrow(x, arrowY, arrows);
        }
    }

    private static void DrawDrawer(FloorCanvas canvas, int x, int y, int width)
    {
        canvas.Rect(x, y, width, 9, Wood);
    }
}
