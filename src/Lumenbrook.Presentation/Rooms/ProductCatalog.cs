namespace Lumenbrook.Presentation;

/// <summary>The strip of four product bays across the top of each of the four later crafting rooms.</summary>
internal static class ProductCatalog
{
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

    public static void DrawProductCatalog(this FloorCanvas canvas, FloorState state, VisualRoom room)
    {
        if (state.Input.unlockedRecipes is null || Strips[(int)room] is not { } strip)
        {
            return;
        }

        DrawBacking(canvas, strip.Wall);
        for (var slot = 0; slot < FloorLayout.SlotCount; slot++)
        {
            var recipe = strip.Recipes[slot];
            var working = state.Producing(recipe);
            var sway = working ? Wave(3, (2.1f * canvas.Clock) + slot) : 0;
            var bay = new Bay(slot, strip.Accents[slot], working, sway, state.Tint.Location);
            DrawFrame(canvas, bay, strip.Wall);
            canvas.RoomSelection(FloorLayout.ProducerStation(room, slot), state.Chosen);
            if (state.RecipeOpen(recipe))
            {
                canvas.Worktable(bay.Left + 18, 120, 114, 35, Wood);
                strip.Display(canvas, bay);
                DrawWork(canvas, bay, room, state.Progress(recipe));
            }
            else
            {
                canvas.CoveredBench(bay.Left + 20, 108, 110, 48);
                canvas.LockSeal(bay.Centre, 124, bay.Accent);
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
                var (x, y) = (31 + (24 * column), 54 + (18 * row));
                canvas.Rect(x, y, 23, 17, Lighten(wall, 6 * ((row + column) % 2)));
                canvas.Rect(x, y + 16, 23, 1, Darken(wall, 14));
            }
        }
    }

    private static void DrawFrame(FloorCanvas canvas, Bay bay, Color32 wall)
    {
        canvas.Rect(bay.Left + 4, 65, 142, 111, Deep);
        canvas.Rect(bay.Left + 7, 68, 136, 103, WoodDark);
        canvas.Rect(bay.Left + 9, 70, 132, 4, bay.Accent);
        canvas.Rect(bay.Left + 11, 76, 128, 88, Darken(wall, 9));
    }

    private static void DrawWork(FloorCanvas canvas, Bay bay, VisualRoom room, double progress)
    {
        canvas.Walker(
            Patrol.Between(bay.Left + 102, bay.Left + 120, canvas.Clock, 3.8, (int)room + bay.Slot), 174, bay.Accent, bay.Slot % 2);
        canvas.Rect(bay.Left + 18, 159, 75, 4, Ink);
        canvas.Rect(bay.Left + 19, 160, (int)(73 * progress), 2, bay.Accent);
        if (bay.Working)
        {
            canvas.Spark(bay.Left + 38 + Wave(12, canvas.Clock + bay.Slot), 83 + bay.Sway, bay.Accent);
        }
    }

    private sealed record Strip(Color32 Wall, int[] Recipes, Color32[] Accents, Action<FloorCanvas, Bay> Display);
}
