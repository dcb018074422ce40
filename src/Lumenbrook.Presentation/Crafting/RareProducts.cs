/*
 * Draws a dais, a ring of five sparks and then the room's rare product, each placed around the
 * same point x, y. The room's number selects the drawing method from a table, so the table must
 * keep the order of the CraftRoom enum. Later shapes cover earlier ones, which fixes the order of
 * the calls.
 */
namespace Lumenbrook.Presentation;

/// <summary>The rare product of each craft room, shown on a dais.</summary>
internal static class RareProducts
{
    // By craft room.
    private static readonly Action<FloorCanvas, int, int>[] Products =
        [DrawGrandPotion, DrawSealedScroll, DrawCrownedStaff, DrawGreatCharm, DrawPrismCluster];

    public static void DrawRareProduct(this FloorCanvas canvas, CraftRoom room, int x, int y, bool crafting)
    {
        canvas.Ellipse(x, y + 13, 28, 8, Deep);
        canvas.Ellipse(x, y + 11, 25, 6, Gold);
        canvas.Ellipse(x, y + 10, 21, 4, Purple);
        // The angle comes straight from the clock, so nothing is stored between frames; a full
        // turn takes about 4.5 clock units. Without crafting the sparks rest at their starting
        // angles.
        var turn = crafting ? 1.4 * canvas.Clock : 0;
        for (var i = 0; i < 5; i++)
        {
            // Sparks stand a fifth of a turn, 72 degrees, apart.
            var spark = Orbit(30, 19, turn + (Math.Tau * i / 5));
            canvas.Spark(x + spark.X, y - 3 + spark.Y, Alternate(i, LightGold, Lilac));
        }

        Products[(int)room](canvas, x, y);
    }

    private static void DrawGrandPotion(FloorCanvas canvas, int x, int y)
    {
        canvas.Bottle(x - 2, y - 17, Lilac, 2);
        canvas.Crystal(x, y - 18, 5, Mint);
        canvas.Line(x - 11, y - 1, x - 19, y - 7, LightGold);
        canvas.Line(x + 10, y - 1, x + 18, y - 7, LightGold);
    }

    private static void DrawSealedScroll(FloorCanvas canvas, int x, int y)
    {
        canvas.ScrollSheet(x - 21, y - 12, 42, 22);
        canvas.QualitySeal(x, y - 1, 8);
        // The two bands mirror each other: they span x - 14 to x - 11 and x + 11 to x + 14.
        canvas.Rect(x - 14, y - 8, 3, 14, Lilac);
        canvas.Rect(x + 11, y - 8, 3, 14, Lilac);
    }

    private static void DrawCrownedStaff(FloorCanvas canvas, int x, int y)
    {
        // The shaft ends at y + 10, the centre height of the dais's top ellipse, so the staff
        // appears to stand on it.
        canvas.Rect(x - 2, y - 25, 5, 35, Gold);
        canvas.Rect(x - 1, y - 23, 1, 32, Cream);
        canvas.Crystal(x, y - 23, 12, Lilac);
        canvas.Crystal(x - 8, y - 17, 6, Mint);
        canvas.Crystal(x + 8, y - 17, 6, Mint);
        canvas.Rect(x - 5, y + 2, 11, 3, Purple);
    }

    private static void DrawGreatCharm(FloorCanvas canvas, int x, int y)
    {
        canvas.Charm(x, y - 2, 18, LightGold);
        canvas.Crystal(x, y - 3, 11, Mint);
        canvas.Circle(x - 13, y - 11, 3, Lilac);
        canvas.Circle(x + 13, y - 11, 3, Lilac);
    }

    private static void DrawPrismCluster(FloorCanvas canvas, int x, int y)
    {
        // The largest crystal goes first, as it would hide the smaller ones if drawn after them.
        canvas.Crystal(x, y - 6, 23, Lilac);
        canvas.Crystal(x - 7, y - 7, 11, Pink);
        canvas.Crystal(x + 7, y - 6, 11, Mint);
        canvas.Crystal(x, y - 13, 9, Cream);
    }
}
