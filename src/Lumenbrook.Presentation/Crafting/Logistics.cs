/*
 * Draws the parts of the floor picture that craft rooms share, reading progress, stock and
 * deliveries from the floor state and keeping nothing between calls. Courier works out a patrol
 * and hands it to Carrier, which draws the walker and, through TransportLoad, the goods. The
 * room's number picks colours and varies the walkers, so a room added to the enum needs an entry
 * in GaugeColors and a case in DrawLoad.
 */
namespace Lumenbrook.Presentation;

/// <summary>What every crafting room repeats: its gauge, its shipping bay and the courier who carries its goods.</summary>
internal static class Logistics
{
    /// <summary>
    /// Two rows of three; ready goods beyond that are not drawn.
    /// </summary>
    private const int MaxCrates = 6;

    // By craft room.
    private static readonly Color32[] GaugeColors = [Mint, Lilac, Gold, Gold, Gold];

    public static void CraftGauge(this FloorCanvas canvas, FloorState state, CraftRoom room, int x, int y, int width)
    {
        canvas.Rect(x, y, width, 6, Deep);
        // At zero the trough stays empty, since BarLength would otherwise give one pixel. The bar
        // keeps a one-pixel border: at half progress, a width of 40 gives a bar of 19.
        if (state.CraftProgress(room) is > 0 and var progress)
        {
            canvas.Rect(x + 1, y + 1, BarLength(progress, width - 2), 4, GaugeColors[(int)room]);
        }
    }

    public static void ShippingBay(this FloorCanvas canvas, FloorState state, CraftRoom room, int x, int y)
    {
        canvas.Rect(x, y, 102, 53, Deep);
        canvas.Rect(x + 3, y + 3, 96, 43, WoodDark);
        canvas.Rect(x + 4, y + 4, 94, 5, WoodLight);
        for (var crate = 0; crate < Math.Min(MaxCrates, state.RoomReady(room)); crate++)
        {
            // Fills the upper row first: crate 4 falls in column 1 of row 1, at x + 39, y + 31.
            DrawCrate(canvas, x + 7 + (32 * (crate % 3)), y + 14 + (17 * (crate / 3)));
        }

        canvas.Rect(x + 7, y + 46, 88, 5, Ink);
        if (state.IsDelivering(room))
        {
            // The full 86 pixels leave a one-pixel edge inside the 88-pixel trough. A delivery at
            // fraction 0 already shows one pixel.
            canvas.Rect(x + 8, y + 47, BarLength(state.DeliveryFraction(room), 86), 3, Mint);
        }

        canvas.Arrow(x + 87, y + 7, Cream);
    }

    /// <summary>
    /// The last two patrol numbers grow with the room, which keeps couriers out of step: Staffs,
    /// number 2, gets 5.3 and 2.6.
    /// </summary>
    public static void Courier(this FloorCanvas canvas, FloorState state, CraftRoom room, int feet, Color32 coat) =>
        canvas.Carrier(state, room, Patrol.Between(548, 670, canvas.Clock, 4.4 + (0.45 * (int)room), 1.3 * (int)room), feet, coat);

    /// <summary>A walker who holds the room's product on the outward leg while a delivery is under way.</summary>
    public static void Carrier(this FloorCanvas canvas, FloorState state, CraftRoom room, Patrol patrol, int feet, Color32 coat)
    {
        canvas.Walker(patrol, feet, coat, (int)room % 2);
        // The load is drawn after the walker, so it lies over him, and is left out on the way
        // back.
        if (state.IsDelivering(room) && !patrol.FacingLeft)
        {
            canvas.TransportLoad(state, room, patrol.X, feet);
        }
    }

    public static void TransportLoad(this FloorCanvas canvas, FloorState state, CraftRoom room, int x, int feet)
    {
        DrawLoad(canvas, room, x, feet);
        if (state.RareEnabled(room))
        {
            canvas.Spark(x - 12, feet - 20, LightGold);
            canvas.P(x + 12, feet - 13, Cream);
        }
    }

    /// <summary>A bar that has only just started still shows one pixel.</summary>
    public static int BarLength(double fraction, int full) => Math.Max(1, (int)(fraction * full));

    private static void DrawCrate(FloorCanvas canvas, int x, int y)
    {
        canvas.Rect(x, y, 21, 13, WoodLight);
        canvas.Rect(x + 1, y + 2, 19, 10, Wood);
        // The band is centred, with 9 pixels of the 21 on either side.
        canvas.Rect(x + 9, y, 3, 13, Cream);
    }

    private static void DrawLoad(FloorCanvas canvas, CraftRoom room, int x, int feet)
    {
        // Offsets are taken from the walker's feet, with smaller y higher up. A room without a
        // case carries nothing visible.
        switch (room)
        {
            case CraftRoom.Potions:
                canvas.Rect(x - 9, feet - 6, 19, 4, WoodLight);
                canvas.Bottle(x - 5, feet - 16, Pink);
                canvas.Bottle(x + 3, feet - 16, Teal);
                break;
            case CraftRoom.Scrolls:
                canvas.ScrollSheet(x - 10, feet - 16, 22, 10);
                break;
            case CraftRoom.Staffs:
                canvas.DrawStaff(x + 9, feet - 3, 28, Lilac);
                break;
            case CraftRoom.Charms:
                canvas.Charm(x, feet - 12, 7, Gold);
                break;
            case CraftRoom.Crystals:
                canvas.Crystal(x, feet - 12, 8, Blue);
                break;
        }
    }
}
