/*
 * Draws flat signs and markers on the floor canvas, most of them as a dark shape with smaller,
 * brighter ones on top. They are placed around a given point, except the selection frame, which
 * takes its place from the station's region in FloorLayout. They keep no state, so a marker has to
 * be painted again whenever its room is.
 */
namespace Lumenbrook.Presentation;

/// <summary>Signs, seals and markers.</summary>
internal static class Emblems
{
    /// <summary>Frames a station when it is the chosen one.</summary>
    public static void RoomSelection(this FloorCanvas canvas, int station, int chosen)
    {
        // Other stations draw nothing, so a caller can pass its own number without testing it
        // first.
        if (station == chosen)
        {
            var region = FloorLayout.StationRegion(station);
            canvas.Selection((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height, LightGold);
        }
    }

    public static void LockSeal(this FloorCanvas canvas, int x, int y, Color32 color)
    {
        canvas.Framed(x - 23, y - 20, 46, 39, 2, Ink, WoodLight);
        canvas.Rect(x - 18, y - 15, 36, 29, Cream);
        canvas.Rect(x - 9, y - 11, 18, 16, Steel);
        // A cream block the colour of the panel hollows out the steel one to make the shackle, and
        // the coloured body then covers its lower ends.
        canvas.Rect(x - 5, y - 7, 10, 13, Cream);
        canvas.Rect(x - 13, y, 26, 13, color);
        canvas.Rect(x - 2, y + 4, 4, 7, Deep);
        canvas.Rect(x - 11, y + 2, 2, 7, Lighten(color, 30));
    }

    public static void RuneTile(this FloorCanvas canvas, int x, int y, Color32 color)
    {
        canvas.Diamond(x, y, 5, Deep);
        canvas.Diamond(x, y, 3, color);
        canvas.P(x, y, White);
    }

    /// <summary>An arrow that points right.</summary>
    public static void Arrow(this FloorCanvas canvas, int x, int y, Color32 color)
    {
        canvas.Line(x - 3, y, x + 3, y, color);
        // The two short strokes end beside the shaft's tip at x + 3 and form the head.
        canvas.Line(x + 1, y - 2, x + 2, y - 1, color);
        canvas.Line(x + 2, y + 1, x + 1, y + 2, color);
    }

    /// <summary>Phase 1 is the full moon, 0 and 2 the crescents.</summary>
    public static void MoonMedallion(this FloorCanvas canvas, int x, int y, int phase)
    {
        canvas.Circle(x, y, 12, WoodDark);
        canvas.Circle(x, y, 10, Gold);
        canvas.Circle(x, y, 8, Cream);
        if (phase != 1)
        {
            // A dark disc shifted 5 sideways hides part of the cream one: phase 0 leaves the left
            // side lit, and any value other than 0 or 1 leaves the right.
            canvas.Circle(phase == 0 ? x + 5 : x - 5, y - 2, 7, WoodDark);
        }
    }

    public static void SpeedRune(this FloorCanvas canvas, int x, int y, Color32 color)
    {
        // Two chevrons point right, with tips at x - 2 and x + 6.
        for (var tip = x - 2; tip <= x + 6; tip += 8)
        {
            canvas.Line(tip - 5, y - 4, tip, y, color);
            canvas.Line(tip, y, tip - 5, y + 4, color);
        }
    }

    public static void QualitySeal(this FloorCanvas canvas, int x, int y, int radius)
    {
        canvas.Diamond(x, y, radius, WoodDark);
        canvas.Diamond(x, y, radius - 2, Gold);
        // The tick has a fixed size, from x - 3 to x + 4, so the radius changes only the diamond
        // around it.
        canvas.Line(x - 3, y, x, y + 3, Cream);
        canvas.Line(x, y + 3, x + 4, y - 4, Cream);
    }
}
