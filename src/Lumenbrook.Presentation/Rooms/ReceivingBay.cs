/*
 * Draws one goods intake per call, placed along the back wall by its craft room's number. Draw
 * paints the fixed front first, then adds what the state changes: sparks for rare goods, crates
 * for the stock level, the arriving load and the rail that shows delivery progress. Corner
 * supplies the position to both Draw and the Front part, so the moving pieces stay aligned with
 * the panelling.
 */
namespace Lumenbrook.Presentation;

/// <summary>The intake on the shopfront's back wall through which one craft room's goods arrive.</summary>
internal static class ReceivingBay
{
    /// <summary>
    /// The panel's full width, from which the hatch, shelf and rail lengths are derived. It has to
    /// stay below the 130-pixel pitch in Corner, or neighbouring bays would overlap.
    /// </summary>
    private const int Width = 120;
    private const int CrateSlots = 4;

    // By craft room.
    private static readonly Color32[] RailColors = [Mint, Lilac, Gold, Gold, Blue];

    /// <summary>The panelling, the hatch and the emblem, by craft room.</summary>
    private static readonly StillPart Front = new(static (canvas, room) =>
    {
        var (x, y) = Corner((CraftRoom)room);
        DrawPanelling(canvas, x, y);
        DrawHatch(canvas, x + 8, y + 8);
        DrawEmblem(canvas, (CraftRoom)room, x + (Width / 2), y);
    });

    /// <summary>
    /// The room's number sets the column: room 0 starts at 35 and room 4 at 555, with 10 pixels
    /// between panels.
    /// </summary>
    private static (int X, int Y) Corner(CraftRoom room) => (35 + (130 * (int)room), 71);

    /// <summary>The bay of a craft room, in its place along the back wall.</summary>
    public static void Draw(FloorCanvas canvas, FloorState state, CraftRoom room)
    {
        var (x, y) = Corner(room);
        var centre = x + (Width / 2);
        canvas.Draw(Front, (int)room);

        if (state.RareEnabled(room))
        {
            canvas.Spark(centre + 21, y + 18, LightGold);
            canvas.Spark(centre - 22, y + 28, Lilac);
        }

        DrawShelf(canvas, x + 8, y + 73);
        // Rounding up shows a crate for even the smallest stock: 0 gives none, 0.01 gives one,
        // 0.51 gives three and 1 gives four. The stock figure is not per room, so the bays show
        // equal numbers of crates.
        DrawCrates(canvas, x + 10, y + 58, (int)Math.Ceiling(state.Stock * CrateSlots));
        // The load comes after the shelf and crates, so it passes in front of them.
        if (state.IsDelivering(room))
        {
            canvas.TransportLoad(state, room, centre, y + 63);
        }

        DrawRail(canvas, state, room, x + 18, y + 101);
    }

    private static void DrawPanelling(FloorCanvas canvas, int x, int y)
    {
        canvas.Framed(x, y, Width, 111, 4, Deep, C(83, 109, 104));
    }

    private static void DrawHatch(FloorCanvas canvas, int x, int y)
    {
        canvas.Framed(x, y, Width - 16, 29, 2, WoodDark, C(63, 87, 83));
        // Three bars, at x + 14, x + 44 and x + 74.
        for (var bar = x + 14; bar <= x + 74; bar += 30)
        {
            canvas.Rect(bar, y + 4, 3, 20, Steel);
        }
    }

    private static void DrawEmblem(FloorCanvas canvas, CraftRoom room, int x, int y)
    {
        // Each craft room shows a sample of its own product. The y offsets differ because the
        // shapes are placed from different points; a room without a case gets no emblem.
        switch (room)
        {
            case CraftRoom.Potions:
                canvas.Bottle(x, y + 15, Pink, 2);
                break;
            case CraftRoom.Scrolls:
                canvas.ScrollSheet(x - 17, y + 19, 34, 13);
                break;
            case CraftRoom.Staffs:
                canvas.DrawStaff(x, y + 35, 21, Lilac);
                break;
            case CraftRoom.Charms:
                canvas.Charm(x, y + 25, 8, Gold);
                break;
            case CraftRoom.Crystals:
                canvas.Crystal(x, y + 25, 9, Blue);
                break;
        }
    }

    private static void DrawShelf(FloorCanvas canvas, int x, int y)
    {
        canvas.Rect(x, y, Width - 16, 23, Wood);
        canvas.Rect(x - 2, y - 2, Width - 12, 5, WoodLight);
    }

    private static void DrawCrates(FloorCanvas canvas, int left, int y, int count)
    {
        // Crates are 18 wide on a pitch of 23, so four take up 87 pixels. Their bottom row
        // overlaps the top edge of the shelf, which is why the shelf is drawn first.
        for (var crate = 0; crate < count; crate++)
        {
            var x = left + (23 * crate);
            canvas.Rect(x, y, 18, 14, WoodLight);
            canvas.Rect(x + 2, y + 2, 14, 11, Wood);
            canvas.Rect(x + 8, y, 2, 14, Cream);
        }
    }

    private static void DrawRail(FloorCanvas canvas, FloorState state, CraftRoom room, int x, int y)
    {
        // Comes to 84, which centres the rail, since Draw starts it 18 pixels in from the left
        // edge.
        const int Length = Width - 36;
        var color = RailColors[(int)room];
        // During a delivery the bright bar grows with the fraction completed; otherwise the whole
        // rail shows in a darker shade of the same colour.
        if (state.IsDelivering(room))
        {
            canvas.Rect(x, y, Logistics.BarLength(state.DeliveryFraction(room), Length), 3, color);
        }
        else
        {
            canvas.Rect(x, y, Length, 3, Darken(color, 55));
        }
    }
}
