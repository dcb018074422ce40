/*
 * Draws the managers who belong to the shown room, are hired and have their first recipe open. The
 * loop shifts the canvas to each manager's feet, so the helpers measure from there, with negative
 * y upwards. A resting manager is a StillPart chosen by number, while a casting one is painted
 * from the clock at each call. Casting is layered from back to front: floor ring, rear motes,
 * pentagram, figure, staff, then front motes.
 */
namespace Lumenbrook.Presentation;

/// <summary>Paints the hired managers at their posts, resting or casting.</summary>
internal static class ResidentManagers
{
    public static void DrawResidentManagers(this FloorCanvas canvas, FloorState state, VisualRoom room)
    {
        for (var manager = 0; manager < Resident.All.Length; manager++)
        {
            var resident = Resident.All[manager];
            if (resident.Room != room || !state.IsHired(manager) || !state.RecipeOpen(resident.FirstRecipe))
            {
                continue;
            }

            // Disposed at the end of each pass through the loop, so one manager's shift ends
            // before the next one's begins.
            using var shift = canvas.Shift(resident.X, resident.Feet);
            if (state.IsCasting(manager))
            {
                DrawBase(canvas, resident.SpellColor);
                DrawCasting(canvas, manager, resident);
            }
            else
            {
                canvas.Draw(Resting, manager);
            }
        }
    }

    /// <summary>A manager at rest, by manager, from the feet.</summary>
    private static readonly StillPart Resting = new(static (canvas, manager) =>
    {
        var resident = Resident.All[manager];
        DrawBase(canvas, resident.SpellColor);
        DrawResting(canvas, manager, resident);
    });

    private static void DrawBase(FloorCanvas canvas, Color32 accent)
    {
        canvas.Ellipse(0, -2, 19, 4, Deep);
        canvas.Ellipse(0, -3, 16, 3, Darken(accent, 72));
        canvas.Rect(-10, -1, 21, 1, accent);
    }

    private static void DrawResting(FloorCanvas canvas, int manager, Resident resident)
    {
        DrawFigure(canvas, manager, resident);
        DrawShaft(canvas, 18, -25, WoodLight);
        canvas.Circle(18, -25, 3, Steel);
        canvas.P(18, -26, resident.SpellColor);
    }

    private static void DrawCasting(FloorCanvas canvas, int manager, Resident resident)
    {
        var accent = resident.SpellColor;
        // Gives each manager a separate starting angle and speed: manager 2 has 1.66 + 2.02 *
        // Clock. Everything that moves in the casting derives from this one phase.
        var phase = (0.83 * manager) + ((1.9 + (0.06 * manager)) * canvas.Clock);
        DrawManagerRuneCircle(canvas, accent, phase);
        DrawManagerOrbit(canvas, resident, phase, foreground: false);
        DrawPentagram(canvas, Darken(accent, 28), phase);
        DrawFigure(canvas, manager, resident);

        // Computed once so that shaft, crystal and spark stay joined. The two axes use different
        // multiples of the phase, which keeps the tip from merely sliding along a line.
        var (tipX, tipY) = (18 + Wave(3, 2 * phase), -33 - Wave(3, 1.5 * phase));
        DrawShaft(canvas, tipX, tipY, Gold);
        canvas.Crystal(tipX, tipY, 5, accent);
        canvas.Spark(tipX - 1, tipY - 1, Cream);
        DrawManagerOrbit(canvas, resident, phase, foreground: true);
        canvas.Diamond(-4, -38, 4, Darken(accent, 20));
        canvas.Diamond(-4, -38, 2, Cream);
    }

    private static void DrawFigure(FloorCanvas canvas, int manager, Resident resident)
    {
        // Without a tile sheet a drawn worker takes the picture's place, its last argument
        // alternating between even and odd managers.
        if (canvas.HasTileSheet)
        {
            canvas.BlitTile(resident.Tile, -16, -32, 2);
        }
        else
        {
            canvas.Worker(0, 0, resident.SpellColor, manager % 2);
        }
    }

    private static void DrawShaft(FloorCanvas canvas, int tipX, int tipY, Color32 light)
    {
        // The lower end is fixed and only the tip moves. The second line, one pixel to the right,
        // forms the lit edge.
        canvas.Line(17, -4, tipX, tipY, WoodDark);
        canvas.Line(18, -4, tipX + 1, tipY, light);
    }

    private static void DrawManagerRuneCircle(FloorCanvas canvas, Color32 accent, double phase)
    {
        const int Segments = 24;
        for (var k = 0; k < Segments; k++)
        {
            // Chords join neighbouring points of a flat ellipse, and the last one ends a full turn
            // on, where the first began, closing the ring.
            var from = Orbit(25, 5, Math.Tau * k / Segments);
            var to = Orbit(25, 5, Math.Tau * (k + 1) / Segments);
            canvas.Line(from.X, from.Y - 5, to.X, to.Y - 5, accent);
        }

        // The runes circle inside the ring and are painted over it.
        for (var k = 0; k < Segments; k += 4)
        {
            // Stepping k by 4 over 24 segments gives six runes, 60 degrees apart.
            var rune = Orbit(21, 4, (0.45 * phase) + (Math.Tau * k / Segments));
            canvas.Rect(rune.X - 1, rune.Y - 6, 3, 3, Cream);
        }
    }

    private static void DrawPentagram(FloorCanvas canvas, Color32 color, double phase)
    {
        for (var k = 0; k < 5; k++)
        {
            var angle = (0.35 * phase) + (Math.Tau * k / 5);
            var from = Orbit(21, 12, angle);
            // Joins each point to the next but one, 144 degrees on, which makes a star; a step of
            // one fifth would make a pentagon.
            var to = Orbit(21, 12, angle + (2 * Math.Tau / 5));
            canvas.Line(from.X, from.Y - 22, to.X, to.Y - 22, color);
        }
    }

    // The lower half of the orbit passes in front of the figure, the upper half behind it.
    private static void DrawManagerOrbit(FloorCanvas canvas, Resident resident, double phase, bool foreground)
    {
        for (var k = 0; k < 4; k++)
        {
            var angle = phase + (k * Math.PI / 2);
            // Both calls in DrawCasting must pass the same phase, so that each mote is painted
            // exactly once. At phase π/4, motes 0 and 1 are in front and 2 and 3 behind.
            if ((Math.Sin(angle) > 0) == foreground)
            {
                var mote = Orbit(21, 13, angle);
                resident.Mote(canvas, mote.X, mote.Y - 23, resident.SpellColor);
            }
        }
    }
}
