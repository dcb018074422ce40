/*
 * Paints the equipment a workshop has gained, choosing it from a table of drawing methods by room
 * and tier. DrawCraftingUpgrades runs the first entries of the room's row, as many as its visual
 * tier, and then passes on to DrawCraftingStyle. The drawing methods receive the canvas alone, so
 * they cannot depend on the room's state. Since later fills cover earlier ones, a higher tier may
 * paint over a lower one, and the order within a row matters as much as its contents.
 */
namespace Lumenbrook.Presentation;

/// <summary>The equipment that a workshop gains as it levels up; each set adds to the ones before it.</summary>
internal static class TierEquipment
{
    // By craft room, then by tier.
    private static readonly Action<FloorCanvas>[][] Sets =
    [
        [DrawStirrer, DrawStills, DrawDripPipes, DrawInfuser],
        [DrawSpareQuill, DrawCopyStand, DrawHangingTome, DrawReadingLamps],
        [DrawVice, DrawFlywheel, DrawPlunger, DrawBusBar],
        [DrawFirstPylon, DrawCharmRing, DrawRuneGantry, DrawGreatRing],
        [DrawCrane, DrawCoolant, DrawFocusingBeams, DrawHeartCrystal],
    ];

    /// <summary>The tier equipment, then the specialisation's furniture and the rare product.</summary>
    public static void DrawCraftingUpgrades(this FloorCanvas canvas, FloorState state, CraftRoom room)
    {
        // The tier is a count, not an index: 0 draws nothing, 2 draws the first two sets and 4 the
        // whole row. A negative tier or one above 4 makes AsSpan throw, and the rows must stay in
        // the numeric order of CraftRoom.
        foreach (var draw in Sets[(int)room].AsSpan(0, state.VisualTier(room)))
        {
            draw(canvas);
        }

        // Comes after the equipment so that the furniture and the rare product lie on top of it.
        canvas.DrawCraftingStyle(state, room);
    }

    private static void DrawStirrer(FloorCanvas canvas)
    {
        canvas.CopperStirrer(229, 227, 42);
        canvas.BottleRack(468, 235, 3);
    }

    private static void DrawStills(FloorCanvas canvas)
    {
        canvas.DistilleryColumn(198, 218, 72, Pink);
        canvas.DistilleryColumn(518, 218, 72, Teal);
    }

    private static void DrawDripPipes(FloorCanvas canvas)
    {
        canvas.Rect(301, 215, 91, 8, Deep);
        canvas.Rect(304, 217, 85, 4, Gold);
        // Four pipes, at x 309, 330, 351 and 372. Each starts at row 222, the last row of the
        // header, so no gap shows, and its eight-wide cap reaches two pixels past the pipe on both
        // sides.
        for (var x = 309; x <= 372; x += 21)
        {
            canvas.Rect(x + 2, 222, 4, 24, SteelLight);
            canvas.Rect(x, 244, 8, 3, WoodDark);
        }
    }

    private static void DrawInfuser(FloorCanvas canvas)
    {
        canvas.Gantry(192, 209, 338, 81, Gold);
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at x 249, 322, 395 and 468; the index decides between the two colours.
            canvas.Crystal(249 + (73 * i), 224, 10, Alternate(i, Pink, Mint));
        }

        canvas.Framed(320, 282, 61, 12, 3, Deep, Mint);
    }

    private static void DrawSpareQuill(FloorCanvas canvas)
    {
        canvas.Quill(236, 214, 0);
        canvas.InkBottle(235, 217);
        canvas.ScrollSheet(257, 191, 41, 14);
    }

    private static void DrawCopyStand(FloorCanvas canvas)
    {
        canvas.Rect(426, 182, 79, 9, Gold);
        // The posts start at row 191, just where the top beam ends, and stand three pixels in from
        // its ends. The plates below fit between them with one column free on each side.
        canvas.Rect(429, 191, 6, 55, Deep);
        canvas.Rect(496, 191, 6, 55, Deep);
        canvas.Rect(436, 204, 59, 10, SteelLight);
        canvas.Rect(441, 215, 49, 9, WoodLight);
        canvas.Rect(436, 232, 59, 6, Cream);
    }

    private static void DrawHangingTome(FloorCanvas canvas)
    {
        canvas.Gantry(246, 187, 178, 57, WoodLight);
        canvas.OpenBook(292, 193, 81, 40, Cream);
        canvas.Crystal(389, 208, 10, Lilac);
    }

    private static void DrawReadingLamps(FloorCanvas canvas)
    {
        canvas.Gantry(203, 183, 312, 93, Gold);
        canvas.RuneTile(226, 197, Lilac);
        canvas.RuneTile(492, 197, Lilac);
        // Four lamps, the last on the bound itself, 461. The cord goes first so that the crystal
        // covers its lower end.
        for (var x = 251; x <= 461; x += 70)
        {
            canvas.Rect(x - 1, 188, 2, 15, Gold);
            canvas.Crystal(x, 206, 8, Mint);
        }
    }

    private static void DrawVice(FloorCanvas canvas)
    {
        canvas.Rect(216, 211, 31, 27, Deep);
        canvas.Rect(220, 213, 23, 20, Steel);
        canvas.Rect(230, 204, 4, 27, Gold);
    }

    private static void DrawFlywheel(FloorCanvas canvas)
    {
        canvas.Gear(390, 225, 22, SteelLight);
        canvas.Rect(410, 234, 34, 7, Deep);
    }

    private static void DrawPlunger(FloorCanvas canvas)
    {
        canvas.Gantry(228, 191, 266, 79, WoodLight);
        canvas.Rect(288, 202, 106, 7, Deep);
        // The rod starts two rows inside the bar above, which keeps the two joined.
        canvas.Rect(335, 207, 10, 24, SteelLight);
        canvas.Gear(266, 214, 13, Gold);
    }

    private static void DrawBusBar(FloorCanvas canvas)
    {
        canvas.PowerPylon(208, 209, 69, Lilac);
        canvas.PowerPylon(515, 209, 69, Mint);
        // The bar runs from column 208 to 515, the x positions of the two pylons, so moving a
        // pylon means changing the bar too.
        canvas.Rect(208, 193, 308, 8, Deep);
        canvas.Rect(211, 195, 302, 3, Gold);
        // Five tiles, from 241 to 477 in steps of 59.
        for (var x = 241; x <= 477; x += 59)
        {
            canvas.RuneTile(x, 199, Cream);
        }
    }

    private static void DrawFirstPylon(FloorCanvas canvas)
    {
        canvas.PowerPylon(226, 224, 59, Mint);
        canvas.WireSpool(278, 229, Gold);
    }

    /// <summary>
    /// Adds the right-hand pylon to the left one from the first tier. The purple ellipse is smaller
    /// and one row higher than the gold one, which leaves a rim three rows deep at the top and five
    /// at the bottom.
    /// </summary>
    private static void DrawCharmRing(FloorCanvas canvas)
    {
        canvas.PowerPylon(497, 224, 59, Lilac);
        canvas.Ellipse(360, 238, 76, 19, Gold);
        canvas.Ellipse(360, 237, 69, 15, Purple);
        canvas.Charm(360, 238, 14, LightGold);
    }

    private static void DrawRuneGantry(FloorCanvas canvas)
    {
        canvas.Gantry(209, 189, 302, 93, Gold);
        canvas.RuneTile(244, 206, Mint);
        canvas.RuneTile(477, 206, Lilac);
    }

    /// <summary>
    /// These ellipses share column 360 with the second tier's ring and are large enough to paint
    /// over it, so this set has to come after that one.
    /// </summary>
    private static void DrawGreatRing(FloorCanvas canvas)
    {
        canvas.Ellipse(360, 231, 105, 27, LightGold);
        canvas.Ellipse(360, 230, 98, 23, Purple);
        canvas.Crystal(360, 224, 23, Mint);
        canvas.Crystal(355, 218, 10, Cream);
        for (var x = 282; x <= 438; x += 39)
        {
            canvas.RuneTile(x, 201, Lilac);
        }
    }

    private static void DrawCrane(FloorCanvas canvas)
    {
        canvas.Rect(214, 198, 88, 9, Deep);
        canvas.Rect(217, 200, 82, 4, Gold);
        canvas.Rect(214, 204, 9, 51, Deep);
        canvas.Rect(216, 207, 5, 45, SteelLight);
        canvas.Rect(292, 207, 7, 22, Gold);
        canvas.Circle(295, 234, 13, Deep);
        canvas.Circle(295, 234, 9, SteelLight);
        // The small disc sits three pixels up and left of the centre, as a glint on the steel.
        canvas.Circle(292, 231, 4, Cream);
        canvas.Rect(209, 253, 21, 6, Gold);
    }

    private static void DrawCoolant(FloorCanvas canvas)
    {
        canvas.Gear(445, 248, 22, SteelLight);
        canvas.DistilleryColumn(212, 225, 61, Blue);
    }

    private static void DrawFocusingBeams(FloorCanvas canvas)
    {
        for (var x = 260; x <= 460; x += 100)
        {
            canvas.PowerPylon(x, 207, 35, Blue);
            // The beams from x 260, 360 and 460 meet at (360, 245); the middle one is vertical.
            // Each starts over the pylon painted just before it.
            canvas.Line(x, 215, 360, 245, Mint);
        }
    }

    private static void DrawHeartCrystal(FloorCanvas canvas)
    {
        canvas.Gantry(205, 190, 314, 90, SteelLight);
        // Lies over the point where the third tier's beams meet, so they seem to end in the
        // crystal. That holds only while this set follows theirs.
        canvas.Crystal(360, 238, 28, Lilac);
        canvas.Crystal(353, 228, 13, Cream);
        for (var x = 240; x <= 480; x += 60)
        {
            canvas.Crystal(x, 201, 8, Blue);
        }
    }
}
