/*
 * Draws the goods on a product bay's table, with one public method for each kind of craft room.
 * Each method paints the tools that its bays share and calls one showpiece from a table indexed by
 * bay.Slot. Horizontal positions come from the bay's Left or Centre, while vertical ones are fixed
 * floor coordinates, so bays line up in a row. Only parts that add or subtract bay.Sway float; the
 * rest stay on the table.
 */
namespace Lumenbrook.Presentation;

/// <summary>What stands on the table of an open product bay: the room's tools and the slot's own showpiece.</summary>
internal static class BayDisplays
{
    private const int ObsidianSanctum = 4;

    // Each by slot.
    private static readonly Action<FloorCanvas, Bay>[] ScrollPieces = [DrawInkOrb, DrawEmberSeal, DrawRuneTablet, DrawAstrolabe];
    /// <summary>
    /// The position in each table is the slot number, so the order matters and a slot outside 0 to
    /// 3 throws. The crystal table's methods also take a colour, because DrawCrystals may replace
    /// the bay's accent.
    /// </summary>
    private static readonly Action<FloorCanvas, Bay>[] StaffPieces = [DrawSapling, DrawGrove, DrawStaffRunes, DrawStaffHead];
    private static readonly Action<FloorCanvas, Bay>[] CharmPieces = [DrawPlainCharm, DrawWardCharm, DrawLuckCharm, DrawGrandCharm];
    private static readonly Action<FloorCanvas, Bay, Color32>[] CrystalPieces = [DrawSpire, DrawGeode, DrawRuneOrb, DrawCrownJewel];
    private static readonly Color32[] ObsidianGems = [Lilac, Gold, Rose, LightGold];

    public static void DrawScrolls(FloorCanvas canvas, Bay bay)
    {
        canvas.OpenBook(bay.Left + 26, 103, 53, 28, Cream);
        canvas.InkBottle(bay.Left + 113, 128);
        // The slot is added to the phase so that quills in neighbouring bays do not move together.
        // An idle bay passes 0 and its quill rests.
        canvas.Quill(bay.Centre + 30, 120, bay.Working ? Wave(3, (4 * canvas.Clock) + bay.Slot) : 0);
        // The showpiece comes before the scroll sheet, which therefore lies in front of it.
        ScrollPieces[bay.Slot](canvas, bay);
        canvas.ScrollSheet(bay.Left + 27, 139, 74, 8);
    }

    public static void DrawStaffs(FloorCanvas canvas, Bay bay)
    {
        // The inclusive limit gives three rods, at 35, 64 and 93 from the left edge.
        for (var x = bay.Left + 35; x <= bay.Left + 93; x += 29)
        {
            canvas.Line(x, 92, x + 13, 133, WoodLight);
            canvas.Line(x + 1, 92, x + 14, 133, Cream);
        }

        canvas.DrawStaff(bay.Centre + 22, 120 + bay.Sway, 42, bay.Accent);
        StaffPieces[bay.Slot](canvas, bay);
        canvas.ToolBox(bay.Centre + 29, 149);
    }

    public static void DrawCharms(FloorCanvas canvas, Bay bay)
    {
        // The gold ellipse is larger and 2 lower than the purple one, so it shows as the rim of a
        // tray. Both must come before the charm that hangs over them.
        canvas.Ellipse(bay.Centre, 122, 46, 16, Gold);
        canvas.Ellipse(bay.Centre, 120, 42, 13, Purple);
        CharmPieces[bay.Slot](canvas, bay);
        canvas.WireSpool(bay.Left + 27, 145, bay.Accent);
        canvas.Crystal(bay.Left + 116, 141, 7, bay.Accent);
    }

    public static void DrawCrystals(FloorCanvas canvas, Bay bay)
    {
        // At location 4 the gem depends on the slot and the accent is ignored. The result colours
        // the showpiece, the table legs and one spark, so they match.
        var gem = bay.Location == ObsidianSanctum ? ObsidianGems[bay.Slot] : bay.Accent;
        canvas.Rect(bay.Left + 26, 132, 100, 9, Steel);
        canvas.Rect(bay.Left + 29, 134, 94, 3, SteelLight);
        CrystalPieces[bay.Slot](canvas, bay, gem);
        for (var x = bay.Left + 29; x <= bay.Left + 99; x += 35)
        {
            canvas.Rect(x, 143, 4, 9, Steel);
            canvas.Rect(x + 1, 143, 1, 8, gem);
        }

        if (bay.Working)
        {
            // The sparks use the sway with opposite signs and so move against each other: a sway
            // of 2 puts both at 89, and -2 puts them at 93 and 85.
            canvas.Spark(bay.Centre - 28, 91 - bay.Sway, gem);
            canvas.Spark(bay.Centre + 29, 87 + bay.Sway, Cream);
        }
    }

    private static void DrawInkOrb(FloorCanvas canvas, Bay bay)
    {
        canvas.Circle(bay.Centre + 15, 91 + bay.Sway, 11, Purple);
        canvas.Circle(bay.Centre + 13, 88 + bay.Sway, 6, Mint);
    }

    private static void DrawEmberSeal(FloorCanvas canvas, Bay bay)
    {
        canvas.Circle(bay.Centre + 14, 93 + bay.Sway, 10, Rose);
        canvas.Crystal(bay.Centre + 14, 87 + bay.Sway, 11, Gold);
        canvas.Spark(bay.Centre + 14, 82 + bay.Sway, Cream);
    }

    private static void DrawRuneTablet(FloorCanvas canvas, Bay bay)
    {
        canvas.Framed(bay.Centre + 3, 78 + bay.Sway, 27, 25, 3, Steel, Blue);
        canvas.RuneTile(bay.Centre + 16, 91 + bay.Sway, Cream);
    }

    private static void DrawAstrolabe(FloorCanvas canvas, Bay bay)
    {
        // One shared centre makes all the rings, the line and the spark move together with the
        // sway.
        var (x, y) = (bay.Centre + 16, 92 + bay.Sway);
        canvas.Circle(x, y, 15, Gold);
        canvas.Circle(x, y, 12, Purple);
        canvas.Line(x - 13, y, x + 13, y, Cream);
        canvas.Spark(x, y - 6, Mint);
    }

    private static void DrawSapling(FloorCanvas canvas, Bay bay)
    {
        canvas.Rect(bay.Left + 29, 111, 21, 15, Wood);
        // Kind 0 is the herb. No sway is passed, so it stands still even in a working bay.
        canvas.Plant(bay.Left + 39, 109, 0);
    }

    private static void DrawGrove(FloorCanvas canvas, Bay bay)
    {
        canvas.Plant(bay.Left + 39, 109, 0);
        canvas.Plant(bay.Left + 58, 104, 0);
    }

    private static void DrawStaffRunes(FloorCanvas canvas, Bay bay)
    {
        canvas.RuneTile(bay.Left + 41, 98 + bay.Sway, Blue);
        // This tile leaves out the sway, so it stays on the table while the other floats.
        canvas.RuneTile(bay.Left + 66, 115, Gold);
    }

    private static void DrawStaffHead(FloorCanvas canvas, Bay bay)
    {
        canvas.Crystal(bay.Left + 39, 99 + bay.Sway, 12, Lilac);
        canvas.Spark(bay.Left + 39, 82 + bay.Sway, Gold);
    }

    /// <summary>
    /// Serves as the piece for slot 0 and as the base that slots 1 and 2 add to, so a change here
    /// shows in three bays. DrawGrandCharm draws its own, larger charm.
    /// </summary>
    private static void DrawPlainCharm(FloorCanvas canvas, Bay bay) => canvas.Charm(bay.Centre, 105 + bay.Sway, 14, bay.Accent);

    private static void DrawWardCharm(FloorCanvas canvas, Bay bay)
    {
        DrawPlainCharm(canvas, bay);
        canvas.RuneTile(bay.Centre - 29, 113, Blue);
        canvas.RuneTile(bay.Centre + 29, 113, Cream);
    }

    private static void DrawLuckCharm(FloorCanvas canvas, Bay bay)
    {
        DrawPlainCharm(canvas, bay);
        canvas.Rect(bay.Centre - 33, 92, 14, 14, Cream);
        canvas.P(bay.Centre - 29, 96, Deep);
        canvas.P(bay.Centre - 23, 102, Deep);
    }

    private static void DrawGrandCharm(FloorCanvas canvas, Bay bay)
    {
        canvas.Charm(bay.Centre, 105 + bay.Sway, 18, bay.Accent);
        canvas.Spark(bay.Centre - 28, 93 + bay.Sway, Gold);
        canvas.Spark(bay.Centre + 29, 99 - bay.Sway, Mint);
    }

    private static void DrawSpire(FloorCanvas canvas, Bay bay, Color32 gem)
    {
        // Only the main crystal floats; the two smaller ones beside it stay put.
        canvas.Crystal(bay.Centre, 105 + bay.Sway, 24, gem);
        canvas.Crystal(bay.Centre - 29, 118, 11, Blue);
        canvas.Crystal(bay.Centre + 30, 119, 9, Lilac);
    }

    private static void DrawGeode(FloorCanvas canvas, Bay bay, Color32 gem)
    {
        canvas.Crystal(bay.Centre - 18, 110 + bay.Sway, 17, gem);
        canvas.Crystal(bay.Centre + 8, 103 + bay.Sway, 21, gem);
        canvas.Crystal(bay.Centre + 27, 117, 10, Cream);
    }

    private static void DrawRuneOrb(FloorCanvas canvas, Bay bay, Color32 gem)
    {
        var (x, y) = (bay.Centre, 105 + bay.Sway);
        // The dark disc is 5 wider than the gem disc and forms its outline, so it has to be first.
        canvas.Circle(x, y, 22, Deep);
        canvas.Circle(x, y, 17, gem);
        canvas.Circle(x - 4, y - 4, 8, LightGold);
        canvas.RuneTile(x, y, Cream);
    }

    private static void DrawCrownJewel(FloorCanvas canvas, Bay bay, Color32 gem)
    {
        canvas.Rect(bay.Centre - 23, 112, 46, 19, WoodDark);
        canvas.Rect(bay.Centre - 19, 108, 38, 7, Gold);
        // The setting stays still while the jewel moves over it. At sway 0 the jewel reaches down
        // to 116, below the top of the setting at 108, so it is drawn afterwards to stay in front.
        canvas.Diamond(bay.Centre, 95 + bay.Sway, 21, gem);
        canvas.Diamond(bay.Centre, 95 + bay.Sway, 12, Cream);
        canvas.Spark(bay.Centre, 73 + bay.Sway, Gold);
    }
}
