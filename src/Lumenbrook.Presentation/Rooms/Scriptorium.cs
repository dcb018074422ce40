/*
 * Draws one frame of the scroll room from the canvas clock and the floor state, and keeps nothing
 * between frames. DrawScriptorium is the way in: it works out whether the room is open and whether
 * it is crafting, then paints from the back wall towards the front. The StillPart fields hold
 * scenery that reads no clock, while the other drawing methods add what moves or depends on the
 * state. Later drawing covers earlier drawing, so the order of the calls decides what stands in
 * front.
 */
namespace Lumenbrook.Presentation;

/// <summary>The library where scrolls are written and printed.</summary>
internal static class Scriptorium
{
    private const CraftRoom Room = CraftRoom.Scrolls;
    private const int FirstRecipe = 4;

    private static readonly StillPart Shelves = new(static canvas =>
    {
        DrawBookcases(canvas);
        canvas.Carpet(172, 70, 376, 256, C(104, 70, 113), Lilac);
    });

    private static readonly StillPart Dais = new(static canvas =>
    {
        canvas.LabWindow(328, 19, 65, 38, Purple);
        DrawDais(canvas);
    });

    /// <summary>
    /// The open flag arrives with each draw, because a static lambda cannot capture it; DrawDesk
    /// uses it to choose the colour of the book's pages.
    /// </summary>
    private static readonly StillPart Desk = new(static (canvas, open) => DrawDesk(canvas, open));

    private static readonly StillPart PressFrame = new(DrawPressFrame);

    private static readonly StillPart FinishedWork = new(DrawFinishedWork);

    private static readonly StillPart Chair = new(static canvas => canvas.ReadingChair(70, 337, Rose));

    private static readonly StillPart Plants = new(static canvas =>
    {
        canvas.PotPlant(169, 324);
        canvas.PotPlant(553, 324);
    });

    public static void DrawScriptorium(FloorCanvas canvas, FloorState state)
    {
        var open = state.RecipeOpen(FirstRecipe);
        // Crafting implies an open room, so in a locked one the quill and press rest and the
        // workers get false, whatever the state reports for the room.
        var crafting = open && state.Crafting(Room);
        canvas.Draw(Shelves);
        // Both selection marks lie over the carpet but under the dais, desk and workers, which are
        // painted later.
        canvas.RoomSelection(FloorLayout.ProducerStation(VisualRoom.Scriptorium, slot: 0), state.Chosen);
        canvas.RoomSelection(FloorLayout.MainStation(VisualRoom.Scriptorium), state.Chosen);
        canvas.Draw(Dais);
        // The orb follows production of the recipe, while the quill, press and workers follow
        // crafting, so one group can move while the other rests. It comes after the dais because
        // its lower edge, at rest 99 + 19 = 118, overlaps the top of the pedestal at 113.
        DrawOrb(canvas, open, state.Producing(FirstRecipe));
        canvas.Draw(Desk, open);
        canvas.Quill(348, 218, crafting ? Wave(3, 5 * canvas.Clock) : 0);
        DrawPress(canvas, crafting);
        canvas.Draw(FinishedWork);
        if (open)
        {
            canvas.DrawCraftingUpgrades(state, Room);
        }

        canvas.Worker(309, 286, Lilac, 0, crafting);
        canvas.Worker(479, 307, Purple, 1, crafting);
        DrawReadingCorner(canvas, state);
        if (!open)
        {
            canvas.LockSeal(360, 307, Lilac);
        }

        canvas.Walker(Patrol.Between(184, 201, canvas.Clock, 3.5, 1), 302, Teal, 1);
        if (open)
        {
            canvas.CraftGauge(state, Room, 332, 309, 56);
        }

        canvas.ShippingBay(state, Room, 580, 311);
        canvas.Courier(state, Room, 368, Teal);
    }

    private static void DrawBookcases(FloorCanvas canvas)
    {
        canvas.Bookcase(36, 71, 118, 238, 0);
        canvas.Bookcase(568, 71, 116, 238, 1);
        canvas.Bookcase(185, 20, 120, 43, 1);
        canvas.Bookcase(418, 20, 120, 43, 0);
    }

    private static void DrawDais(FloorCanvas canvas)
    {
        // The ellipses shrink from a half-width of 63 to 39, so each leaves a rim of the one
        // before it visible; in the reverse order the largest would hide the rest.
        canvas.Ellipse(360, 140, 63, 13, Deep);
        canvas.Ellipse(360, 137, 59, 11, Purple);
        canvas.Ellipse(360, 135, 46, 8, Lilac);
        canvas.Ellipse(360, 135, 39, 6, C(74, 68, 99));
        canvas.Rect(352, 113, 16, 22, Steel);
        canvas.Rect(349, 131, 23, 6, Gold);
    }

    private static void DrawOrb(FloorCanvas canvas, bool open, bool producing)
    {
        // The circles below are all placed from y, so the highlights travel with the orb. The
        // runes use fixed heights and do not bob with it.
        var y = 99 + (producing ? Wave(4, 2 * canvas.Clock) : 0);
        canvas.Circle(360, y, 19, open ? Purple : Deep);
        canvas.Circle(360, y, 15, open ? Lilac : C(94, 96, 114));
        canvas.Circle(356, y - 5, 8, open ? Mint : Steel);
        canvas.Circle(353, y - 8, 3, White);
        // Five runes sit a fifth of a turn apart, and the clock adds 0.7 radians per unit, so a
        // full turn takes about 9 units. The angle ignores both flags: in a locked room the runes
        // still circle, only in grey.
        for (var i = 0; i < 5; i++)
        {
            var rune = Orbit(45, 11, (Math.Tau * i / 5) + (0.7 * canvas.Clock));
            canvas.RuneTile(360 + rune.X, 113 + rune.Y, open ? Lilac : Steel);
            if (producing)
            {
                canvas.Spark(360 + rune.X, 96 + rune.Y, Mint);
            }
        }
    }

    private static void DrawDesk(FloorCanvas canvas, bool open)
    {
        canvas.Worktable(208, 202, 304, 99, Wood);
        canvas.TopBoard(220, 198, 280, 8);
        canvas.OpenBook(262, 218, 70, 45, open ? Cream : C(190, 182, 164));
        canvas.ScrollSheet(369, 223, 61, 34);
        canvas.InkBottle(350, 221);
        canvas.InkBottle(452, 232);
    }

    private static void DrawPressFrame(FloorCanvas canvas)
    {
        canvas.Framed(435, 171, 55, 7, 2, Ink, SteelLight);
        // The step equals the distance between the legs, so the loop runs twice, at 438 and 481;
        // the bound must stay inclusive to keep the second leg.
        for (var leg = 438; leg <= 481; leg += 43)
        {
            canvas.Rect(leg, 178, 6, 54, Deep);
        }

        canvas.Rect(443, 184, 38, 6, WoodLight);
        canvas.Rect(453, 190, 16, 21, Gold);
    }

    private static void DrawPress(FloorCanvas canvas, bool crafting)
    {
        canvas.Draw(PressFrame);
        // Gives whole steps from 0 to 3, each lasting a quarter of a clock unit, and then drops
        // back to 0. At clock 0.6, 4 * 0.6 = 2.4 becomes 2, which puts the press head at 211.
        var stroke = crafting ? (int)(4 * canvas.Clock) % 4 : 0;
        canvas.Rect(447, 209 + stroke, 29, 7, WoodDark);
        canvas.ScrollSheet(439, 231, 45, 20);
    }

    private static void DrawFinishedWork(FloorCanvas canvas)
    {
        // Each sheet lies 23 further right and 2 higher than the last: (222, 277), (245, 275),
        // (268, 273).
        for (var k = 0; k < 3; k++)
        {
            canvas.ScrollSheet(222 + (23 * k), 277 - (2 * k), 22, 7);
        }

        canvas.BookStack(391, 283, 38, 4);
        canvas.BookStack(476, 283, 25, 3);
    }

    private static void DrawReadingCorner(FloorCanvas canvas, FloorState state)
    {
        // The built-in chair is drawn only while the room has no decor chosen.
        if (!state.Customization.HasRoomDecor(VisualRoom.Scriptorium))
        {
            canvas.Draw(Chair);
        }

        canvas.ScrollCart(539, 320, state.RoomReady(Room) > 0);
        canvas.Draw(Plants);
    }
}
