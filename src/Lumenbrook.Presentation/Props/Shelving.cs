/*
 * Draws wall furniture: a frame first, then shelf by shelf the goods and boards. Bookcase and
 * TimberRack work out how much fits the size they are given. StaffRack, JewelryCase,
 * CrystalDisplay and MerchandiseCabinet put three shelves at fixed offsets, so their width and
 * height stretch only the frame, panels and boards, and the caller must pass a size that holds the
 * contents. Where there is a filled flag, it swaps the goods for empty holders or plain steel and
 * leaves the layout alone.
 */
namespace Lumenbrook.Presentation;

/// <summary>The cases, racks and boards along the walls.</summary>
internal static class Shelving
{
    private static readonly Color32[] BookColors = [Rose, Teal, Lilac, Blue, Gold];
    /// <summary>
    /// The length of this array is also the number of places on each StaffRack shelf, so another
    /// colour adds a staff 36 further right.
    /// </summary>
    private static readonly Color32[] StaffColors = [Lilac, Teal, Gold];
    private static readonly Color32[] CrystalColors = [Pink, Mint, Lilac];

    /// <summary>The variant shifts the pattern of books, so that two cases side by side differ.</summary>
    public static void Bookcase(this FloorCanvas canvas, int x, int y, int w, int h, int variant)
    {
        canvas.Rect(x + 3, y + 5, w, h, Deep);
        canvas.Framed(x, y, w, h, 3, Ink, WoodDark);
        canvas.Rect(x + 3, y + 3, 4, h - 6, Wood);
        canvas.Rect(x + w - 7, y + 3, 4, h - 6, Wood);
        // A case under 70 high gets closer shelves and shorter books. In both settings the pitch
        // exceeds the tallest book by 7, which leaves a gap above it.
        var (pitch, tallestBook) = h < 70 ? (27, 20) : (43, 36);
        // A shelf is added only if its board and 10 more pixels fit. With h = 100 the tests are 53
        // and 96, so there are two shelves; a third would need 139.
        for (var top = y; top + pitch + 10 < y + h; top += pitch)
        {
            for (var left = x + 11; left < x + w - 13; left += 10)
            {
                // The pattern comes from position, not chance, so a case looks the same on each
                // redraw. With top 100, left 50 and variant 0 it is 159 / 5 = 31: height 5 + 16 =
                // 21, cut to 20 in a low case, and colour 31 % 5 = 1, Teal. Math.Abs keeps the
                // colour index from going negative.
                var pattern = Math.Abs(top + (13 * variant) + left + 9) / 5;
                DrawBook(canvas, left, top + pitch, Math.Min(tallestBook, (pattern % 13) + 16), BookColors[pattern % BookColors.Length]);
            }

            canvas.Rect(x + 6, top + pitch + 1, w - 12, 4, WoodLight);
        }
    }

    public static void StaffRack(this FloorCanvas canvas, int x, int y, int w, int h, bool filled)
    {
        canvas.Framed(x, y, w, h, 3, Ink, C(75, 68, 77));
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // The boards lie 61, 133 and 205 below y, and the staffs or empty holders stand on
            // them.
            var board = y + 61 + (72 * shelf);
            canvas.Rect(x + 6, board, w - 12, 5, WoodLight);
            for (var place = 0; place < StaffColors.Length; place++)
            {
                var left = x + 16 + (36 * place);
                if (filled)
                {
                    canvas.DrawStaff(left + 4, board, 45, StaffColors[place]);
                }
                else
                {
                    canvas.Rect(left + 3, board - 43, 3, 40, Wood);
                    canvas.Rect(left, board - 45, 9, 4, WoodDark);
                }
            }
        }
    }

    public static void JewelryCase(this FloorCanvas canvas, int x, int y, int w, int h, bool filled)
    {
        canvas.Framed(x, y, w, h, 3, Deep, Wood);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var top = y + 12 + (72 * shelf);
            canvas.Rect(x + 7, top, w - 14, 60, C(71, 78, 83));
            // The hooks are fixed at x + 22, 58 and 94 whatever the width.
            for (var hook = x + 22; hook <= x + 94; hook += 36)
            {
                canvas.Line(hook, top + 5, hook, top + 26, Gold);
                canvas.Charm(hook, top + 33, 9, filled ? Gold : Steel);
            }

            canvas.Rect(x + 6, top + 60, w - 12, 4, WoodLight);
        }
    }

    public static void CrystalDisplay(this FloorCanvas canvas, int x, int y, int w, int h, bool filled)
    {
        canvas.Framed(x, y, w, h, 3, Deep, C(77, 92, 111));
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var top = y + (73 * shelf);
            for (var place = 0; place < CrystalColors.Length; place++)
            {
                // The centres are x + 23, 58 and 93, and each gold base is 27 wide, so the row
                // ends at x + 107.
                var centre = x + 23 + (35 * place);
                canvas.Crystal(centre, top + 44, 12, filled ? CrystalColors[place] : Steel);
                canvas.Rect(centre - 13, top + 57, 27, 5, Gold);
            }

            canvas.Rect(x + 5, top + 62, w - 10, 4, SteelLight);
        }
    }

    public static void MerchandiseCabinet(this FloorCanvas canvas, int x, int y, int w, int h)
    {
        canvas.Framed(x, y, w, h, 3, Deep, WoodDark);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var top = y + 10 + (23 * shelf);
            for (var item = 0; item < 5; item++)
            {
                var left = x + 9 + (19 * item);
                // Even places hold scrolls and odd ones bottles, so a shelf of five has three
                // scrolls and two bottles.
                if (item % 2 == 0)
                {
                    canvas.ScrollSheet(left, top + 4, 12, 7);
                }
                else
                {
                    canvas.Bottle(left + 5, top, Teal);
                }
            }

            canvas.Rect(x + 3, top + 14, w - 6, 3, WoodLight);
        }
    }

    public static void ToolBoard(this FloorCanvas canvas, int x, int y, int w, int h)
    {
        canvas.Framed(x, y, w, h, 3, WoodDark, Wood);
        for (var holeY = y + 9; holeY < y + h - 8; holeY += 9)
        {
            for (var holeX = x + 8; holeX < x + w - 8; holeX += 11)
            {
                canvas.P(holeX, holeY, WoodDark);
            }
        }

        // The holes follow the board's size but the tools do not: the seventh starts at x + 186
        // and its head ends at x + 216, so the board must be wider than that.
        for (var tool = 0; tool < 7; tool++)
        {
            DrawTool(canvas, x + (31 * tool), y, tool % 3);
        }
    }

    public static void TimberRack(this FloorCanvas canvas, int x, int y, int w, int h)
    {
        canvas.Rect(x, y + 4, 5, h, WoodDark);
        canvas.Rect(x + w - 5, y + 4, 5, h, WoodDark);
        canvas.Rect(x, y + h - 4, w, 5, WoodLight);
        canvas.Rect(x + 3, y + (h / 2), w - 6, 4, Wood);
        for (var row = 0; row < 2; row++)
        {
            // Each log takes 22 pixels after a margin of 14. With w = 100 that is 86 / 22 = 3 logs
            // a row, and a rack narrower than 36 holds none.
            for (var log = 0; log < (w - 14) / 22; log++)
            {
                DrawLog(canvas, x + 14 + (22 * log), y + 13 + (h / 2 * row));
            }
        }
    }

    public static void BottleRack(this FloorCanvas canvas, int x, int y, int count)
    {
        // The shelf grows with the count; a count of 0 leaves a stub 4 wide and no bottles.
        canvas.Rect(x - 3, y + 12, (15 * count) + 4, 5, WoodLight);
        for (var i = 0; i < count; i++)
        {
            canvas.Bottle(x + (15 * i), y + 1, Alternate(i, Pink, Teal));
        }
    }

    private static void DrawBook(FloorCanvas canvas, int x, int bottom, int height, Color32 color)
    {
        canvas.Rect(x, bottom - height, 8, height, color);
        canvas.Rect(x + 1, bottom - 2, 6, 1, Cream);
        // The highlight is 2 shorter than the book, which works because Bookcase asks for heights
        // of at least 16.
        canvas.Rect(x + 2, bottom + 1 - height, 1, height - 2, Lighten(color, 16));
    }

    private static void DrawTool(FloorCanvas canvas, int x, int y, int kind)
    {
        const int Hammer = 0;
        const int Mallet = 1;
        // The handle is common to the three kinds and comes first, so the head chosen below covers
        // its top.
        canvas.Rect(x + 20, y + 19, 3, 29, Gold);
        switch (kind)
        {
            case Hammer:
                canvas.Rect(x + 13, y + 12, 17, 7, SteelLight);
                canvas.Rect(x + 13, y + 19, 5, 7, Steel);
                break;
            case Mallet:
                canvas.Rect(x + 16, y + 12, 11, 15, Steel);
                canvas.Rect(x + 18, y + 13, 7, 9, Wood);
                break;
            default:
                canvas.Line(x + 20, y + 13, x + 31, y + 23, SteelLight);
                canvas.Rect(x + 18, y + 10, 7, 7, Deep);
                break;
        }
    }

    private static void DrawLog(FloorCanvas canvas, int x, int y)
    {
        canvas.Rect(x - 7, y - 4, 15, 14, Wood);
        canvas.Circle(x, y, 8, WoodLight);
        canvas.Circle(x, y, 5, Gold);
        canvas.Circle(x, y, 2, Wood);
    }
}
