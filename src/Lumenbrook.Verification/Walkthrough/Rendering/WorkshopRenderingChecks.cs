/*
 * Changes one setting of a room at a time, paints it at the same fixed moment and requires enough
 * pixels to differ. CheckCraftingVisualTiers first tests the mapping from level to tier, then
 * compares neighbouring tiers as drawn; CheckWorkshopStyles compares specializations, the rare
 * recipe and themes with a plain frame. Rooms carry two numbers: craft rooms are counted by
 * workshop, and CraftVisualRooms turns that into the visual room the renderer wants.
 */
using static Lumenbrook.QA.FloorFrames;

namespace Lumenbrook.QA;

/// <summary>That a workshop's level, specialisation and rare recipe, and a room's theme, each change real pixels.</summary>
internal sealed class WorkshopRenderingChecks : CheckFamily
{
    private const int SpecializationCount = 3;

    /// <summary>
    /// Holds both sides of each tier boundary, so a limit that is off by one fails: 24 is still
    /// tier 1 and 25 is already tier 2.
    /// </summary>
    private static readonly (int Level, int Tier)[] TierOfLevel =
        [(1, 0), (9, 0), (10, 1), (24, 1), (25, 2), (49, 2), (50, 3), (99, 3), (100, 4)];
    /// <summary>
    /// The lowest level of each tier, in ascending order because neighbours are compared.
    /// </summary>
    private static readonly int[] TierSteps = [1, 10, 25, 50, 100];

    public void CheckCraftingVisualTiers()
    {
        foreach (var (level, tier) in TierOfLevel)
        {
            Require(PixelWorkshop.CraftingVisualTier(level) == tier, $"Crafting level {level} selects equipment visual tier {tier}.");
        }

        using var renderer = new PixelWorkshop();
        for (var room = 0; room < CraftRoomCount; room++)
        {
            CheckTierSteps(renderer, room);
        }
    }

    public void CheckWorkshopStyles()
    {
        using var renderer = new PixelWorkshop();
        foreach (var (workshop, room) in CraftVisualRooms.Index())
        {
            var plain = renderer.RenderStyle(room);
            for (var mode = 1; mode <= SpecializationCount; mode++)
            {
                Require(
                    ChangedPixels(plain, renderer.RenderStyle(room, mode)) >= VisibleChange,
                    $"Workshop {workshop} specialization {mode} changes actual equipment pixels at fixed time.");
            }

            Require(
                ChangedPixels(plain, renderer.RenderStyle(room, rare: true)) >= VisibleChange,
                $"Workshop {workshop} visibly changes when its rare recipe is selected.");
        }

        for (var room = 0; room < VisualRoomCount; room++)
        {
            CheckThemes(renderer, room);
        }
    }

    private void CheckTierSteps(PixelWorkshop renderer, int craftRoom)
    {
        var input = FixedFrame(CraftVisualRooms[craftRoom]);
        input.selected = CraftStationIds[craftRoom];
        input.craftingLevels = InEveryWorkshop(1);
        Color32[]? previous = null;
        foreach (var level in TierSteps)
        {
            // The same input is reused and just this level moves, so a difference from the
            // previous frame comes from the level.
            input.craftingLevels[craftRoom] = level;
            var pixels = renderer.RenderPixels(input);
            // The first level, 1, has nothing before it and serves as the reference for level 10,
            // which leaves four comparisons.
            if (previous != null)
            {
                var changed = ChangedPixels(previous, pixels);
                Require(
                    changed >= VisibleChange, $"Room {craftRoom} renders a visible equipment change at level {level} ({changed} pixels).");
            }

            if (level == TierSteps[0] || level == TierSteps[^1])
            {
                SavePicture(renderer.Texture!, $"craft-tier-room{craftRoom}-level{level}.png");
            }

            previous = pixels;
        }
    }

    private void CheckThemes(PixelWorkshop renderer, int room)
    {
        var plain = renderer.RenderStyle(room);
        // Theme 0 is what the plain frame was painted with, so the comparison starts at 1.
        for (var theme = 1; theme < ThemeCount; theme++)
        {
            Require(
                ChangedPixels(plain, renderer.RenderStyle(room, theme: theme)) >= SceneryChange,
                $"Room {room} theme {theme} changes its actual scenery palette.");
        }
    }
}
