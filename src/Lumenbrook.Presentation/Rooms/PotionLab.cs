/*
 * Paints the potion room: a row of garden plots first, then the conveyor, the brewing bench and
 * the goods in front. The plot index ties the upper half together, because it serves as recipe
 * number, selectable station and index into the colour tables, and it sets the horizontal offset
 * of 160 per plot. DrawPlot layers one plot and stops early when its recipe is closed. Moving
 * things, such as crops, vats and workers, are drawn between StillPart layers, which is why the
 * plots and the bench are split into a part below and a part above.
 */
namespace Lumenbrook.Presentation;

/// <summary>The first room: four garden plots above the brewing bench.</summary>
internal static class PotionLab
{
    private const CraftRoom Room = CraftRoom.Potions;

    /// <summary>
    /// Indexed by plot, like GardenerCoats below, so both need an entry for every plot up to
    /// FloorLayout.SlotCount.
    /// </summary>
    private static readonly Color32[] PlotColors = [Mint, Pink, Blue, Gold];
    private static readonly Color32[] GardenerCoats = [Green, Rose, Blue, Gold];
    private static readonly Color32 Soil = C(66, 76, 68);

    // By plot.
    private static readonly StillPart PlotBack = new(static (canvas, plot) =>
    {
        // Plots repeat every 160 pixels, so plot 2 starts at 320. Each part works this out again
        // because its lambda receives the plot number alone.
        var left = 160 * plot;
        canvas.LabWindow(left + 67, 22, 103, 25, Alternate(plot, Teal, Blue));
        DrawBed(canvas, left + 48, 66, PlotColors[plot]);
    });

    private static readonly StillPart ClosedPlot = new(static (canvas, plot) =>
    {
        var left = 160 * plot;
        canvas.CoveredBench(left + 62, 103, 112, 56);
        canvas.LockSeal(left + 118, 125, PlotColors[plot]);
    });

    private static readonly StillPart SoilBox = new(static (canvas, plot) => DrawSoilBox(canvas, (160 * plot) + 61, 95));

    /// <summary>
    /// Kept apart from the soil box so that the lamp, its posts and the front board land over the
    /// crop, which moves and is drawn between the two.
    /// </summary>
    private static readonly StillPart PlotFront = new(static (canvas, plot) =>
    {
        var left = 160 * plot;
        DrawGrowLight(canvas, left + 60, PlotColors[plot]);
        canvas.TopBoard(left + 63, 158, 112, 7);
    });

    private static readonly StillPart Conveyor = new(static canvas => canvas.Conveyor(204, C(61, 88, 81), 54, 211, C(148, 168, 139)));

    private static readonly StillPart Bench = new(static canvas => canvas.Worktable(185, 251, 351, 72, Wood));

    /// <summary>
    /// Holds what must cover the vats: the pipe, the bottle shelf and the small box at the right
    /// end of the bench.
    /// </summary>
    private static readonly StillPart BenchTop = new(static canvas =>
    {
        DrawVatPipe(canvas);
        DrawBottleShelf(canvas);
        canvas.Rect(490, 269, 25, 19, WoodLight);
        canvas.Rect(501, 269, 3, 19, Cream);
    });

    private static readonly StillPart Stores = new(static canvas =>
    {
        canvas.SeedSacks(49, 281, Mint);
        canvas.SeedSacks(49, 304, Pink);
        canvas.PotPlant(56, 341);
    });

    private static readonly StillPart Barrels = new(static canvas => canvas.BarrelRoom(116, 328));

    public static void DrawPotionLab(FloorCanvas canvas, FloorState state)
    {
        var brewing = state.Crafting(Room);
        for (var plot = 0; plot < FloorLayout.SlotCount; plot++)
        {
            DrawPlot(canvas, state, plot);
        }

        canvas.Draw(Conveyor);
        // The selection mark goes down before the bench, so the bench and its vats cover it where
        // they overlap.
        canvas.RoomSelection(FloorLayout.MainStation(VisualRoom.PotionLab), state.Chosen);
        DrawBrewingBench(canvas, brewing);
        canvas.DrawCraftingUpgrades(state, Room);
        canvas.Worker(316, 327, Lilac, 0, brewing);
        canvas.Worker(493, 327, Rose, 1, brewing);
        canvas.CraftGauge(state, Room, 326, 308, 58);
        // Chosen room decor clears away the sacks and the plant; the barrels are drawn either way.
        if (!state.Customization.HasRoomDecor(VisualRoom.PotionLab))
        {
            canvas.Draw(Stores);
        }

        canvas.Draw(Barrels);
        canvas.ShippingBay(state, Room, 580, 292);
        canvas.Courier(state, Room, 365, Green);
    }

    private static void DrawPlot(FloorCanvas canvas, FloorState state, int plot)
    {
        var left = 160 * plot;
        canvas.Draw(PlotBack, plot);
        // The plot number is passed directly as the station, where the other rooms go through
        // FloorLayout.ProducerStation.
        canvas.RoomSelection(plot, state.Chosen);
        // A closed plot ends here with a covered bench and a seal, so no soil, crop, lamp or
        // gardener is drawn for it.
        if (!state.RecipeOpen(plot))
        {
            canvas.Draw(ClosedPlot, plot);
            return;
        }

        var growing = state.Producing(plot);
        canvas.Draw(SoilBox, plot);
        DrawCrop(canvas, left + 80, plot, growing);
        canvas.Draw(PlotFront, plot);
        // The last plot's gardener stands at 480 + 156 = 636. Taking plot % 2 gives neighbouring
        // gardeners different variants.
        canvas.Worker(left + 156, 174, GardenerCoats[plot], plot % 2, growing);
    }

    private static void DrawBed(FloorCanvas canvas, int x, int y, Color32 color)
    {
        var frame = C(83, 109, 104);
        var panel = C(102, 125, 112);
        canvas.Framed(x, y, 140, 108, 2, frame, panel);
        canvas.Rect(x + 5, y + 4, 130, 2, color);
    }

    private static void DrawSoilBox(FloorCanvas canvas, int x, int y)
    {
        canvas.Framed(x, y, 116, 72, 2, Ink, Wood);
        canvas.Rect(x + 5, y + 4, 106, 60, Soil);
    }

    private static void DrawCrop(FloorCanvas canvas, int left, int plot, bool growing)
    {
        for (var i = 0; i < 8; i++)
        {
            // Splits eight plants into two rows of four: i = 5 gives row 1, column 1, so the plant
            // stands at left + 25, 147.
            var (row, column) = Math.DivRem(i, 4);
            // The column shifts the phase, so a sway passes from left to right while both rows
            // move alike. A plot that is not growing gets 0 and stands still.
            canvas.Plant(left + (25 * column), 122 + (25 * row), plot, growing ? Wave(1.5, (2 * canvas.Clock) + column) : 0);
        }
    }

    private static void DrawGrowLight(FloorCanvas canvas, int x, Color32 color)
    {
        canvas.Rect(x, 86, 118, 6, Deep);
        canvas.Rect(x + 3, 88, 112, 2, SteelLight);
        canvas.Rect(x + 5, 92, 108, 2, Lighten(color, 28));
        // Runs twice, at x and x + 115. With a post width of 3, the second ends flush with the
        // 118-wide lamp.
        for (var post = x; post <= x + 115; post += 115)
        {
            canvas.Rect(post, 92, 3, 74, Steel);
        }
    }

    private static void DrawBrewingBench(FloorCanvas canvas, bool brewing)
    {
        canvas.Draw(Bench);
        // The vats take the brewing flag and so cannot be part of the fixed bench; they go between
        // its two layers.
        canvas.Vat(264, 293, Pink, brewing);
        canvas.Vat(426, 293, Teal, brewing);
        canvas.Draw(BenchTop);
    }

    private static void DrawVatPipe(FloorCanvas canvas)
    {
        canvas.Rect(277, 238, 140, 6, Deep);
        canvas.Rect(279, 239, 136, 3, Gold);
        // Two legs, at 277 and 411; the second is 6 wide and ends at 417, level with the end of
        // the pipe.
        for (var leg = 277; leg <= 411; leg += 134)
        {
            canvas.Rect(leg, 244, 6, 15, Steel);
        }

        canvas.Circle(348, 240, 6, Rose);
        canvas.Circle(348, 240, 2, Gold);
    }

    private static void DrawBottleShelf(FloorCanvas canvas)
    {
        canvas.Framed(310, 271, 75, 7, 2, Deep, Steel);
        for (var k = 0; k < 4; k++)
        {
            canvas.Bottle(319 + (18 * k), 260, Alternate(k, Pink, Teal));
        }
    }
}
