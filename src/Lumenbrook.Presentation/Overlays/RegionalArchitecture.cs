/*
 * Paints what sets one market apart from another: two side pilasters, a framed banner at the top
 * and a plaque with the room's emblem. The entry method looks up the location in a table of
 * colours and drawing delegates, and a null entry draws nothing. Frame and plaque are StillParts
 * chosen by number, while the banner's motif runs directly at each call, since the furnace motif
 * reads the clock. The motif must follow the frame, whose field would otherwise cover it.
 */
namespace Lumenbrook.Presentation;

/// <summary>The pilasters, banner and room plaque that mark each market beyond the first.</summary>
internal static class RegionalArchitecture
{
    /// <summary>
    /// The centre x of each shaft, so 33 starts the shaft at 27. DrawShard also compares x with
    /// this value to tell left from right.
    /// </summary>
    private const int LeftPilaster = 33;
    private const int RightPilaster = 686;

    /// <summary>
    /// Must stay above Looks: static initialisers run in textual order, so further down the table
    /// would copy a default colour.
    /// </summary>
    private static readonly Color32 NightSky = C(27, 36, 61);

    // By location.
    private static readonly Look?[] Looks =
    [
        null,
        new(Mint, Steel, NightSky, DrawLashing, DrawHarbour),
        new(Gold, WoodDark, C(94, 42, 34), DrawLampNiche, DrawFurnace),
        new(Blue, Steel, NightSky, DrawJewel, DrawConstellation),
        new(Lilac, Steel, NightSky, DrawShard, DrawCrystalRidge),
    ];

    /// <summary>The pilasters and the banner's frame, by location.</summary>
    private static readonly StillPart Frame = new(static (canvas, location) =>
    {
        // The entry cannot be null here, because DrawRegionalArchitecture returns before drawing
        // the frame of such a location.
        var look = Looks[location]!;
        DrawPilaster(canvas, LeftPilaster, look);
        DrawPilaster(canvas, RightPilaster, look);
        canvas.Framed(246, 18, 228, 30, 3, Deep, look.Field);
    });

    /// <summary>By location and visual room.</summary>
    private static readonly StillPart Plaque = new(static (canvas, variant) =>
    {
        // Undoes the packing in DrawRegionalArchitecture: with six rooms, variant 15 splits into
        // location 2 and room 3.
        var (location, room) = Math.DivRem(variant, FloorLayout.RoomCount);
        var plaque = (VisualRoom)room == VisualRoom.Shopfront ? 606 : 78;
        canvas.Framed(plaque, 21, 28, 24, 2, WoodDark, Looks[location]!.Accent);
        DrawRoomEmblem(canvas, (VisualRoom)room, plaque + 14);
    });

    public static void DrawRegionalArchitecture(this FloorCanvas canvas, int location, VisualRoom room)
    {
        // A location outside the table throws here; only a null entry is skipped quietly.
        if (Looks[location] is not { } look)
        {
            return;
        }

        canvas.Draw(Frame, location);
        look.Motif(canvas);
        canvas.Draw(Plaque, (location * FloorLayout.RoomCount) + (int)room);
    }

    private static void DrawPilaster(FloorCanvas canvas, int x, Look look)
    {
        canvas.Framed(x - 6, 57, 12, 246, 2, Deep, look.Shaft);
        // Seven bands, from y 94 to 328 in steps of 39. Ornaments take y as their lower anchor and
        // draw upwards from it.
        for (var y = 94; y <= 328; y += 39)
        {
            canvas.Rect(x - 8, y - 32, 16, 5, look.Accent);
            look.Ornament(canvas, x, y);
        }
    }

    private static void DrawLashing(FloorCanvas canvas, int x, int y)
    {
        canvas.Line(x - 4, y - 27, x + 4, y, Cream);
        canvas.Line(x + 4, y - 27, x - 4, y, Teal);
    }

    private static void DrawLampNiche(FloorCanvas canvas, int x, int y) => canvas.Framed(x - 3, y - 22, 6, 18, 2, Ink, Rose);

    private static void DrawJewel(FloorCanvas canvas, int x, int y)
    {
        canvas.Diamond(x, y - 14, 5, LightGold);
        canvas.P(x, y - 14, Cream);
    }

    private static void DrawShard(FloorCanvas canvas, int x, int y)
    {
        canvas.Crystal(x, y - 7, 8, x == LeftPilaster ? Rose : Lilac);
        canvas.Spark(x, y - 22, Gold);
    }

    private static void DrawHarbour(FloorCanvas canvas)
    {
        for (var wave = 0; wave < 13; wave++)
        {
            var x = 252 + (18 * wave);
            canvas.Rect(x, 39 + (wave % 2), 12, 2, Blue);
            canvas.Rect(x + 3, 42, 8, 1, Mint);
        }

        canvas.Circle(360, 30, 9, Cream);
        // Cuts the cream disc into a crescent, which works only while this colour equals the
        // banner field of the same Look.
        canvas.Circle(364, 27, 8, NightSky);
        canvas.Line(260, 21, 260, 39, WoodLight);
        canvas.Line(260, 22, 278, 36, Cream);
        canvas.Line(278, 36, 260, 36, Cream);
    }

    private static void DrawFurnace(FloorCanvas canvas)
    {
        for (var x = 252; x <= 444; x += 24)
        {
            // The sine term runs from 0 to 8 before truncation, so flames are 8 to 16 high. Adding
            // x to the angle puts neighbouring flames out of step.
            var height = (int)((Math.Sin((2 * canvas.Clock) + x) + 1) * 4) + 8;
            canvas.Rect(x, 44 - height, 14, height, Rose);
            canvas.Rect(x + 3, 43 - (height / 2), 7, height / 2, Gold);
        }

        // The bars come after the flames so that the fire burns behind them.
        for (var x = 262; x <= 457; x += 39)
        {
            canvas.Rect(x, 20, 4, 26, Steel);
        }
    }

    private static void DrawConstellation(FloorCanvas canvas)
    {
        const int Spacing = 29;
        const int LastStar = 459;
        for (var x = 256; x <= LastStar; x += Spacing)
        {
            canvas.Spark(x, StarY(x), Cream);
            // The last star has no successor to join. LastStar must therefore lie on the grid, as
            // 256 + 7 * 29 = 459 does, or a line would run past the final star.
            if (x < LastStar)
            {
                canvas.Line(x, StarY(x), x + Spacing, StarY(x + Spacing), Blue);
            }
        }

        canvas.Circle(360, 32, 9, Lilac);
        canvas.Circle(360, 32, 6, NightSky);

        // Integer division numbers the stars, and the remainder cycles three heights: x 256, 285
        // and 314 give 36, 26 and 31.
        static int StarY(int x) => 26 + (5 * (x / Spacing % 3));
    }

    private static void DrawCrystalRidge(FloorCanvas canvas)
    {
        for (var k = 0; k < 7; k++)
        {
            var x = 260 + (34 * k);
            canvas.Crystal(x, 43, k % 2 == 0 ? 17 : 12, Lilac);
            canvas.Crystal(x + 9, 44, 8, Rose);
        }

        canvas.Diamond(360, 30, 11, Gold);
        canvas.Diamond(360, 30, 6, LightGold);
    }

    /// <summary>
    /// Here x is the plaque's centre, and the fixed heights match the plaque's own fixed top of 21.
    /// </summary>
    private static void DrawRoomEmblem(FloorCanvas canvas, VisualRoom room, int x)
    {
        switch (room)
        {
            case VisualRoom.PotionLab:
                canvas.Rect(x - 4, 27, 8, 12, Deep);
                canvas.Rect(x - 2, 25, 4, 4, Cream);
                break;
            case VisualRoom.Scriptorium:
                canvas.ScrollSheet(x - 8, 28, 16, 9);
                break;
            case VisualRoom.StaffWorkshop:
                canvas.Line(x - 5, 39, x + 5, 27, Deep);
                canvas.Crystal(x + 5, 27, 4, Cream);
                break;
            case VisualRoom.Shopfront:
                canvas.RuneTile(x, 33, Gold);
                break;
            case VisualRoom.EnchantingRoom:
                canvas.Charm(x, 33, 7, Gold);
                break;
            case VisualRoom.CrystalWorkshop:
                canvas.Diamond(x, 33, 7, Cream);
                break;
        }
    }

    /// <summary>
    /// Ornament receives a pilaster's centre and a lower anchor, whereas Motif gets only the canvas
    /// and uses fixed banner coordinates.
    /// </summary>
    private sealed record Look(
        Color32 Accent, Color32 Shaft, Color32 Field, Action<FloorCanvas, int, int> Ornament, Action<FloorCanvas> Motif);
}
