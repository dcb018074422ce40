/*
 * Paints the charms room back to front on one canvas, so later calls cover what they overlap.
 * DrawEnchantingRoom reads the recipe, production and crafting flags from the state, then mixes
 * fixed StillPart scenery with calls that depend on the clock or the state. The scenery delegates
 * are static lambdas that read neither, so whatever changes their look has to arrive as the
 * argument, as the open flag does for the surroundings and the vitrine. Until the first recipe is
 * open, two seals take the place of the upgrades and the gauge.
 */
namespace Lumenbrook.Presentation;

/// <summary>The room where charms are set and enchanted on a round table.</summary>
internal static class EnchantingRoom
{
    private const CraftRoom Room = CraftRoom.Charms;
    /// <summary>
    /// Gates the room: whether this recipe is open picks the working or the sealed look, and its
    /// production drives the sparks and the rear worker. ProductCatalog lists the same number for
    /// slot 0 of its charms strip, so the two have to change together.
    /// </summary>
    private const int FirstRecipe = 6;

    private static readonly StillPart Surroundings = new(static (canvas, open) => DrawSurroundings(canvas, open));

    private static readonly StillPart Vitrine = new(static (canvas, open) => DrawVitrine(canvas, open));

    private static readonly StillPart Table = new(static canvas =>
    {
        DrawTable(canvas);
        DrawJewellersTools(canvas);
    });

    private static readonly StillPart Seals = new(static canvas =>
    {
        canvas.LockSeal(360, 126, Teal);
        canvas.LockSeal(360, 310, Gold);
    });

    private static readonly StillPart Plant = new(static canvas => canvas.PotPlant(166, 321));

    private static readonly StillPart SpareSpool = new(static canvas => canvas.WireSpool(81, 342, Teal));

    private static readonly StillPart Spool = new(static canvas => canvas.WireSpool(114, 347, Gold));

    public static void DrawEnchantingRoom(FloorCanvas canvas, FloorState state)
    {
        var open = state.RecipeOpen(FirstRecipe);
        var producing = state.Producing(FirstRecipe);
        // A sealed room keeps its front pair idle even if crafting is reported for it.
        var crafting = open && state.Crafting(Room);
        canvas.Draw(Surroundings, open);
        canvas.RoomSelection(FloorLayout.ProducerStation(VisualRoom.EnchantingRoom, slot: 0), state.Chosen);
        canvas.RoomSelection(FloorLayout.MainStation(VisualRoom.EnchantingRoom), state.Chosen);
        canvas.Draw(Vitrine, open);
        if (producing)
        {
            canvas.Spark(321, 83 + Wave(3, 2 * canvas.Clock), Mint);
            // The extra 1 in the phase keeps the two sparks from bobbing in step.
            canvas.Spark(405, 78 + Wave(3, (2 * canvas.Clock) + 1), Cream);
        }

        // Drawn before the table, while the other two workers come after it, so the table lies
        // between the back and the front of the room.
        canvas.Worker(461, 148, Teal, 1, producing);
        canvas.Draw(Table);
        if (open)
        {
            canvas.DrawCraftingUpgrades(state, Room);
        }

        canvas.Worker(301, 318, Lilac, 0, crafting);
        canvas.Worker(472, 319, Rose, 1, crafting);
        if (open)
        {
            canvas.CraftGauge(state, Room, 332, 313, 56);
        }
        else
        {
            canvas.Draw(Seals);
        }

        canvas.Draw(Plant);
        // Chosen room decor drops the spare spool, while the plant and the gold spool are still
        // drawn.
        if (!state.Customization.HasRoomDecor(VisualRoom.EnchantingRoom))
        {
            canvas.Draw(SpareSpool);
        }

        canvas.Draw(Spool);
        canvas.ShippingBay(state, Room, 580, 311);
        canvas.Courier(state, Room, 368, Purple);
    }

    private static void DrawSurroundings(FloorCanvas canvas, bool open)
    {
        canvas.LabWindow(270, 20, 180, 29, Teal);
        canvas.JewelryCase(36, 76, 118, 230, open);
        canvas.JewelryCase(568, 76, 116, 230, open);
        canvas.Carpet(174, 66, 372, 260, C(126, 111, 89), Gold);
        // Both rows are centred on x = 360: medallions at 212, 360 and 508, rune tiles at 196, 360
        // and 524.
        for (var k = 0; k < 3; k++)
        {
            canvas.MoonMedallion(212 + (148 * k), 36, k);
            canvas.RuneTile(196 + (164 * k), 191, LightGold);
        }
    }

    private static void DrawVitrine(FloorCanvas canvas, bool open)
    {
        canvas.Rect(278, 95, 166, 51, Deep);
        canvas.Rect(282, 99, 158, 39, C(74, 94, 90));
        canvas.Rect(285, 102, 152, 29, C(103, 127, 118));
        for (var k = 0; k < 5; k++)
        {
            // Odd crystals stand 8 higher and are 3 larger: k = 0 gives (301, 121) at size 11, k =
            // 1 gives (330, 113) at size 14.
            canvas.Crystal(301 + (29 * k), 121 - (8 * (k % 2)), 11 + (3 * (k % 2)), open ? C(216, 228, 201) : Steel);
        }

        canvas.Rect(275, 138, 172, 7, Gold);
        canvas.Rect(279, 139, 164, 2, Cream);
        canvas.Rect(279, 91, 4, 47, SteelLight);
        canvas.Rect(439, 91, 4, 47, SteelLight);
        canvas.Rect(277, 87, 168, 6, Deep);
        canvas.Rect(280, 88, 162, 2, Cream);
    }

    private static void DrawTable(FloorCanvas canvas)
    {
        canvas.Rect(222, 250, 277, 46, WoodDark);
        canvas.Rect(226, 254, 269, 36, Wood);
        canvas.Ellipse(360, 250, 145, 43, Deep);
        canvas.Ellipse(360, 247, 141, 40, Gold);
        canvas.Ellipse(360, 246, 132, 34, C(89, 84, 105));
        canvas.Ellipse(360, 246, 112, 27, C(110, 97, 120));
        for (var i = 0; i < 10; i++)
        {
            // Ten runes sit a tenth of a turn apart. Their 121 by 29 orbit runs between the 112 by
            // 27 and 132 by 34 ellipses, so changing either ellipse means moving the orbit too.
            var rune = Orbit(121, 29, Math.Tau * i / 10);
            canvas.RuneTile(360 + rune.X, 245 + rune.Y, Cream);
        }
    }

    private static void DrawJewellersTools(FloorCanvas canvas)
    {
        canvas.Charm(360, 239, 17, Gold);
        canvas.Charm(303, 257, 9, LightGold);
        canvas.Charm(414, 258, 9, LightGold);
        canvas.WireSpool(244, 265, Rose);
        canvas.WireSpool(476, 266, Teal);
        canvas.Line(264, 268, 294, 254, Gold);
        canvas.Line(425, 257, 457, 268, Gold);
        canvas.Rect(263, 223, 17, 3, SteelLight);
        canvas.Line(278, 224, 286, 238, Steel);
        canvas.ScrollSheet(414, 215, 40, 18);
    }
}
