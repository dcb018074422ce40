/*
 * Draws the workshop equipment as extension methods on FloorCanvas, painting from back to front so
 * that later shapes cover parts of earlier ones. The class keeps no state of its own; it reads
 * canvas.Clock only for the vat's bubbles and the forge's flames. Vat, Forge and
 * CrystalCoolingRack hand their repeated or moving details to private helpers, and CopperStirrer
 * finishes with Gear. Positions are offsets from the anchor passed in, so a machine is moved by
 * changing that anchor alone.
 */
namespace Lumenbrook.Presentation;

/// <summary>The vats, forge and machinery of the workshops.</summary>
internal static class Machines
{
    public static void Vat(this FloorCanvas canvas, int x, int bottom, Color32 liquid, bool working)
    {
        // The body must come first: its pale rim ellipse is 24 by 7, and the liquid ellipses of 20
        // by 5 and 17 by 4 go on top of it, which leaves a ring of rim in view.
        DrawVatBody(canvas, x, bottom);
        canvas.Ellipse(x, bottom - 39, 20, 5, Darken(liquid, 28));
        canvas.Ellipse(x, bottom - 40, 17, 4, liquid);
        canvas.Line(x - 11, bottom - 41, x + 2, bottom - 41, Lighten(liquid, 38));
        canvas.Rect(x - 3, bottom - 29, 7, 14, Deep);
        canvas.Rect(x - 1, bottom - 27, 3, 9, liquid);
        canvas.Rect(x + 18, bottom - 18, 12, 4, Deep);
        canvas.Rect(x + 27, bottom - 18, 4, 9, SteelLight);
        canvas.Rect(x - 23, bottom - 16, 4, 4, Gold);
        canvas.Rect(x - 17, bottom - 2, 35, 3, working ? Gold : WoodDark);
        // With five bubbles 7 apart, starting at x - 14 puts them at -14, -7, 0, 7 and 14, centred
        // on the vat.
        DrawBubbles(canvas, x - 14, bottom - 45, liquid, working);
    }

    public static void Forge(this FloorCanvas canvas, int x, int y, bool lit)
    {
        canvas.Rect(x + 13, y, 75, 19, Deep);
        canvas.Rect(x + 24, y - 22, 51, 24, Steel);
        canvas.Rect(x + 5, y + 17, 92, 91, Deep);
        canvas.Rect(x + 9, y + 19, 84, 83, Steel);
        canvas.Rect(x + 17, y + 35, 68, 56, Ink);
        canvas.Rect(x + 21, y + 38, 60, 49, C(71, 50, 51));
        // Flames stand on y + 84 and are at most 39 high, so they top out at y + 45, inside the
        // hearth opening that runs from y + 38 to y + 87.
        DrawFlames(canvas, x + 27, y + 84, lit);
        canvas.Rect(x + 13, y + 87, 78, 6, Deep);
        canvas.Rect(x + 3, y + 104, 96, 8, SteelLight);
        for (var mortar = y + 25; mortar < y + 103; mortar += 17)
        {
            canvas.Rect(x + 9, mortar, 8, 1, Deep);
            canvas.Rect(x + 85, mortar, 8, 1, Deep);
        }
    }

    public static void CrystalCoolingRack(this FloorCanvas canvas, int x, int y)
    {
        canvas.Framed(x, y, 111, 229, 4, Deep, Steel);
        for (var tube = 0; tube < 3; tube++)
        {
            DrawCoolingTube(canvas, x + 12 + (32 * tube), y);
        }

        canvas.Rect(x + 10, y + 202, 92, 12, Deep);
        canvas.Rect(x + 16, y + 206, 56, 4, Mint);
    }

    public static void CopperStirrer(this FloorCanvas canvas, int x, int y, int h)
    {
        canvas.Rect(x - 4, y, 8, h, Deep);
        canvas.Rect(x - 2, y + 2, 4, h - 2, Gold);
        canvas.Rect(x - 4, y, 37, 6, WoodDark);
        canvas.Rect(x - 2, y + 1, 33, 3, Gold);
        canvas.Rect(x + 27, y + 4, 3, 33, SteelLight);
        canvas.Rect(x + 21, y + 33, 16, 4, Steel);
        // The gear is last so that it covers the joint of shaft and arm.
        canvas.Gear(x, y + 9, 9, Gold);
    }

    public static void DistilleryColumn(this FloorCanvas canvas, int x, int y, int h, Color32 fluid)
    {
        canvas.Framed(x - 9, y, 19, h, 3, Deep, fluid);
        canvas.Rect(x - 5, y + 5, 3, h - 10, Cream);
        // The limit keeps the rings off the wooden foot. With h = 60 they start 7, 22, 37 and 52
        // below y, and the next, 67, is past h - 5.
        for (var ring = y + 7; ring < y + h - 5; ring += 15)
        {
            canvas.Rect(x - 12, ring, 25, 4, Gold);
        }

        canvas.Rect(x - 12, y - 4, 25, 7, Steel);
        canvas.Rect(x - 13, y + h - 2, 27, 6, WoodDark);
    }

    public static void Gantry(this FloorCanvas canvas, int x, int y, int w, int h, Color32 metal)
    {
        canvas.Rect(x, y, 9, h, Deep);
        canvas.Rect(x + w - 9, y, 9, h, Deep);
        canvas.Rect(x + 2, y + 3, 4, h - 3, metal);
        canvas.Rect(x + w - 6, y + 3, 4, h - 3, metal);
        // The beam follows the posts so that it runs unbroken across their heads.
        canvas.Rect(x, y, w, 9, Deep);
        canvas.Rect(x + 2, y + 2, w - 4, 4, metal);
        for (var rivet = x + 13; rivet < x + w - 12; rivet += 20)
        {
            canvas.P(rivet, y + 3, Cream);
        }
    }

    public static void Gear(this FloorCanvas canvas, int x, int y, int radius, Color32 metal)
    {
        canvas.Circle(x, y, radius, Deep);
        // Each disc is smaller than the last, which leaves rings of colour. The third has a radius
        // of radius - 8, so the 9 passed by CopperStirrer leaves just 1, which the gold hub then
        // hides.
        canvas.Circle(x, y, radius - 3, metal);
        canvas.Circle(x, y, radius - 8, Deep);
        canvas.Rect(x - 3, y - radius - 2, 7, 5, metal);
        canvas.Rect(x - 3, y + radius - 2, 7, 5, metal);
        canvas.Rect(x - radius - 2, y - 3, 5, 7, metal);
        canvas.Rect(x + radius - 2, y - 3, 5, 7, metal);
        canvas.Circle(x, y, 3, Gold);
        canvas.Line(x - radius + 5, y, x + radius - 5, y, metal);
        canvas.Line(x, y - radius + 5, x, y + radius - 5, metal);
    }

    public static void PowerPylon(this FloorCanvas canvas, int x, int y, int h, Color32 glow)
    {
        canvas.Rect(x - 9, y + 13, 19, h - 13, Deep);
        canvas.Rect(x - 5, y + 16, 11, h - 18, Steel);
        // The glowing strip is the shortest part at h - 24, so h has to be greater than 24 for it
        // to show.
        canvas.Rect(x - 2, y + 19, 5, h - 24, glow);
        canvas.Rect(x - 13, y + h - 5, 27, 7, Gold);
        canvas.Crystal(x, y + 6, 13, glow);
        canvas.P(x - 3, y + 1, Cream);
    }

    private static void DrawVatBody(FloorCanvas canvas, int x, int bottom)
    {
        canvas.Rect(x - 25, bottom - 37, 50, 35, Ink);
        canvas.Rect(x - 22, bottom - 36, 44, 32, Steel);
        canvas.Rect(x - 20, bottom - 34, 7, 27, SteelLight);
        canvas.Rect(x + 15, bottom - 33, 5, 26, Deep);
        canvas.Rect(x - 20, bottom - 7, 41, 5, Deep);
        canvas.Rect(x - 17, bottom - 3, 6, 6, Ink);
        canvas.Rect(x + 12, bottom - 3, 6, 6, Ink);
        canvas.Ellipse(x, bottom - 37, 27, 9, Deep);
        canvas.Ellipse(x, bottom - 38, 24, 7, SteelLight);
    }

    private static void DrawBubbles(FloorCanvas canvas, int left, int surface, Color32 liquid, bool working)
    {
        const int BurstHeight = 22;
        var (count, speed) = working ? (5, 11) : (1, 4);
        for (var i = 0; i < count; i++)
        {
            var x = left + (7 * i);
            // The cast drops the fraction before the remainder, so a rise runs from 0 to 27 and
            // starts again. The 8 * i staggers the bubbles: at clock 0 five of them stand at 0, 8,
            // 16, 24 and 4.
            var rise = (int)((speed * canvas.Clock) + (8 * i)) % 28;
            if (rise < BurstHeight)
            {
                canvas.Rect(x, surface - rise, 3, 3, liquid);
            }

            // Below BurstHeight this is a highlight on the bubble; from 22 to 27 the bubble is no
            // longer drawn and this speck of liquid is what remains.
            canvas.P(x, surface - rise, rise < BurstHeight ? Cream : liquid);
        }
    }

    private static void DrawFlames(FloorCanvas canvas, int left, int bottom, bool lit)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = left + (8 * i);
            // A lit flame is 12 to 39 high, and 7 * i sets neighbours apart: at clock 0 the six
            // are 12, 19, 26, 33, 12 and 19. Unlit, each is a still ember 3 high.
            var height = lit ? (((int)(16 * canvas.Clock) + (7 * i)) % 28) + 12 : 3;
            canvas.Rect(x, bottom - height, 6, height, Alternate(i, Gold, Rose));
            if (lit)
            {
                canvas.Rect(x + 1, bottom - 1 - (height / 2), 3, height / 2, LightGold);
            }
        }
    }

    private static void DrawCoolingTube(FloorCanvas canvas, int x, int y)
    {
        canvas.Rect(x, y + 22, 23, 165, Deep);
        canvas.Rect(x + 3, y + 24, 17, 159, Blue);
        canvas.Rect(x + 4, y + 29, 4, 151, SteelLight);
        canvas.Rect(x - 2, y + 17, 27, 7, Gold);
        canvas.Rect(x - 2, y + 183, 27, 7, SteelLight);
        // The limit is inclusive, which gives five beads, at 39, 69, 99, 129 and 159 below y.
        for (var bead = y + 39; bead <= y + 159; bead += 30)
        {
            canvas.Circle(x + 12, bead, 3, Mint);
        }
    }
}
