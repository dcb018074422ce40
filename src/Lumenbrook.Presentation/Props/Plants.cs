/*
 * Draws the lab crops and the decorative potted plants from a ground point given by the caller.
 * Crops are reached through Plant, which picks one of four private drawing methods from a table by
 * number, while PotPlant and TreeInPot are called directly. Shapes are painted in order, so
 * leaves, caps and canopies cover the stems beneath them.
 */
namespace Lumenbrook.Presentation;

/// <summary>The crops of the potion lab and the potted plants.</summary>
internal static class Plants
{
    // By plot.
    private static readonly Action<FloorCanvas, int, int>[] Crops = [DrawHerb, DrawMushrooms, DrawCrystalBloom, DrawCrystalSprouts];

    /// <summary>
    /// The kind must be 0 to 3, since it indexes the table unchecked and any other value throws.
    /// Reordering the table changes what existing callers get; BayDisplays, for one, passes 0 for
    /// the herb. Sway is added to x once, so the plant slides as a whole and does not bend.
    /// </summary>
    public static void Plant(this FloorCanvas canvas, int x, int y, int kind, int sway = 0) => Crops[kind](canvas, x + sway, y);

    public static void PotPlant(this FloorCanvas canvas, int x, int bottom)
    {
        canvas.Rect(x - 8, bottom - 14, 16, 13, Rose);
        canvas.Rect(x - 10, bottom - 16, 20, 4, Pink);
        canvas.Rect(x - 7, bottom - 10, 3, 7, C(181, 98, 127));
        // The stem pieces are 19 long but only 6 apart, so they overlap into one stem from bottom
        // - 34 to bottom - 3. With each pass the left leaf moves in by 3 and down by 4, while the
        // right one only drops by 5.
        for (var i = 0; i < 3; i++)
        {
            canvas.Rect(x - 1, bottom - 34 + (6 * i), 2, 19, Leaf);
            canvas.LeafShape(x - 14 + (3 * i), bottom - 30 + (4 * i), 13, 7, Alternate(i, Green, Teal));
            canvas.LeafShape(x + 1, bottom - 33 + (5 * i), 12, 6, Alternate(i, Mint, Green));
        }
    }

    public static void TreeInPot(this FloorCanvas canvas, int x, int bottom, bool green)
    {
        canvas.Rect(x - 15, bottom - 26, 31, 24, Wood);
        canvas.Rect(x - 18, bottom - 28, 37, 5, WoodLight);
        canvas.Rect(x - 3, bottom - 68, 7, 42, WoodDark);
        canvas.Rect(x - 2, bottom - 67, 3, 40, WoodLight);
        canvas.Line(x, bottom - 44, x - 16, bottom - 59, WoodLight);
        canvas.Line(x + 1, bottom - 48, x + 15, bottom - 67, WoodLight);
        // The canopy comes after the branches so that it hides their tips. The green flag changes
        // its colours and not its shape, and the dots below appear only on a green tree.
        canvas.Rect(x - 29, bottom - 76, 57, 19, green ? Leaf : C(101, 111, 94));
        canvas.Rect(x - 22, bottom - 86, 43, 18, green ? Teal : C(117, 125, 104));
        canvas.Rect(x - 14, bottom - 94, 29, 14, green ? Green : C(127, 134, 108));
        canvas.Rect(x + 4, bottom - 75, 18, 8, green ? Mint : C(148, 150, 119));
        if (green)
        {
            canvas.P(x - 16, bottom - 72, Gold);
            canvas.P(x + 7, bottom - 86, Gold);
            canvas.P(x - 8, bottom - 80, Cream);
        }
    }

    private static void DrawHerb(FloorCanvas canvas, int x, int y)
    {
        canvas.Rect(x, y - 15, 2, 14, Leaf);
        canvas.LeafShape(x - 7, y - 10, 8, 5, Teal);
        canvas.LeafShape(x + 1, y - 14, 8, 5, Mint);
        canvas.LeafShape(x - 5, y - 18, 7, 4, Green);
        canvas.LeafShape(x + 2, y - 6, 7, 4, Green);
        canvas.Line(x + 2, y - 12, x + 6, y - 12, Cream);
    }

    private static void DrawMushrooms(FloorCanvas canvas, int x, int y)
    {
        canvas.Rect(x - 2, y - 10, 4, 10, Cream);
        canvas.Rect(x - 6, y - 15, 12, 6, Rose);
        // This band is wider than the cap beneath it and forms the brim; the next one narrows the
        // top.
        canvas.Rect(x - 8, y - 12, 16, 4, C(218, 118, 89));
        canvas.Rect(x - 5, y - 17, 10, 4, C(234, 150, 99));
        canvas.P(x - 3, y - 14, LightGold);
        canvas.P(x + 3, y - 12, Cream);
        canvas.P(x + 1, y - 16, Gold);
        canvas.Rect(x + 7, y - 4, 2, 4, Cream);
        canvas.Rect(x + 4, y - 7, 8, 4, Pink);
    }

    private static void DrawCrystalBloom(FloorCanvas canvas, int x, int y)
    {
        canvas.Rect(x, y - 17, 2, 16, Teal);
        canvas.LeafShape(x - 7, y - 10, 8, 4, Blue);
        canvas.LeafShape(x + 1, y - 6, 7, 4, SteelLight);
        canvas.Diamond(x + 1, y - 18, 6, Blue);
        // Both diamonds and the dot share one centre, so they must be drawn from largest to
        // smallest.
        canvas.Diamond(x + 1, y - 18, 3, Cream);
        canvas.P(x + 1, y - 18, Lilac);
        canvas.P(x - 4, y - 20, White);
        canvas.P(x + 6, y - 16, White);
    }

    private static void DrawCrystalSprouts(FloorCanvas canvas, int x, int y)
    {
        canvas.Crystal(x, y - 10, 6, LightGold);
        canvas.Crystal(x - 6, y - 5, 4, Gold);
        canvas.Crystal(x + 7, y - 6, 4, Pink);
        canvas.P(x - 1, y - 15, White);
        // The strip of ground is last, so it lies over the foot of the sprouts.
        canvas.Rect(x - 6, y - 1, 14, 2, WoodLight);
    }
}
