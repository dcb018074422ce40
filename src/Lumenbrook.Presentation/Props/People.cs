/*
 * Draws the human figures and the cat. Worker is the centre: it puts down a shadow, then either
 * blits one tile when the canvas has a tile sheet, or builds the figure from body, head, hat and
 * arms. Walker only unpacks a Patrol into a Worker call with walking switched on. Both ways of
 * drawing share the same bob, which comes from the clock and the position.
 */
namespace Lumenbrook.Presentation;

/// <summary>The workers and customers, and the shop's cat.</summary>
internal static class People
{
    private const int LightSkinTile = 85;
    private const int DarkSkinTile = 86;

    /// <summary>
    /// A listed coat decides the tile by itself, so skin matters to the tile only for coats missing
    /// here.
    /// </summary>
    private static readonly (Color32 Coat, int Tile)[] CoatTiles =
        [(Green, 112), (Lilac, 100), (Rose, 99), (Teal, 111), (Blue, 87), (Purple, 84)];

    /// <summary>A person centred on x. Skin 0 is light and any other dark.</summary>
    public static void Worker(
        this FloorCanvas canvas, int x, int feet, Color32 coat, int skin,
        bool walk = false, bool carrying = false, bool facingLeft = false)
    {
        // The whole part of the sum modulo 2 gives a bob of 0 or 1. At x = 0, clock 0.2 gives 1.2
        // and so 1, while clock 0.4 gives 2.4 and so 0. The x term puts workers in different
        // places out of step.
        var bob = walk ? (int)((0.05f * x) + (6 * canvas.Clock)) % 2 : 0;
        canvas.Ellipse(x, feet, 8, 2, C(71, 80, 84));
        if (canvas.HasTileSheet)
        {
            canvas.BlitTile(TileFor(coat, skin), x - 16, feet - bob - 32, 2, facingLeft);
            if (carrying)
            {
                DrawParcel(canvas, x + 10, feet - 12);
            }

            return;
        }

        // From here to the end of the method the origin is the raised feet, which is why the
        // helpers below use small fixed coordinates. The shadow was drawn earlier and so stays on
        // the ground.
        using var shift = canvas.Shift(x, feet - bob);
        var tone = skin == 0 ? C(238, 186, 142) : C(174, 113, 91);
        DrawBody(canvas, coat, bob);
        DrawHead(canvas, tone, facingLeft);
        DrawHat(canvas, coat);
        DrawArms(canvas, coat, tone, carrying);
    }

    /// <summary>A worker who walks a route and is mirrored on the way back.</summary>
    public static void Walker(this FloorCanvas canvas, Patrol patrol, int feet, Color32 coat, int skin, bool carrying = false) =>
        canvas.Worker(patrol.X, feet, coat, skin, walk: true, carrying, patrol.FacingLeft);

    public static void Cat(this FloorCanvas canvas, int x, int y)
    {
        // The ink is one pixel larger than the purple at the top and sides, which leaves an
        // outline.
        canvas.Rect(x - 7, y - 8, 15, 7, Ink);
        canvas.Rect(x - 6, y - 7, 13, 6, Purple);
        canvas.Rect(x + 2, y - 13, 9, 7, Purple);
        canvas.Rect(x + 2, y - 15, 2, 3, Purple);
        canvas.Rect(x + 9, y - 15, 2, 3, Purple);
        canvas.P(x + 4, y - 11, LightGold);
        canvas.P(x + 9, y - 11, LightGold);
        canvas.Rect(x - 10, y - 7, 4, 3, Purple);
        canvas.Rect(x - 11, y - 11, 2, 5, Purple);
        canvas.Rect(x - 5, y - 1, 3, 2, Ink);
        canvas.Rect(x + 5, y - 1, 3, 2, Ink);
    }

    private static int TileFor(Color32 coat, int skin)
    {
        foreach (var entry in CoatTiles)
        {
            if (Same(entry.Coat, coat))
            {
                return entry.Tile;
            }
        }

        return skin == 0 ? LightSkinTile : DarkSkinTile;
    }

    private static void DrawParcel(FloorCanvas canvas, int x, int y)
    {
        canvas.Rect(x, y, 8, 9, WoodLight);
        canvas.Rect(x + 2, y - 2, 4, 3, WoodDark);
    }

    private static void DrawBody(FloorCanvas canvas, Color32 coat, int bob)
    {
        // The legs grow by the bob that lifted the body, so they still reach the ground.
        canvas.Rect(-5, -6, 4, bob + 6, Deep);
        canvas.Rect(2, -6, 4, bob + 6, Deep);
        canvas.Rect(-6, 0, 5, 2, Ink);
        // The feet take turns: with bob 0 this one is a pixel above the other, and with bob 1 a
        // pixel below it.
        canvas.Rect(2, (2 * bob) - 1, 5, 2, Ink);
        canvas.Framed(-7, -15, 15, 12, 1, Ink, coat);
        canvas.Rect(-3, -14, 5, 10, Lighten(coat, 16));
        canvas.Rect(-6, -5, 13, 2, Darken(coat, 14));
    }

    private static void DrawHead(FloorCanvas canvas, Color32 tone, bool facingLeft)
    {
        // The eye at 0 serves both directions; only the second eye and the pink dot change sides.
        var side = facingLeft ? -4 : 4;
        canvas.Framed(-5, -23, 12, 9, 1, Ink, tone);
        canvas.Rect(-5, -23, 11, 3, WoodDark);
        canvas.Rect(-5, -21, 2, 4, WoodDark);
        canvas.P(0, -19, Ink);
        canvas.P(side, -19, Ink);
        canvas.P(side, -16, Pink);
    }

    private static void DrawHat(FloorCanvas canvas, Color32 coat)
    {
        canvas.Rect(-7, -23, 15, 2, coat);
        canvas.Rect(-4, -27, 10, 4, coat);
        canvas.Rect(-2, -29, 6, 3, coat);
        canvas.Rect(-4, -25, 10, 2, Cream);
    }

    private static void DrawArms(FloorCanvas canvas, Color32 coat, Color32 tone, bool carrying)
    {
        canvas.Rect(-9, -12, 3, 6, coat);
        canvas.Rect(7, -12, 3, 6, coat);
        canvas.Rect(-9, -7, 3, 2, tone);
        canvas.Rect(7, -7, 3, 2, tone);
        if (carrying)
        {
            DrawParcel(canvas, 8, -8);
        }
        else
        {
            canvas.Rect(-2, -12, 6, 7, Cream);
            canvas.P(0, -11, Gold);
        }
    }
}
