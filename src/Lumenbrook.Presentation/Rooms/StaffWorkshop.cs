/*
 * Paints one frame of the staff room from the canvas clock and the floor state. DrawStaffWorkshop
 * derives the open and crafting flags once and passes them down, first to DrawStores for the
 * things along the walls and then to DrawBench for the lathe and engraving tools. Still scenery
 * sits in StillPart fields, split up wherever something moving or dependent on the state has to be
 * painted between two pieces. The order of the calls therefore decides what covers what.
 */
namespace Lumenbrook.Presentation;

/// <summary>The timber shop where staffs are turned and engraved.</summary>
internal static class StaffWorkshop
{
    private const CraftRoom Room = CraftRoom.Staffs;
    private const int FirstRecipe = 5;

    private static readonly StillPart WorkFloor = new(DrawWorkFloor);

    private static readonly StillPart ToolBoard = new(static canvas => canvas.ToolBoard(245, 22, 234, 61));

    private static readonly StillPart StaffRack = new(static (canvas, open) => canvas.StaffRack(566, 77, 117, 228, open));

    /// <summary>
    /// Only the potted tree depends on the flag, but it shares this part with the racks because it
    /// is painted between them.
    /// </summary>
    private static readonly StillPart Timber = new(static (canvas, open) =>
    {
        canvas.TimberRack(42, 252, 106, 68);
        canvas.TreeInPot(203, 159, open);
        canvas.TimberRack(261, 110, 257, 61);
    });

    private static readonly StillPart Lathe = new(static canvas =>
    {
        canvas.Worktable(199, 212, 325, 90, Wood);
        canvas.TopBoard(210, 202, 304, 12);
        DrawLathe(canvas);
    });

    private static readonly StillPart Engraving = new(static canvas =>
    {
        DrawHandWheel(canvas);
        DrawEngravingBoard(canvas);
    });

    private static readonly StillPart BenchEnd = new(static canvas =>
    {
        canvas.BookStack(212, 285, 29, 2);
        canvas.ToolBox(488, 290);
    });

    private static readonly StillPart Corner = new(static canvas =>
    {
        canvas.BarrelRoom(101, 344);
        canvas.ToolBox(543, 322);
    });

    private static readonly StillPart FinishedStaff = new(static canvas => canvas.DrawStaff(530, 292, 48, Teal));

    private static readonly StillPart Seal = new(static canvas => canvas.LockSeal(360, 311, Gold));

    public static void DrawStaffWorkshop(FloorCanvas canvas, FloorState state)
    {
        var open = state.RecipeOpen(FirstRecipe);
        // A locked room never counts as crafting, which keeps the tools at rest and leaves out the
        // chip and the spark.
        var crafting = open && state.Crafting(Room);
        canvas.Draw(WorkFloor);
        canvas.RoomSelection(FloorLayout.ProducerStation(VisualRoom.StaffWorkshop, slot: 0), state.Chosen);
        canvas.RoomSelection(FloorLayout.MainStation(VisualRoom.StaffWorkshop), state.Chosen);
        DrawStores(canvas, open, crafting);
        DrawBench(canvas, crafting);
        if (open)
        {
            canvas.DrawCraftingUpgrades(state, Room);
        }

        canvas.Worker(302, 285, Gold, 1, crafting);
        canvas.Worker(455, 300, Rose, 0, crafting);
        canvas.Draw(Corner);
        // Exactly one of the two is shown: the finished staff in an open room, the seal in a
        // locked one.
        canvas.Draw(open ? FinishedStaff : Seal);

        if (crafting)
        {
            canvas.Spark(477, 218, Gold);
        }

        canvas.Walker(Patrol.Between(164, 183, canvas.Clock, 3.8, 2), 309, Green, 1);
        if (open)
        {
            canvas.CraftGauge(state, Room, 332, 309, 56);
        }
        canvas.ShippingBay(state, Room, 580, 311);
        canvas.Courier(state, Room, 368, Gold);
    }

    private static void DrawWorkFloor(FloorCanvas canvas)
    {
        canvas.Rect(161, 70, 395, 255, C(143, 110, 79));
        // Board seams one unit wide, from 166 to 544 in steps of 21, which makes 19 lines; the
        // last falls exactly on the bound.
        for (var x = 166; x <= 544; x += 21)
        {
            canvas.Rect(x, 70, 1, 255, C(111, 84, 66));
        }

        // Scatters 95 flecks over the floor. Their places come from hashes of the index, not from
        // the clock, and the remainders keep them left of 541 and above 320. Widths run through 2,
        // 3 and 4.
        for (var i = 0; i < 95; i++)
        {
            canvas.Rect(173 + (Hash(7 * i) % 368), 110 + (Hash(13 * i) % 210), 2 + (i % 3), 1, Alternate(i, Gold, WoodLight));
        }
    }

    private static void DrawStores(FloorCanvas canvas, bool open, bool crafting)
    {
        canvas.Draw(ToolBoard);
        canvas.Draw(StaffRack, open);
        // The forge is drawn directly, not as a StillPart, because it takes the crafting flag; it
        // must precede the timber, which is painted over it.
        canvas.Forge(39, 87, crafting);
        canvas.Draw(Timber, open);
    }

    private static void DrawBench(FloorCanvas canvas, bool crafting)
    {
        canvas.Draw(Lathe);
        if (crafting)
        {
            // A gold chip runs along the lathe and starts again every 105 steps. At clock 5 the
            // offset is 90, giving x = 357; at clock 6 it is 108 % 105 = 3, giving 270. With its
            // width of 6 it ends by 377, within the turned stock, which ends at 390.
            canvas.Rect(267 + ((int)(18 * canvas.Clock) % 105), 229, 6, 5, Gold);
        }

        canvas.Draw(Engraving);
        // The shaft and the head share one lift, so the tool moves as a single piece. It is
        // painted over the engraving board, and the things at the bench end come after it.
        var lift = crafting ? Wave(4, 5 * canvas.Clock) : 0;
        canvas.Rect(481, 207 + lift, 4, 19, WoodDark);
        canvas.Rect(474, 205 + lift, 17, 7, SteelLight);
        canvas.Draw(BenchEnd);
    }

    private static void DrawLathe(FloorCanvas canvas)
    {
        canvas.Framed(232, 227, 182, 18, 2, Deep, Steel);
        // Runs twice, at 250 and 389, for the two blocks that hold the ends of the stock drawn
        // next, which spans 258 to 390.
        for (var stock = 250; stock <= 389; stock += 139)
        {
            canvas.Rect(stock, 217, 9, 32, Ink);
        }

        canvas.Rect(258, 229, 132, 6, WoodLight);
        canvas.Rect(260, 230, 128, 1, Cream);
    }

    private static void DrawHandWheel(FloorCanvas canvas)
    {
        canvas.Circle(239, 237, 8, WoodDark);
        canvas.Circle(239, 237, 5, Gold);
        canvas.P(239, 237, Cream);
    }

    private static void DrawEngravingBoard(FloorCanvas canvas)
    {
        canvas.Framed(433, 222, 63, 40, 3, WoodDark, Wood);
        canvas.Line(446, 249, 478, 229, Gold);
        canvas.Line(447, 250, 479, 230, WoodLight);
        canvas.Crystal(477, 230, 7, Lilac);
        canvas.RuneTile(456, 233, Cream);
    }
}
