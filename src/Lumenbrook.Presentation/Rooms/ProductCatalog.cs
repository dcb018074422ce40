/*
 * Draws the strip of product bays for a crafting room, taking wall colour, recipes, accents and
 * display routine from one table row per visual room. DrawProductCatalog paints the backing once,
 * then for each slot the frame, the selection mark and either a working bay or a closed one.
 * StillPart takes a single number, so room and slot are packed into one variant and unpacked
 * inside the part. Rooms with a null row leave before any part is drawn, which is what lets the
 * parts read their row without a check.
 */
namespace Lumenbrook.Presentation;

/// <summary>The strip of four product bays across the top of each of the four later crafting rooms.</summary>
internal static class ProductCatalog
{
    /// <summary>
    /// Has to stay above Strips: static fields are initialised in textual order, and the rows there
    /// copy this reference, so moving it below would leave them with null accents.
    /// </summary>
    private static readonly Color32[] Accents = [Lilac, Mint, Blue, Gold];

    // By visual room; the potion lab and the shopfront have no strip.
    private static readonly Strip?[] Strips =
    [
        null,
        new(C(88, 78, 109), [4, 8, 9, 10], [Lilac, Pink, Blue, Gold], BayDisplays.DrawScrolls),
        new(C(112, 94, 77), [5, 11, 12, 13], Accents, BayDisplays.DrawStaffs),
        null,
        new(C(98, 100, 108), [6, 14, 15, 16], Accents, BayDisplays.DrawCharms),
        new(C(68, 91, 111), [7, 17, 18, 19], Accents, BayDisplays.DrawCrystals),
    ];

    // By visual room.
    private static readonly StillPart Backing = new(static (canvas, room) => DrawBacking(canvas, Strips[room]!.Wall));

    // By visual room and slot.
    private static readonly StillPart Frame = new(static (canvas, variant) =>
    {
        // Undoes the packing in DrawProductCatalog: with four slots, variant 18 is room 4, slot 2.
        var (room, slot) = Math.DivRem(variant, FloorLayout.SlotCount);
        var strip = Strips[room]!;
        DrawFrame(canvas, slot, strip.Accents[slot], strip.Wall);
    });

    private static readonly StillPart ClosedBay = new(static (canvas, variant) =>
    {
        var (room, slot) = Math.DivRem(variant, FloorLayout.SlotCount);
        var left = FloorLayout.SlotLeft(slot);
        canvas.CoveredBench(left + 20, 108, 110, 48);
        canvas.LockSeal(left + 75, 124, Strips[room]!.Accents[slot]);
    });

    public static void DrawProductCatalog(this FloorCanvas canvas, FloorState state, VisualRoom room)
    {
        // Without recipe data, or in a room that has no strip, nothing at all is drawn, not even
        // the backing.
        if (state.Input.unlockedRecipes is null || Strips[(int)room] is not { } strip)
        {
            return;
        }

        canvas.Draw(Backing, (int)room);
        for (var slot = 0; slot < FloorLayout.SlotCount; slot++)
        {
            var recipe = strip.Recipes[slot];
            var working = state.Producing(recipe);
            // Adding the slot to the phase keeps neighbouring bays from swaying together; an idle
            // bay rests at 0.
            var sway = working ? Wave(3, (2.1f * canvas.Clock) + slot) : 0;
            var bay = new Bay(slot, strip.Accents[slot], working, sway, state.Tint.Location);
            var variant = ((int)room * FloorLayout.SlotCount) + slot;
            canvas.Draw(Frame, variant);
            // Placed after the frame and before the bay's contents, so the mark shows on the frame
            // but not over the goods.
            canvas.RoomSelection(FloorLayout.ProducerStation(room, slot), state.Chosen);
            if (state.RecipeOpen(recipe))
            {
                canvas.Worktable(bay.Left + 18, 120, 114, 35, Wood);
                strip.Display(canvas, bay);
                DrawWork(canvas, bay, room, state.Progress(recipe));
            }
            else
            {
                canvas.Draw(ClosedBay, variant);
            }
        }
    }

    // The last row and column of tiles reach past the backing.
    private static void DrawBacking(FloorCanvas canvas, Color32 wall)
    {
        canvas.Rect(30, 54, 660, 149, wall);
        for (var row = 0; row < 9; row++)
        {
            for (var column = 0; column < 28; column++)
            {
                // Tiles of 23 by 17 on a 24 by 18 pitch leave one-pixel joints of plain wall. The
                // last column runs from 679 to 701 and the last row from 198 to 214, while the
                // backing stops at 689 and 202.
                var (x, y) = (31 + (24 * column), 54 + (18 * row));
                canvas.Rect(x, y, 23, 17, Lighten(wall, 6 * ((row + column) % 2)));
                canvas.Rect(x, y + 16, 23, 1, Darken(wall, 14));
            }
        }
    }

    private static void DrawFrame(FloorCanvas canvas, int slot, Color32 accent, Color32 wall)
    {
        var left = FloorLayout.SlotLeft(slot);
        canvas.Rect(left + 4, 65, 142, 111, Deep);
        canvas.Rect(left + 7, 68, 136, 103, WoodDark);
        canvas.Rect(left + 9, 70, 132, 4, accent);
        canvas.Rect(left + 11, 76, 128, 88, Darken(wall, 9));
    }

    private static void DrawWork(FloorCanvas canvas, Bay bay, VisualRoom room, double progress)
    {
        // The figure and the progress trough appear in any open bay; the spark alone waits for
        // work to be under way.
        canvas.Walker(
            Patrol.Between(bay.Left + 102, bay.Left + 120, canvas.Clock, 3.8, (int)room + bay.Slot), 174, bay.Accent, bay.Slot % 2);
        canvas.Rect(bay.Left + 18, 159, 75, 4, Ink);
        // Truncated to whole pixels, so a progress of 0.5 fills 36 of 73. From 0 to 1 the bar
        // keeps a one-pixel margin inside its 75-wide trough.
        canvas.Rect(bay.Left + 19, 160, (int)(73 * progress), 2, bay.Accent);
        if (bay.Working)
        {
            canvas.Spark(bay.Left + 38 + Wave(12, canvas.Clock + bay.Slot), 83 + bay.Sway, bay.Accent);
        }
    }

    /// <summary>
    /// One row of the table. Recipes and Accents are both indexed by slot, so they need an entry
    /// for each slot and must keep the same order.
    /// </summary>
    private sealed record Strip(Color32 Wall, int[] Recipes, Color32[] Accents, Action<FloorCanvas, Bay> Display);
}
