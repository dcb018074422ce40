/*
 * Paints the strip of ground along the bottom of the floor and two props for the current location.
 * DrawLocationCues picks a painter from Cues by index. Each painter lays the ground first, since
 * the strip spans the full width and would cover the feet of the props, then adds a repeating
 * pattern and the props. The ground goes through UntintedRect, while the props use the ordinary
 * drawing calls.
 */
namespace Lumenbrook.Presentation;

/// <summary>The ground outside the door in each market, which keeps its colours under every theme, and the two props on it.</summary>
internal static class LocationCues
{
    // By location.
    private static readonly Action<FloorCanvas>?[] Cues = [null, DrawQuay, DrawEmberStreet, DrawCloudBank, DrawLavaField];

    /// <summary>
    /// Location 0 has a null entry and draws nothing; a number outside the table throws, so it must
    /// be checked beforehand.
    /// </summary>
    public static void DrawLocationCues(this FloorCanvas canvas, int location) => Cues[location]?.Invoke(canvas);

    private static void DrawGround(FloorCanvas canvas, Color32 color) => canvas.UntintedRect(0, 410, FloorCanvas.Width, 10, color);

    private static void DrawQuay(FloorCanvas canvas)
    {
        DrawGround(canvas, C(39, 84, 110));
        // Waves start every 28 pixels and alternate between y 413 and 416, each with a shorter,
        // darker line just below it.
        for (var wave = 0; wave < 26; wave++)
        {
            var (x, y) = (4 + (28 * wave), 413 + (3 * (wave % 2)));
            canvas.UntintedRect(x, y, 17, 1, C(112, 175, 187));
            canvas.UntintedRect(x + 3, y + 1, 8, 1, C(76, 133, 155));
        }

        DrawMooringPost(canvas, 270);
        DrawMooringPost(canvas, 442);
        // The ropes start on the inner edges of the posts, at x 279 and 441, and at the height of
        // their cream bands, so these numbers must move together with the posts.
        canvas.Line(279, 402, 296, 406, Cream);
        canvas.Line(423, 406, 441, 402, Cream);
    }

    private static void DrawMooringPost(FloorCanvas canvas, int x)
    {
        canvas.Rect(x - 1, 395, 11, 20, WoodDark);
        canvas.Rect(x - 2, 394, 13, 5, WoodLight);
        canvas.Rect(x, 401, 9, 3, Cream);
    }

    private static void DrawEmberStreet(FloorCanvas canvas)
    {
        DrawGround(canvas, C(93, 49, 49));
        // Stones are 19 wide at a spacing of 24, which leaves joints of 5 pixels, and every second
        // one sits a pixel lower.
        for (var tile = 0; tile < 30; tile++)
        {
            var x = 2 + (24 * tile);
            canvas.UntintedRect(x, 414 + (tile % 2), 19, 1, C(153, 84, 62));
            canvas.UntintedRect(x + 12, 416, 3, 1, Gold);
        }

        DrawBrazier(canvas, 277);
        DrawBrazier(canvas, 443);
    }

    private static void DrawBrazier(FloorCanvas canvas, int x)
    {
        canvas.Rect(x - 7, 412, 15, 3, Deep);
        canvas.Rect(x - 3, 399, 7, 13, WoodDark);
        canvas.Rect(x - 8, 398, 17, 5, Gold);
        for (var flame = -1; flame <= 1; flame++)
        {
            // The sine plus 1, doubled and rounded, runs from 0 to 4, so a flame is 6 to 10 pixels
            // high. Adding the flame's number shifts its phase, so the three do not rise together.
            var height = Nearest((Math.Sin((3 * canvas.Clock) + flame) + 1) * 2) + 6;
            // Subtracting the height from 398 keeps the foot on the rim of the bowl, so only the
            // tip moves: a height of 8 starts at y 390.
            canvas.Rect(x - 1 + (4 * flame), 398 - height, 3, height, flame == 0 ? LightGold : Rose);
        }
    }

    private static void DrawCloudBank(FloorCanvas canvas)
    {
        DrawGround(canvas, C(112, 156, 181));
        for (var x = 12; x < FloorCanvas.Width; x += 62)
        {
            canvas.UntintedRect(x, 411, 34, 4, C(206, 226, 229));
            // The upper puff begins at y 409, one row above the ground, which breaks its straight
            // edge.
            canvas.UntintedRect(x + 7, 409, 17, 3, C(232, 240, 235));
        }

        DrawPennant(canvas, 273);
        DrawPennant(canvas, 447);
    }

    private static void DrawPennant(FloorCanvas canvas, int x)
    {
        canvas.Rect(x, 389, 2, 26, Gold);
        canvas.Rect(x - 4, 414, 10, 3, SteelLight);
        canvas.Rect(x + 2, 390, 15, 10, Blue);
        // A narrower strip under the flag cuts its lower outer corner.
        canvas.Rect(x + 2, 400, 12, 2, Blue);
        canvas.Diamond(x + 9, 395, 3, Cream);
    }

    private static void DrawLavaField(FloorCanvas canvas)
    {
        DrawGround(canvas, C(40, 24, 50));
        for (var x = 0; x < FloorCanvas.Width; x += 32)
        {
            canvas.UntintedRect(x, 414, 26, 2, C(178, 67, 78));
            // The bright seam lies on the lower row of the wider streak, so it has to be painted
            // second.
            canvas.UntintedRect(x + 9, 415, 12, 1, C(245, 163, 91));
        }

        DrawOutcrop(canvas, 284);
        DrawOutcrop(canvas, 452);
    }

    private static void DrawOutcrop(FloorCanvas canvas, int x)
    {
        canvas.Rect(x - 14, 390, 13, 24, Deep);
        canvas.Crystal(x - 8, 408, 17, Lilac);
        canvas.Crystal(x, 414, 9, Rose);
        // Sits just above the tall crystal, whose tip is at y 391, and shares its centre column x
        // - 8.
        canvas.Spark(x - 8, 388, Gold);
    }
}
