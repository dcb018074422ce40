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
                canvas.Pool(bay.Centre, 116, 58, 36, Light.Sheen);
                canvas.Pool(bay.Centre, 116, 44, 27, Light.Lamp);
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

    private static void DrawBacking(FloorCanvas canvas, Color32 wall)
    {
        canvas.Rect(23, 54, 674, 149, wall);
        for (var row = 0; row < 9; row++)
        {
            for (var column = 0; column < 28; column++)
            {
                var (x, y) = (31 + (24 * column), 54 + (18 * row));
                var width = Math.Min(23, 697 - x);
                canvas.Rect(x, y, width, 16, Lighten(wall, 6 * ((row + column) % 2)));
                canvas.Rect(x, y + 16, width, 1, Darken(wall, 14));
            }
        }

        canvas.Relight(23, 54, 674, 5, Light.Shadow);
        DrawBeam(canvas);
    }

    // The strip overhangs the room's tall furniture; the beam makes that read as a gallery above the workshop.
    private static void DrawBeam(FloorCanvas canvas)
    {
        canvas.Rect(23, 203, 674, 12, Ink);
        canvas.Rect(23, 204, 674, 2, WoodLight);
        canvas.Rect(23, 206, 674, 6, Wood);
        canvas.Rect(23, 212, 674, 2, WoodDark);
        canvas.Grain(23, 206, 674, 6, areaPerStreak: 90);
        for (var strap = 34; strap < 690; strap += 160)
        {
            canvas.Bevelled(strap, 204, 9, 10, Deep, Steel, Ink);
            canvas.Rect(strap + 3, 208, 3, 2, Gold);
        }

        canvas.Relight(23, 215, 674, 3, Light.Shadow);
        canvas.Relight(23, 218, 674, 3, Light.SoftShadow);
    }

    private static void DrawFrame(FloorCanvas canvas, Bay bay, Color32 wall)
    {
        canvas.DropShadow(bay.Left + 4, 65, 142, 111);
        canvas.Rect(bay.Left + 4, 65, 142, 111, Deep);
        canvas.Rect(bay.Left + 7, 68, 136, 103, WoodDark);
        canvas.Rect(bay.Left + 9, 70, 132, 4, bay.Accent);
        canvas.Rect(bay.Left + 11, 76, 128, 88, Darken(wall, 9));
        canvas.Relight(bay.Left + 11, 76, 128, 3, Light.SoftShadow);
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
