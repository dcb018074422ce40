/*
 * Supplies the outermost layers of a room picture. RoomBase goes first and fills the canvas with
 * bricks, floor, upper band and pillars; RoomFront goes last, so that the front wall, doorway,
 * lanterns and cat cover whatever the room drew near its lower edge. Both take their colours from
 * one table indexed by the visual room's number, so its rows must follow the order of that enum.
 */
namespace Lumenbrook.Presentation;

/// <summary>The walls, floor and doorway that every room shares.</summary>
internal static class RoomFrame
{
    // By visual room.
    private static readonly (Color32 Wall, Color32 Band, Color32 Floor, Color32 Trim)[] Colors =
    [
        (C(48, 72, 70), C(177, 171, 149), C(110, 129, 120), Teal),
        (C(57, 53, 76), C(165, 155, 169), C(110, 104, 125), Purple),
        (C(71, 59, 50), C(176, 151, 120), C(138, 111, 82), Wood),
        (C(44, 65, 69), C(177, 171, 149), C(126, 139, 136), Teal),
        (C(67, 65, 61), C(191, 181, 151), C(129, 125, 112), Gold),
        (C(41, 64, 82), C(157, 181, 191), C(104, 128, 149), Blue),
    ];

    /// <summary>The first layer of a room, which covers the whole image.</summary>
    public static void RoomBase(this FloorCanvas canvas, VisualRoom room)
    {
        var (wall, band, floor, trim) = Colors[(int)room];
        DrawBricks(canvas, wall);
        // This dark rectangle backs the interior and shows as a border around it. DrawBricks
        // leaves out bricks that would be hidden here, so its bounds depend on these numbers.
        canvas.Rect(14, 11, 692, 376, Ink);
        canvas.Rect(20, 48, 680, 331, floor);
        // The staff workshop gets planks, which use fixed colours for their seams; other rooms get
        // tiles shaded from their floor colour, with a stronger checker in the shopfront.
        if (room == VisualRoom.StaffWorkshop)
        {
            DrawPlanks(canvas);
        }
        else
        {
            DrawTiles(canvas, floor, room == VisualRoom.Shopfront ? 14 : 6);
        }

        // Follows the floor because the band and trim cover its top rows; the pillars come after
        // and overlap the trim.
        DrawUpperBand(canvas, band, trim);
        DrawSidePillars(canvas, band);
    }

    /// <summary>By visual room.</summary>
    private static readonly StillPart Front = new(static (canvas, room) => DrawRoomFront(canvas, (VisualRoom)room));

    /// <summary>The low front wall and its doorway, over everything in the room.</summary>
    public static void RoomFront(this FloorCanvas canvas, VisualRoom room) => canvas.Draw(Front, (int)room);

    private static void DrawRoomFront(FloorCanvas canvas, VisualRoom room)
    {
        var band = Colors[(int)room].Band;
        // The two wall pieces span 14 to 299 and 420 to 705, leaving the 120-pixel gap that
        // DrawDoorway fills.
        DrawFrontWall(canvas, 14, band);
        DrawFrontWall(canvas, 420, band);
        DrawDoorway(canvas, room);
        canvas.Lantern(27, 341);
        canvas.Lantern(691, 341);
        canvas.Cat(653, 372);
    }

    private static void DrawFrontWall(FloorCanvas canvas, int x, Color32 band)
    {
        canvas.Rect(x, 378, 286, 10, Ink);
        canvas.Rect(x + 2, 378, 282, 4, band);
        canvas.Rect(x + 2, 383, 282, 3, Darken(band, 23));
    }

    private static void DrawDoorway(FloorCanvas canvas, VisualRoom room)
    {
        var (mat, stripe) = room switch
        {
            VisualRoom.Scriptorium => (Rose, Mint),
            VisualRoom.StaffWorkshop => (Wood, Gold),
            _ => (Teal, Mint),
        };
        canvas.Rect(300, 379, 120, 4, WoodLight);
        canvas.Rect(302, 383, 116, 4, Wood);
        canvas.Rect(303, 392, 114, 17, Deep);
        canvas.Rect(306, 394, 108, 12, mat);
        // Fifteen stripes, 7 pixels apart from 310 to 408, centred on the mat.
        for (var x = 310; x <= 408; x += 7)
        {
            canvas.Rect(x, 396, 1, 8, stripe);
        }
    }

    private static void DrawBricks(FloorCanvas canvas, Color32 wall)
    {
        canvas.Rect(0, 0, FloorCanvas.Width, FloorCanvas.Height, wall);
        var highlight = Lighten(wall, 10);
        for (var y = 0; y < FloorCanvas.Height; y += 18)
        {
            // Evaluated from left to right: rows alternate between starting at 0 and at -12, half
            // the 24-pixel pitch, which staggers the joints. Row y = 18 gives 1 * -12.
            for (var x = y / 18 % 2 * -12; x < FloorCanvas.Width; x += 24)
            {
                // Tests a brick's top-left corner. At the limits, 683 + 23 = 706 and 371 + 16 =
                // 387 are exactly where the dark rectangle in RoomBase ends, so a skipped brick is
                // wholly hidden. Change the brick size or that rectangle and these limits must
                // follow.
                var behindInterior = x is >= 14 and <= 683 && y is >= 11 and <= 371;
                if (!behindInterior)
                {
                    // Position gives each brick a lightening of 0 to 6, so the pattern is uneven
                    // yet the same on every draw.
                    canvas.Rect(x, y, 23, 16, Lighten(wall, (x + y + 100) % 7));
                    canvas.Rect(x + 2, y + 1, 18, 1, highlight);
                }
            }
        }
    }

    private static void DrawPlanks(FloorCanvas canvas)
    {
        for (var y = 50; y <= 370; y += 16)
        {
            canvas.Rect(20, y, 680, 1, C(104, 83, 69));
            // Stepping y by 16 flips this bit on each row: 50 has it set and starts at 54, 66 has
            // it clear and starts at 20. The difference of 34 is half the joint spacing, so the
            // seams are staggered.
            for (var x = (y & 16) == 0 ? 20 : 54; x < 700; x += 68)
            {
                canvas.Rect(x, y + 1, 1, 15, C(111, 87, 68));
                canvas.Rect(x + 7, y + 5, 39, 1, C(153, 123, 88));
            }
        }
    }

    private static void DrawTiles(FloorCanvas canvas, Color32 floor, int checkerStep)
    {
        var edge = Darken(floor, 17);
        for (var y = 49; y <= 357; y += 22)
        {
            for (var x = 21; x <= 693; x += 24)
            {
                // Both divisions drop the remainder and grow by one per tile, so their sum changes
                // parity between neighbours. At (45, 49) it is 1 + 2 = 3, and that tile is
                // lightened by the full step.
                var tile = Lighten(floor, ((x / 24) + (y / 22)) % 2 * checkerStep);
                canvas.Rect(x, y, 23, 21, tile);
                canvas.Rect(x + 1, y + 1, 21, 1, Lighten(tile, 4));
                canvas.Rect(x + 22, y + 2, 1, 19, edge);
                canvas.Rect(x + 1, y + 20, 21, 1, edge);
            }
        }
    }

    private static void DrawUpperBand(FloorCanvas canvas, Color32 band, Color32 trim)
    {
        canvas.Rect(18, 14, 684, 36, band);
        canvas.Rect(18, 14, 684, 4, Cream);
        // Covers the lowest four rows of the band and runs two rows below it.
        canvas.Rect(18, 46, 684, 6, trim);
        canvas.Rect(18, 52, 684, 2, Deep);
    }

    private static void DrawSidePillars(FloorCanvas canvas, Color32 band)
    {
        canvas.Rect(16, 50, 6, 332, band);
        canvas.Rect(698, 50, 6, 332, band);
        // Shades the inner edge of the left pillar; the dark line below does the same for the
        // right one, so both must follow the plain bands.
        canvas.Rect(20, 50, 3, 332, Darken(band, 32));
        canvas.Rect(697, 50, 2, 332, Ink);
    }
}
