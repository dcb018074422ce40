/*
 * Draws a theme's trim along the top, its pieces at both sides and its carpet at the door. A table
 * indexed by theme number holds the painters, with null for theme 0, which adds nothing. Each
 * painter calls its side helper once per side and lays the carpet before the marks that sit on it.
 * No painter reads the clock, so a theme number alone decides the picture.
 */
namespace Lumenbrook.Presentation;

/// <summary>The top trim, side pieces and door carpet that a room theme adds.</summary>
internal static class ThemeFurnishings
{
    // By theme.
    private static readonly Action<FloorCanvas>?[] Themes = [null, DrawMoonlitLibrary, DrawCozyApothecary, DrawCrystalPalace];

    /// <summary>
    /// A theme number outside the table throws; only the null entry is passed over.
    /// </summary>
    public static void DrawThemeFurnishings(this FloorCanvas canvas, int theme) => Themes[theme]?.Invoke(canvas);

    /// <summary>
    /// Shared by the themes, whose carpet marks use fixed coordinates: moving this rectangle, x 307
    /// to 413, means moving those marks too.
    /// </summary>
    private static void DrawDoorCarpet(FloorCanvas canvas, Color32 fill, Color32 trim) => canvas.Carpet(307, 392, 106, 17, fill, trim);

    private static void DrawMoonlitLibrary(FloorCanvas canvas)
    {
        canvas.Rect(48, 6, 624, 5, WoodDark);
        canvas.Rect(51, 7, 618, 1, Gold);
        // Thirteen books, the last from 639 to 656, stay within the shelf's right end at 672.
        for (var book = 0; book < 13; book++)
        {
            canvas.Rect(75 + (47 * book), 3, 17, 4, Purple);
            canvas.Rect(77 + (47 * book), 2, 13, 2, Lilac);
        }

        // The two centres add up to 720, which mirrors the pieces about x 360, the carpet's
        // centre.
        DrawLibraryHangings(canvas, 31);
        DrawLibraryHangings(canvas, 689);
        DrawDoorCarpet(canvas, Purple, Gold);
        canvas.Circle(360, 400, 6, Cream);
        // Cuts a crescent out of the cream disc, so it must have the carpet's fill colour.
        canvas.Circle(363, 398, 5, Purple);
    }

    private static void DrawLibraryHangings(FloorCanvas canvas, int x)
    {
        canvas.Rect(x - 9, 19, 18, 36, Deep);
        canvas.Rect(x - 7, 21, 14, 31, WoodDark);
        for (var spine = 0; spine < 4; spine++)
        {
            // Tops alternate between 27 and 30, and the height of 45 - top makes each spine end at
            // the same level.
            var top = 27 + (3 * (spine % 2));
            canvas.Rect(x - 6 + (3 * spine), top, 2, 45 - top, Alternate(spine, Lilac, Gold));
            canvas.P(x - 6 + (3 * spine), 43, Cream);
        }

        canvas.Rect(x - 9, 47, 18, 3, Gold);
        canvas.Line(x, 55, x, 74, Gold);
        canvas.Circle(x, 81, 8, Lilac);
        canvas.Circle(x + 4, 78, 7, Deep);
        for (var y = 107; y <= 275; y += 42)
        {
            canvas.Rect(x - 3, y, 7, 25, Purple);
            canvas.RuneTile(x, y + 9, Lilac);
        }
    }

    private static void DrawCozyApothecary(FloorCanvas canvas)
    {
        canvas.Rect(32, 7, 656, 5, WoodDark);
        canvas.Rect(35, 8, 650, 2, WoodLight);
        // Seven bunches, from 52 to 664.
        for (var x = 52; x <= 664; x += 102)
        {
            DrawHerbBunch(canvas, x);
        }

        DrawLanternAndVine(canvas, 31);
        DrawLanternAndVine(canvas, 689);
        DrawDoorCarpet(canvas, Wood, Mint);
        for (var tassel = 0; tassel < 8; tassel++)
        {
            canvas.Rect(314 + (12 * tassel), 397, 6, 7, Cream);
        }
    }

    private static void DrawHerbBunch(FloorCanvas canvas, int x)
    {
        canvas.Line(x, 10, x + 3, 19, WoodLight);
        canvas.LeafShape(x - 8, 15, 12, 5, Green);
        canvas.LeafShape(x + 2, 19, 12, 5, Leaf);
        canvas.P(x + 4, 20, Gold);
        canvas.P(x - 3, 17, Mint);
    }

    private static void DrawLanternAndVine(FloorCanvas canvas, int x)
    {
        canvas.Rect(x - 5, 25, 11, 32, WoodDark);
        canvas.Rect(x - 4, 26, 9, 26, Gold);
        canvas.Rect(x - 3, 28, 7, 20, LightGold);
        canvas.Rect(x - 1, 30, 2, 16, Cream);
        // Painted after the glowing panes so that the base covers their lower edge.
        canvas.Rect(x - 7, 51, 15, 4, Wood);
        canvas.Rect(x - 3, 20, 7, 6, WoodLight);
        // Each stem is 29 long in a step of 43, which leaves a gap of 14 before the next.
        for (var y = 83; y <= 298; y += 43)
        {
            canvas.Line(x, y, x, y + 29, WoodDark);
            canvas.LeafShape(x - 5, y + 8, 7, 4, Green);
            canvas.LeafShape(x, y + 18, 7, 4, Mint);
        }
    }

    private static void DrawCrystalPalace(FloorCanvas canvas)
    {
        canvas.Rect(33, 5, 654, 6, SteelLight);
        canvas.Rect(38, 7, 644, 2, Cream);
        for (var x = 53; x <= 669; x += 44)
        {
            canvas.Crystal(x, 10, 7, Blue);
            canvas.P(x - 1, 7, White);
        }

        DrawCrystalPillar(canvas, 29);
        DrawCrystalPillar(canvas, 691);
        DrawDoorCarpet(canvas, Blue, Cream);
        for (var gem = 0; gem < 4; gem++)
        {
            canvas.Diamond(324 + (23 * gem), 400, 5, SteelLight);
        }
    }

    private static void DrawCrystalPillar(FloorCanvas canvas, int x)
    {
        canvas.Rect(x - 5, 61, 11, 249, Deep);
        canvas.Rect(x - 3, 65, 7, 240, Blue);
        canvas.Rect(x - 2, 68, 2, 234, Cream);
        canvas.Crystal(x, 50, 11, SteelLight);
        canvas.Crystal(x, 48, 5, White);
        // The foot and the cap below come after the shaft to cover its ends.
        canvas.Rect(x - 7, 307, 15, 8, SteelLight);
        canvas.Rect(x - 7, 61, 15, 5, SteelLight);
        for (var y = 98; y <= 262; y += 41)
        {
            canvas.Diamond(x + 1, y, 3, Lilac);
        }
    }
}
