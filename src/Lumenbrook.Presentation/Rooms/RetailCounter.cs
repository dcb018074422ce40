/*
 * Paints the shop counter in layers, with the keeper behind it and the queue in front. Draw picks
 * between a plain worker and a customised figure; the customised one is painted in two passes,
 * body before the counter and hands after the desk, so the hands rest over the till and the
 * counter hides the legs. The stock level decides which display cases hold bottles, and trading
 * sets off the rising coin. DrawCounterPerkMarks is a separate entry point that Draw does not
 * call, so the perk plaque has to be requested on its own.
 */
namespace Lumenbrook.Presentation;

/// <summary>The sales counter with its shopkeeper, display cases, till and queue.</summary>
internal static class RetailCounter
{
    /// <summary>
    /// With KeeperFeet, this anchors the plain worker and both passes of the customised figure. The
    /// two passes must share the anchor, or the hands would come away from the body.
    /// </summary>
    private const int KeeperX = 463;
    private const int KeeperFeet = 337;
    private const int LevelsPerPerk = 100;
    private const int PerkSockets = 5;
    /// <summary>
    /// The step between case thresholds: the three cases fill once the stock is above 0, 0.12 and
    /// 0.24.
    /// </summary>
    private const double StockPerCase = 0.12;

    /// <summary>
    /// One pair per case. The length of this table also sets how many cases are drawn.
    /// </summary>
    private static readonly (Color32 Left, Color32 Right)[] CaseBottles = [(Pink, Teal), (Teal, Gold), (Lilac, Pink)];

    private static readonly StillPart Counter = new(DrawCounter);

    /// <summary>By how many perks are earned.</summary>
    private static readonly StillPart PerkPlaque = new(DrawPerkPlaque);

    /// <summary>By twice the case's index, plus one when it is stocked.</summary>
    private static readonly StillPart DisplayCase = new(static (canvas, variant) => DrawDisplayCase(canvas, variant / 2, variant % 2 == 1));

    private static readonly StillPart Desk = new(static canvas =>
    {
        DrawTill(canvas);
        DrawReceipt(canvas);
        DrawBasket(canvas);
    });

    private static readonly StillPart QueueLine = new(static canvas =>
    {
        DrawQueueRug(canvas);
        DrawRope(canvas, 397, 398);
        DrawRope(canvas, 547, 547);
    });

    public static void Draw(FloorCanvas canvas, FloorState state)
    {
        if (state.Customization.Enabled)
        {
            DrawCustomizedCounterManager(canvas, state);
        }
        else
        {
            canvas.Worker(KeeperX, KeeperFeet, Rose, 0, state.Trading);
        }

        canvas.Draw(Counter);
        for (var k = 0; k < CaseBottles.Length; k++)
        {
            // Packs case and stocked flag into one number, which DisplayCase splits by division
            // and remainder. A stock of 0.2 gives 1, 3 and 4: two filled cases and an empty one.
            canvas.Draw(DisplayCase, (2 * k) + (state.Stock > StockPerCase * k ? 1 : 0));
        }

        canvas.Draw(Desk);
        // This second pass must follow the desk, or the till would cover the hands.
        if (state.Customization.Enabled)
        {
            DrawCustomizedCounterHands(canvas, state);
        }

        if (state.Trading)
        {
            DrawRisingCoin(canvas);
        }

        canvas.Draw(QueueLine);
    }

    /// <summary>The plaque on the counter's front, with one lit gem for each perk earned.</summary>
    public static void DrawCounterPerkMarks(FloorCanvas canvas, FloorState state)
    {
        // Whole-number division: level 99 earns nothing and level 250 earns two perks.
        var perks = state.CounterLevel / LevelsPerPerk;
        if (perks == 0)
        {
            return;
        }

        canvas.Draw(PerkPlaque, perks);
        if (!state.Trading)
        {
            return;
        }

        // Each glint lies over its own gem and clear of the others.
        for (var socket = 0; socket < Math.Min(perks, PerkSockets); socket++)
        {
            // The sine plus 1 runs from 0 to 2 and is cut to a whole number, so the glint moves
            // between y = 278 and 279 and touches 280 just at the exact peak. The socket shifts
            // the phase, so the gems do not twinkle together.
            canvas.P(PerkX(socket), 278 + (int)(Math.Sin((2 * canvas.Clock) + socket) + 1), Gold);
        }
    }

    /// <summary>
    /// Shared by the plaque and the glints so that they line up; the sockets run from 273 to 441,
    /// centred on the plaque.
    /// </summary>
    private static int PerkX(int socket) => 273 + (42 * socket);

    private static void DrawPerkPlaque(FloorCanvas canvas, int perks)
    {
        canvas.Framed(249, 276, 216, 19, 2, Deep, WoodDark);
        for (var socket = 0; socket < PerkSockets; socket++)
        {
            // Filled from the left: with two perks, sockets 0 and 1 are lit and the other three
            // stay grey.
            var lit = socket < perks;
            canvas.Diamond(PerkX(socket), 285, 6, lit ? LightGold : Steel);
            canvas.Diamond(PerkX(socket), 285, 3, lit ? Cream : Deep);
        }
    }

    private static void DrawCustomizedCounterManager(FloorCanvas canvas, FloorState state) =>
        MasterFigure.PaintShopManager(canvas.Figure(KeeperX, KeeperFeet), canvas.Clock, state.Customization.Master);

    private static void DrawCustomizedCounterHands(FloorCanvas canvas, FloorState state) =>
        MasterFigure.PaintCounterHand(canvas.Figure(KeeperX, KeeperFeet), canvas.Clock, state.Customization.Master, state.Trading);

    private static void DrawCounter(FloorCanvas canvas)
    {
        canvas.Framed(167, 335, 380, 28, 2, Deep, Wood);
        canvas.Rect(172, 339, 370, 20, WoodDark);
        for (var panel = 0; panel < 10; panel++)
        {
            var x = 178 + (39 * panel);
            canvas.Rect(x, 343, 33, 14, Wood);
            canvas.Rect(x, 343, 33, 1, WoodLight);
            canvas.Rect(x + 3, 349, 2, 2, Gold);
            canvas.Rect(x + 28, 349, 2, 2, Gold);
        }

        // The top is drawn after the front because it overlaps the upper rows of the frame, from y
        // = 335 to 338.
        canvas.Rect(164, 329, 386, 10, Ink);
        canvas.Rect(166, 330, 382, 5, WoodLight);
        canvas.Rect(168, 330, 378, 1, Cream);
        canvas.Rect(166, 335, 382, 3, Wood);
    }

    private static void DrawDisplayCase(FloorCanvas canvas, int index, bool stocked)
    {
        // This x is the right-hand bottle's position, not the case's edge: the case runs from x -
        // 38 to x + 17. The three cases have x at 222, 292 and 362.
        var x = 222 + (70 * index);
        canvas.Framed(x - 38, 309, 56, 21, 2, Deep, C(100, 139, 138));
        canvas.Rect(x - 36, 311, 52, 4, C(140, 169, 154));
        canvas.Rect(x - 36, 326, 52, 3, Wood);
        canvas.Rect(x - 12, 311, 1, 15, Cream);
        canvas.Line(x - 35, 320, x - 29, 314, SteelLight);
        if (stocked)
        {
            canvas.Bottle(x - 25, 317, CaseBottles[index].Left);
            canvas.Bottle(x, 317, CaseBottles[index].Right);
        }

        canvas.Rect(x - 20, 332, 21, 4, Deep);
        canvas.Rect(x - 18, 333, 17, 2, Gold);
    }

    private static void DrawTill(FloorCanvas canvas)
    {
        canvas.Framed(428, 314, 35, 15, 1, Ink, Gold);
        canvas.Rect(433, 317, 23, 5, Deep);
        for (var key = 0; key < 5; key++)
        {
            canvas.Rect(433 + (5 * key), 324, 3, 2, Cream);
        }

        // Four blocks on the dark display stand in for digits; they are fixed and show no real
        // amount.
        for (var digit = 0; digit < 4; digit++)
        {
            canvas.Rect(440 + (4 * digit), 318, 3, 3, Mint);
        }
    }

    private static void DrawReceipt(FloorCanvas canvas)
    {
        canvas.Rect(482, 325, 22, 3, Cream);
        canvas.Rect(486, 322, 18, 3, White);
    }

    private static void DrawBasket(FloorCanvas canvas)
    {
        canvas.Rect(522, 305, 10, 2, WoodDark);
        canvas.Rect(522, 307, 2, 5, WoodDark);
        canvas.Rect(530, 307, 2, 5, WoodDark);
        canvas.Rect(517, 312, 19, 17, WoodLight);
        canvas.Rect(517, 312, 19, 3, Wood);
    }

    private static void DrawRisingCoin(FloorCanvas canvas)
    {
        // The cast applies to the product before the remainder is taken, so rise steps through 0
        // to 20 and then starts again. At clock 2 it is 22 % 21 = 1, which puts the coin at y =
        // 304.
        var rise = (int)(11 * canvas.Clock) % 21;
        canvas.Coin(455, 305 - rise);
        // The spark joins for the upper part of the climb, from a rise of 12 to 20.
        if (rise > 11)
        {
            canvas.Spark(463, 305 - rise, Gold);
        }
    }

    private static void DrawQueueRug(FloorCanvas canvas)
    {
        canvas.Framed(407, 365, 127, 19, 2, C(98, 68, 93), Rose);
        canvas.Rect(411, 368, 119, 1, Pink);
        canvas.Rect(411, 374, 119, 1, WoodLight);
        canvas.Rect(411, 380, 119, 1, Pink);
    }

    private static void DrawRope(FloorCanvas canvas, int postX, int ropeX)
    {
        // Two posts, one nearer the viewer, with the rope drawn last so that it lies over them.
        canvas.Post(postX, 366);
        canvas.Post(postX, 385);
        canvas.Line(ropeX, 364, ropeX, 380, Gold);
    }
}
