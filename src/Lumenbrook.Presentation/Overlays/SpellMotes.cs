/*
 * Small emblem painters with one shared signature, so that a Resident can hold any of them as its
 * Mote and the casting code can call it without knowing which it is. They keep no state and read
 * no clock: motion comes entirely from the point the caller passes.
 */
namespace Lumenbrook.Presentation;

/// <summary>The emblems that circle a casting manager, each centred on a point and given the spell's colour.</summary>
internal static class SpellMotes
{
    public static void Sprig(FloorCanvas canvas, int x, int y, Color32 accent)
    {
        canvas.LeafShape(x - 3, y - 2, 7, 4, accent);
        canvas.Line(x - 3, y + 2, x + 3, y - 2, Green);
    }

    public static void Bubble(FloorCanvas canvas, int x, int y, Color32 accent)
    {
        canvas.Circle(x, y, 3, accent);
        // One pixel smaller than the disc beneath, leaving a rim in the spell's colour.
        canvas.Circle(x, y, 2, Pink);
        canvas.P(x - 1, y - 1, Cream);
    }

    public static void Coin(FloorCanvas canvas, int x, int y, Color32 accent)
    {
        canvas.Circle(x, y, 4, accent);
        canvas.Rect(x, y - 2, 1, 5, Cream);
        canvas.P(x - 1, y - 2, White);
    }

    public static void Hourglass(FloorCanvas canvas, int x, int y, Color32 accent)
    {
        canvas.Rect(x - 3, y - 4, 7, 1, LightGold);
        canvas.Rect(x - 3, y + 4, 7, 1, LightGold);
        // The crossing diagonals form the glass between the two bars.
        canvas.Line(x - 2, y - 3, x + 2, y + 3, accent);
        canvas.Line(x + 2, y - 3, x - 2, y + 3, accent);
    }

    public static void Crate(FloorCanvas canvas, int x, int y, Color32 accent)
    {
        canvas.Framed(x - 3, y - 3, 7, 7, 1, accent, Mint);
        canvas.Rect(x, y - 3, 1, 7, Cream);
    }

    /// <summary>
    /// The colour is ignored, but the parameter must stay for the method to fit the Mote delegate.
    /// </summary>
    public static void SunGem(FloorCanvas canvas, int x, int y, Color32 _)
    {
        canvas.Diamond(x, y, 4, Rose);
        canvas.Diamond(x, y - 1, 3, Gold);
        canvas.P(x, y - 2, Cream);
    }

    public static void RuneCrystal(FloorCanvas canvas, int x, int y, Color32 accent)
    {
        canvas.Crystal(x, y, 4, accent);
        canvas.P(x, y, Blue);
    }

    public static void Twinkle(FloorCanvas canvas, int x, int y, Color32 accent)
    {
        canvas.Spark(x, y, LightGold);
        canvas.P(x - 2, y - 2, accent);
        canvas.P(x + 2, y + 2, accent);
    }

    /// <summary>
    /// Also ignores the colour it is handed.
    /// </summary>
    public static void Star(FloorCanvas canvas, int x, int y, Color32 _)
    {
        canvas.Diamond(x, y, 4, Lilac);
        canvas.Diamond(x, y, 2, Mint);
        canvas.P(x, y, White);
    }
}
