/*
 * Paints one frame of the shop, from the back wall and its receiving bays to the runners in front.
 * DrawShopfront sets the order, and hands the bays to ReceivingBay and the counter to
 * RetailCounter. The counter and the customers are drawn inside a shifted block, so their
 * coordinates differ from those of everything else here. Movement comes from the canvas clock
 * alone, so no positions are stored between frames.
 */
namespace Lumenbrook.Presentation;

/// <summary>The shop itself: goods arrive along the back wall and are sold at the counter.</summary>
internal static class Shopfront
{
    /// <summary>
    /// The upward shift of the counter and its customers. Their coordinates are written without it:
    /// the walker's 382 ends up at 317.
    /// </summary>
    private const int CounterRise = 65;

    private static readonly StillPart BackWall = new(static canvas =>
    {
        canvas.LabWindow(45, 20, 143, 29, Teal);
        canvas.LabWindow(532, 20, 143, 29, Teal);
        DrawShowcase(canvas);
    });

    private static readonly StillPart Conveyor = new(static canvas => canvas.Conveyor(192, C(58, 82, 80), 43, 200, C(164, 177, 149)));

    /// <summary>The queue at the counter, who stand still.</summary>
    private static readonly StillPart Queue = new(static canvas =>
    {
        canvas.Worker(448, 371, Blue, 1);
        canvas.Worker(480, 384, Purple, 0);
        canvas.Worker(512, 397, C(185, 116, 90), 1);
    });

    // These stand behind the order board and the cabinet, which are hung after them: only a pot rim, a few leaves and the
    // cat's tail peek out.
    private static readonly StillPart Corners = new(static canvas =>
    {
        canvas.Worker(609, 365, C(143, 149, 101), 1);
        canvas.Worker(81, 362, Blue, 0);
        canvas.PotPlant(41, 365);
        canvas.PotPlant(673, 365);
        canvas.Cat(582, 358);
    });

    private static readonly StillPart Fittings = new(static canvas =>
    {
        canvas.OrderBoard(36, 239, 110, 83);
        canvas.MerchandiseCabinet(575, 239, 110, 83);
    });

    private static readonly StillPart LeftChair = new(static canvas => canvas.ReadingChair(83, 356, Teal));

    private static readonly StillPart RightChair = new(static canvas => canvas.ReadingChair(640, 356, Rose));

    public static void DrawShopfront(FloorCanvas canvas, FloorState state)
    {
        canvas.Draw(BackWall);
        // The loop relies on the CraftRoom values from Potions to Crystals being consecutive;
        // DrawRunners walks the same range, so a bay and a runner belong to each room.
        for (var room = CraftRoom.Potions; room <= CraftRoom.Crystals; room++)
        {
            ReceivingBay.Draw(canvas, state, room);
        }

        canvas.Draw(Conveyor);
        canvas.RoomSelection(FloorLayout.CounterStation, state.Chosen);
        using (canvas.Shift(0, -CounterRise))
        {
            RetailCounter.Draw(canvas, state);
            DrawCustomers(canvas, state.Trading);
        }

        // Drawn after the shifted block has ended, so these marks get unshifted coordinates, as do
        // the fittings below.
        RetailCounter.DrawCounterPerkMarks(canvas, state);
        canvas.Draw(Fittings);
        if (!state.Customization.HasRoomDecor(VisualRoom.Shopfront))
        {
            canvas.Draw(LeftChair);
        }

        canvas.Draw(RightChair);
        DrawRunners(canvas, state);
    }

    private static void DrawShowcase(FloorCanvas canvas)
    {
        canvas.Framed(238, 20, 244, 25, 2, WoodDark, C(59, 92, 86));
        canvas.Bottle(300, 25, Pink);
        canvas.ScrollSheet(350, 27, 28, 10);
        canvas.DrawStaff(418, 39, 16, Lilac);
    }

    private static void DrawCustomers(FloorCanvas canvas, bool trading)
    {
        canvas.Draw(Queue);
        // The walker is drawn between the queue and the corner figures, so it passes in front of
        // the first and behind the second.
        var browser = Patrol.Between(188, 379, canvas.Clock, 6, 1.5);
        // Goods are carried on one leg of the walk only, the one that does not face left, and only
        // while the shop is trading.
        canvas.Walker(browser, 382, Teal, 0, carrying: trading && !browser.FacingLeft);
        canvas.Draw(Corners);
    }

    private static void DrawRunners(FloorCanvas canvas, FloorState state)
    {
        for (var room = CraftRoom.Potions; room <= CraftRoom.Crystals; room++)
        {
            // The room's numeric value spaces the routes 130 apart, each 50 long: value 0 walks
            // from 65 to 115, value 1 from 195 to 245. The phase also grows with it, by 2.1 a
            // room, so that the runners do not move in step.
            var start = 65 + (130 * (int)room);
            var coat = room switch
            {
                CraftRoom.Potions => Green,
                CraftRoom.Scrolls => Lilac,
                _ => Gold,
            };
            canvas.Carrier(state, room, Patrol.Between(start, start + 50, canvas.Clock, 4.5, 2.1 * (int)room), 222, coat);
        }
    }
}
