/*
 * Composes the crystal room from back to front in DrawCrystalWorkshop. Fixed scenery sits in
 * StillPart fields, each wrapping a static drawing function that receives at most the open flag.
 * Anything that depends on the clock or on crafting, such as sparks, workers and the gauge, is
 * drawn directly between those parts. The order of the calls is therefore the depth order, and
 * moving one changes what hides what.
 */
namespace Lumenbrook.Presentation;

/// <summary>The room where crystals are grown, ground and cut.</summary>
internal static class CrystalWorkshop
{
    private const CraftRoom Room = CraftRoom.Crystals;
    /// <summary>
    /// Decides whether the room is open, and whether the vitrine sparkles.
    /// </summary>
    private const int FirstRecipe = 7;

    private static readonly StillPart Surroundings = new(static (canvas, open) => DrawSurroundings(canvas, open));

    private static readonly StillPart Vitrine = new(static (canvas, open) => DrawVitrine(canvas, open));

    /// <summary>
    /// Kept apart from BenchTools so that the glint and spark on the wheel can be drawn between the
    /// two, above the wheel but behind the press.
    /// </summary>
    private static readonly StillPart Bench = new(static canvas =>
    {
        canvas.Worktable(201, 213, 326, 90, C(104, 130, 140));
        canvas.Rect(209, 207, 309, 8, SteelLight);
        canvas.Rect(211, 208, 305, 1, Cream);
        DrawGrindingWheel(canvas);
    });

    private static readonly StillPart BenchTools = new(static (canvas, open) =>
    {
        DrawGemPress(canvas, open);
        DrawDrill(canvas);
        for (var i = 0; i < 4; i++)
        {
            canvas.Crystal(293 + (28 * i), 286, 6, Alternate(i, Pink, Mint));
        }
    });

    private static readonly StillPart Seals = new(static canvas =>
    {
        canvas.LockSeal(360, 127, Blue);
        canvas.LockSeal(360, 310, Lilac);
    });

    private static readonly StillPart Cluster = new(static (canvas, open) => canvas.CrystalCluster(79, 337, open ? Lilac : Steel));

    private static readonly StillPart Tools = new(static canvas => canvas.ToolBox(144, 339));

    public static void DrawCrystalWorkshop(FloorCanvas canvas, FloorState state)
    {
        var open = state.RecipeOpen(FirstRecipe);
        // Crafting counts only in an open room, so in a closed one the wheel shows no glint and
        // the workers stand still.
        var crafting = open && state.Crafting(Room);
        canvas.Draw(Surroundings, open);
        // The selection marks go over the carpet but under the furniture drawn next.
        canvas.RoomSelection(FloorLayout.ProducerStation(VisualRoom.CrystalWorkshop, slot: 0), state.Chosen);
        canvas.RoomSelection(FloorLayout.MainStation(VisualRoom.CrystalWorkshop), state.Chosen);
        canvas.Draw(Vitrine, open);
        if (state.Producing(FirstRecipe))
        {
            canvas.Spark(274, 93 + Wave(3, 2 * canvas.Clock), Cream);
            // The extra 1 in the phase keeps the two sparks from moving in step.
            canvas.Spark(456, 90 + Wave(3, (2 * canvas.Clock) + 1), Lilac);
        }

        canvas.Draw(Bench);
        if (crafting)
        {
            canvas.Line(243, 238, 270, 266, SteelLight);
            canvas.Spark(277, 244, Cream);
        }

        canvas.Draw(BenchTools, open);
        if (open)
        {
            canvas.DrawCraftingUpgrades(state, Room);
        }

        // Crafting is passed as the walk flag, so the workers bob on the spot. Their x values put
        // them out of step: at clock 0.1 the sums are 15.4 and 24.6, giving bobs of 1 and 0.
        canvas.Worker(296, 320, Blue, 1, crafting);
        canvas.Worker(480, 320, Teal, 0, crafting);
        if (open)
        {
            // The gauge and the seals exclude each other: an open room shows progress, a closed
            // one its locks.
            canvas.CraftGauge(state, Room, 332, 313, 56);
        }
        else
        {
            canvas.Draw(Seals);
        }

        // The cluster is the default ornament and is left out once the room has its own decor.
        if (!state.Customization.HasRoomDecor(VisualRoom.CrystalWorkshop))
        {
            canvas.Draw(Cluster, open);
        }

        canvas.Draw(Tools);
        canvas.ShippingBay(state, Room, 580, 311);
        canvas.Courier(state, Room, 368, Blue);
    }

    private static void DrawSurroundings(FloorCanvas canvas, bool open)
    {
        canvas.LabWindow(249, 20, 222, 29, Blue);
        canvas.CrystalCoolingRack(39, 80);
        canvas.CrystalDisplay(566, 76, 118, 230, open);
        canvas.Carpet(174, 70, 372, 256, C(78, 107, 127), SteelLight);
    }

    private static void DrawVitrine(FloorCanvas canvas, bool open)
    {
        canvas.Rect(210, 91, 303, 67, Deep);
        canvas.Rect(214, 95, 295, 57, C(68, 91, 111));
        canvas.Rect(218, 99, 287, 45, C(103, 129, 150));
        for (var i = 0; i < 8; i++)
        {
            var x = 235 + (36 * i);
            // Larger crystals are also set higher, so their feet stay nearly level. The three
            // steps are size 10 at 132, 13 at 127 and 16 at 122, then the cycle repeats.
            canvas.Crystal(x, 132 - (5 * (i % 3)), 10 + (3 * (i % 3)), open ? Alternate(i, Blue, Lilac) : Steel);
            canvas.Crystal(x - 10, 141, 5, open ? SteelLight : Steel);
        }

        // The sill and frame come after the crystals, so they cover the crystals' lower ends.
        canvas.Rect(208, 147, 307, 7, SteelLight);
        canvas.Rect(211, 148, 301, 1, Cream);
        canvas.Rect(211, 81, 4, 65, Steel);
        canvas.Rect(508, 81, 4, 65, Steel);
        canvas.Rect(209, 78, 306, 6, Deep);
        canvas.Rect(212, 79, 300, 2, SteelLight);
    }

    private static void DrawGrindingWheel(FloorCanvas canvas)
    {
        canvas.Circle(257, 252, 23, Deep);
        canvas.Circle(257, 252, 19, SteelLight);
        canvas.Circle(257, 252, 14, Steel);
        canvas.Circle(257, 252, 5, Gold);
        // The spokes go on last, because the discs would otherwise hide them.
        canvas.Line(257, 233, 257, 270, Deep);
        canvas.Line(238, 252, 275, 252, Deep);
    }

    private static void DrawGemPress(FloorCanvas canvas, bool open)
    {
        canvas.Rect(324, 263, 73, 17, Deep);
        canvas.Rect(329, 264, 63, 11, SteelLight);
        // Only this crystal turns to steel in a closed room; the small cream one in front keeps
        // its colour.
        canvas.Crystal(360, 245, 20, open ? Blue : Steel);
        canvas.Crystal(355, 240, 9, Cream);
    }

    private static void DrawDrill(FloorCanvas canvas)
    {
        canvas.Rect(430, 219, 8, 54, Deep);
        canvas.Rect(432, 220, 4, 51, Gold);
        canvas.Rect(411, 215, 51, 7, SteelLight);
        canvas.Rect(449, 221, 7, 19, Deep);
        canvas.Rect(446, 238, 13, 8, Steel);
        canvas.Crystal(452, 255, 9, Lilac);
    }
}
