/*
 * Draws goods and bench items on the floor canvas from small layered shapes. The meaning of the
 * point differs: a bottle hangs from its cork's corner, sheets and open books start at the top
 * left, and staffs, stacks and spools stand on a bottom line. Staffs are the exception in method,
 * as tall ones are copied from the tile sheet when the canvas has one and drawn from shapes
 * otherwise. ScrollSheet also serves the carts in Containers.
 */
namespace Lumenbrook.Presentation;

/// <summary>What the shop makes and sells, and the small things that lie on its benches.</summary>
internal static class Goods
{
    private const int TiledStaffHeight = 40;
    private const int LilacStaffTile = 129;
    private const int TealStaffTile = 130;
    private const int PlainStaffTile = 131;

    /// <summary>A bottle whose cork has its top-left corner at the point.</summary>
    public static void Bottle(this FloorCanvas canvas, int x, int y, Color32 color, int scale = 1)
    {
        // Offsets and sizes are multiplied by the scale, so the bottle is 7 wide and 10 high times
        // the scale. At scale 2 with x at 20, the cork covers 20 to 25 and the body 16 to 29.
        canvas.Rect(x, y, 3 * scale, 2 * scale, WoodLight);
        canvas.Rect(x, y + (2 * scale), 3 * scale, 2 * scale, color);
        canvas.Rect(x - (2 * scale), y + (4 * scale), 7 * scale, 6 * scale, Ink);
        // The fill is smaller than the ink at the sides and bottom but starts on the same row, so
        // the neck opens into the body.
        canvas.Rect(x - scale, y + (4 * scale), 5 * scale, 5 * scale, color);
        canvas.Rect(x - scale, y + (4 * scale), scale, 3 * scale, Cream);
        canvas.Rect(x, y + (7 * scale), 3 * scale, scale, Lighten(color, 22));
    }

    public static void ScrollSheet(this FloorCanvas canvas, int x, int y, int w, int h)
    {
        canvas.Rect(x, y, w, h, Gold);
        canvas.Rect(x + 2, y + 1, w - 4, h - 2, Cream);
        // The rollers are centred on the two side edges and overhang by 2 pixels, so the sheet
        // really covers x - 2 to x + w + 1.
        DrawRoller(canvas, x, y, h);
        DrawRoller(canvas, x + w, y, h);
        // A sheet of 10 rows or fewer gets one middle line in place of text; the lower limit of 1
        // keeps it visible when w is 8 or less.
        if (h <= 10)
        {
            canvas.Rect(x + 4, y + (h / 2), Math.Max(1, w - 8), 1, Rose);
            return;
        }

        for (var line = y + 5; line < y + h - 3; line += 5)
        {
            // The ragged right edge depends on the canvas row, not the line's number: with w at 60
            // and y at 100, rows 105, 110 and 115 get lengths 43, 37 and 40. Moving the sheet can
            // therefore change the pattern.
            canvas.Rect(x + 7, line, Math.Max(1, w - 17 - (3 * (line % 3))), 1, Purple);
        }
    }

    public static void DrawStaff(this FloorCanvas canvas, int x, int bottom, int height, Color32 crystal)
    {
        // The height only decides whether the tile is used and is not passed on, so staffs of 40
        // and 60 look the same with a tile sheet.
        if (height >= TiledStaffHeight && canvas.HasTileSheet)
        {
            // Any crystal colour but Lilac and Teal gets the plain tile, and the colour itself is
            // then not painted.
            var tile = Same(crystal, Lilac) ? LilacStaffTile : Same(crystal, Teal) ? TealStaffTile : PlainStaffTile;
            canvas.BlitTile(tile, x - 16, bottom - 32, 2);
            return;
        }

        canvas.Rect(x - 1, bottom - height, 3, height, WoodLight);
        canvas.Rect(x, bottom - height + 2, 1, height - 2, Gold);
        canvas.Crystal(x, bottom - height, height < 26 ? 4 : 6, crystal);
        canvas.Rect(x - 3, bottom - 8, 7, 2, Cream);
    }

    public static void Charm(this FloorCanvas canvas, int x, int y, int radius, Color32 frame)
    {
        canvas.Line(x - radius, y - radius - 3, x - (radius / 2), y - (radius / 2), frame);
        canvas.Line(x + radius, y - radius - 3, x + (radius / 2), y - (radius / 2), frame);
        // The disc comes after the two cords to cover their lower ends.
        canvas.Circle(x, y, radius, frame);
        // The limits keep the inner shapes visible on small charms: a radius of 8 gives 5 and 3, a
        // radius of 4 gives 1 and 1.
        canvas.Circle(x, y, Math.Max(1, radius - 3), Rose);
        canvas.Diamond(x, y - 1, Math.Max(1, radius - 5), Lilac);
        canvas.P(x - 2, y - 3, Cream);
    }

    public static void Coin(this FloorCanvas canvas, int x, int y)
    {
        canvas.Circle(x, y, 4, Gold);
        canvas.Rect(x, y - 2, 1, 5, LightGold);
        canvas.P(x - 1, y - 3, Cream);
    }

    public static void OpenBook(this FloorCanvas canvas, int x, int y, int w, int h, Color32 paper)
    {
        var page = w / 2;
        canvas.Framed(x, y, w, h, 2, WoodDark, paper);
        canvas.Rect(x + page - 1, y + 2, 3, h - 3, WoodLight);

        for (var i = 0; i < 5; i++)
        {
            // The five lines keep a pitch of 6 whatever the height, with the last at y + 32, so h
            // must be more than 34 to hold them inside the frame. Odd lines are shorter.
            canvas.Rect(x + 8, y + 8 + (6 * i), page - 16 - (4 * (i % 2)), 1, Purple);
            canvas.Rect(x + page + 8, y + 8 + (6 * i), page - 16 - (5 * (i % 2)), 1, Teal);
        }

        // The ribbon hangs 6 rows below the book.
        canvas.Rect(x + page + 2, y + h - 9, 3, 15, Rose);
    }

    public static void BookStack(this FloorCanvas canvas, int x, int bottom, int w, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var left = x - (2 * (i % 2));
            // Books pile upwards from the bottom line, 5 rows each: a count of 3 gives tops at
            // bottom - 4, - 9 and - 14. Odd ones shift 2 to the left, and a count of zero draws
            // nothing.
            var top = bottom - 4 - (5 * i);
            canvas.Rect(left, top, w, 5, Alternate(i, Rose, Teal));
            canvas.Rect(left + 2, top + 1, w - 4, 2, Cream);
        }
    }

    public static void InkBottle(this FloorCanvas canvas, int x, int y)
    {
        canvas.Rect(x - 4, y - 6, 9, 9, Ink);
        canvas.Rect(x - 3, y - 5, 7, 5, Purple);
        canvas.Rect(x - 2, y - 9, 5, 3, Gold);
        canvas.P(x - 2, y - 4, Lilac);
    }

    public static void Quill(this FloorCanvas canvas, int x, int y, int sway)
    {
        // The sway moves only the upper ends, so the nib stays at the given point.
        canvas.Line(x, y, x + sway + 11, y - 24, Cream);
        canvas.Line(x + 3, y - 7, x + sway + 15, y - 20, White);
        canvas.Line(x + 6, y - 14, x + sway + 9, y - 25, SteelLight);
    }

    public static void WireSpool(this FloorCanvas canvas, int x, int bottom, Color32 wire)
    {
        canvas.Ellipse(x, bottom - 15, 14, 5, WoodLight);
        canvas.Rect(x - 12, bottom - 15, 25, 13, wire);
        // Four darker rings, from bottom - 13 to bottom - 4, suggest the windings.
        for (var y = bottom - 13; y <= bottom - 4; y += 3)
        {
            canvas.Rect(x - 12, y, 25, 1, Darken(wire, 25));
        }

        // The lower rim follows the wire to cover its straight bottom edge.
        canvas.Ellipse(x, bottom - 2, 15, 5, WoodLight);
        canvas.Ellipse(x, bottom - 15, 5, 2, WoodDark);
    }

    public static void CrystalCluster(this FloorCanvas canvas, int x, int bottom, Color32 color)
    {
        canvas.Crystal(x, bottom - 20, 18, color);
        // Only the middle crystal takes the given colour; its neighbours keep their own.
        canvas.Crystal(x - 21, bottom - 10, 11, Blue);
        canvas.Crystal(x + 20, bottom - 8, 12, SteelLight);
        canvas.Rect(x - 34, bottom - 2, 67, 4, Deep);
    }

    /// <summary>
    /// The x is the roller's middle, which lets ScrollSheet pass a sheet's edges unchanged.
    /// </summary>
    private static void DrawRoller(FloorCanvas canvas, int x, int y, int h)
    {
        canvas.Rect(x - 2, y - 2, 4, h + 4, WoodLight);
        canvas.Rect(x - 1, y, 2, h, Cream);
    }
}
