/*
 * Paints what a room's specialization adds to its picture, then the rare product where that is
 * enabled. DrawCraftingStyle is the way in: it reads the room's state at each call and hands plain
 * values to the private helpers, which keep nothing between calls and paint at fixed floor
 * coordinates. Later fills cover earlier ones, so the order of calls within a helper is part of
 * the picture.
 */
namespace Lumenbrook.Presentation;

/// <summary>The furniture at both ends of a specialised workshop's bench.</summary>
internal static class SpecializationFurniture
{
    private const int Speed = 1;
    private const int Quality = 2;
    private const int Bulk = 3;

    public static void DrawCraftingStyle(this FloorCanvas canvas, FloorState state, CraftRoom room)
    {
        // A value other than the three constants matches no case: the room gets no furniture but
        // still reaches the rare product below.
        switch (state.Specialization(room))
        {
            case Speed:
                DrawPump(canvas, state.Crafting(room));
                DrawPressureColumn(canvas, state.Crafting(room));
                break;
            case Quality:
                DrawMagnifier(canvas);
                DrawCertificate(canvas);
                break;
            case Bulk:
                DrawStockroom(canvas, room, state.RoomReady(room));
                break;
        }

        if (state.RareEnabled(room))
        {
            // Rooms that come before Charms in the enum's numeric order use y 274 and the others
            // 245, so reordering CraftRoom would move the product.
            canvas.DrawRareProduct(room, 360, room < CraftRoom.Charms ? 274 : 245, state.Crafting(room));
        }
    }

    private static void DrawPump(FloorCanvas canvas, bool crafting)
    {
        canvas.Rect(172, 242, 33, 61, Deep);
        canvas.Rect(175, 245, 27, 53, Steel);
        canvas.Circle(188, 262, 16, Ink);
        canvas.Circle(188, 262, 12, Blue);
        canvas.Circle(188, 262, 6, Mint);
        canvas.Rect(200, 250, 36, 7, Deep);
        canvas.Rect(202, 252, 34, 3, Blue);
        canvas.Rect(181, 278, 15, 16, Ink);
        canvas.SpeedRune(188, 286, Mint);
        if (crafting)
        {
            // The dash runs along the pipe and starts again every 28 pixels, or 1.75 seconds. At
            // clock 2.0, 32 % 28 gives 4, so x is 208. The largest x is 231, where its five
            // columns end exactly at the pipe's blue core, at 236.
            canvas.Rect(204 + ((int)(16 * canvas.Clock) % 28), 252, 5, 3, Cream);
        }
    }

    private static void DrawPressureColumn(FloorCanvas canvas, bool crafting)
    {
        canvas.Rect(525, 243, 9, 56, Deep);
        canvas.Rect(527, 246, 5, 48, Blue);
        canvas.Rect(504, 290, 29, 8, Deep);
        canvas.Rect(506, 292, 25, 3, Mint);
        if (crafting)
        {
            canvas.SpeedRune(541, 262 + Wave(3, 4 * canvas.Clock), Blue);
        }
    }

    private static void DrawMagnifier(FloorCanvas canvas)
    {
        canvas.Rect(177, 293, 38, 8, WoodDark);
        canvas.Rect(180, 294, 32, 3, Gold);
        canvas.Rect(184, 265, 6, 29, Gold);
        canvas.Rect(185, 266, 2, 25, Cream);
        canvas.Line(188, 266, 204, 250, Gold);
        canvas.Line(189, 267, 205, 251, Gold);
        // Discs go from largest to smallest, so each leaves a ring of the one before. Coming after
        // the handle, they also hide its upper end.
        canvas.Circle(208, 247, 15, Deep);
        canvas.Circle(208, 247, 12, Gold);
        canvas.Circle(208, 247, 8, Blue);
        canvas.Rect(203, 241, 3, 7, Cream);
        canvas.P(207, 240, White);
    }

    private static void DrawCertificate(FloorCanvas canvas)
    {
        canvas.Rect(511, 266, 35, 32, Deep);
        canvas.Framed(514, 269, 29, 25, 3, Gold, Cream);
        canvas.QualitySeal(529, 281, 8);
        canvas.Rect(231, 300, 258, 3, Gold);
        // Lightens the top row of the three-row gold bar, leaving two gold pixels at either end.
        canvas.Rect(233, 300, 254, 1, LightGold);
    }

    private static void DrawStockroom(FloorCanvas canvas, CraftRoom room, int ready)
    {
        canvas.PackingCrate(175, 286, 35, 25);
        canvas.PackingCrate(181, 263, 28, 22);
        canvas.Rect(512, 242, 39, 70, Deep);
        canvas.Rect(515, 245, 33, 61, WoodDark);
        canvas.Rect(515, 245, 4, 62, WoodLight);
        canvas.Rect(545, 245, 4, 62, WoodLight);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = 256 + (20 * shelf);
            canvas.Rect(518, y + 5, 27, 4, WoodLight);
            // Shelves fill from the top: ready 2 stocks those at y 256 and 276 and leaves 296
            // bare. Zero stocks none, and more than three still shows three.
            if (shelf < ready)
            {
                SmallProduct(canvas, room, 531, y);
            }
        }

        // Comes last so that it stands in front of the cabinet's foot.
        canvas.PackingCrate(505, 308, 45, 17);
    }

    /// <summary>
    /// The point given lies five rows above the shelf board; each product shifts from it by its own
    /// offsets to sit on the shelf. A room without a case draws nothing.
    /// </summary>
    private static void SmallProduct(FloorCanvas canvas, CraftRoom room, int x, int y)
    {
        switch (room)
        {
            case CraftRoom.Potions:
                canvas.Bottle(x - 1, y - 8, Pink);
                break;
            case CraftRoom.Scrolls:
                canvas.ScrollSheet(x - 10, y - 5, 20, 7);
                break;
            case CraftRoom.Staffs:
                canvas.Line(x - 9, y, x + 7, y - 8, Gold);
                canvas.Crystal(x + 7, y - 8, 4, Lilac);
                break;
            case CraftRoom.Charms:
                canvas.Charm(x, y - 3, 6, Gold);
                break;
            case CraftRoom.Crystals:
                canvas.Crystal(x, y - 4, 7, Blue);
                break;
        }
    }
}
