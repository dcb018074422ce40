/*
 * Turns the state of an Economy into one FloorInput and has a PixelWorkshop paint it into a
 * texture. Load copies progress, stock, levels and managers into the private arrays that the
 * constructor hands to Input, and passes themes, looks, location and counter level straight to the
 * workshop. Load leaves the time, room and selection alone, so the caller sets those on Input
 * before it calls Render. The painter owns the workshop and disposes of it.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;

namespace Lumenbrook.UI;

/// <summary>
/// A floor renderer with everything it needs to know of a shop: load the shop, choose room, time and selection, then render.
/// </summary>
internal sealed class FloorPainter : IDisposable
{
    private readonly PixelWorkshop workshop = new();
    private readonly double[] progress = new double[Economy.RecipeCount];
    private readonly bool[] unlockedRecipes = new bool[Economy.RecipeCount];
    private readonly double[] craftingProgress = new double[Economy.RoomCount];
    private readonly double[] deliveryProgress = new double[Economy.RoomCount];
    private readonly bool[] delivering = new bool[Economy.RoomCount];
    private readonly int[] roomStock = new int[Economy.RoomCount];
    private readonly int[] craftingLevels = new int[Economy.RoomCount];
    private readonly int[] specializationVisuals = new int[Economy.RoomCount];
    private readonly bool[] rareVisuals = new bool[Economy.RoomCount];
    private readonly bool[] managerHiredVisuals = new bool[Economy.ManagerCount];
    private readonly double[] managerBoostVisuals = new double[Economy.ManagerCount];

    /// <summary>
    /// Input holds these same arrays rather than copies, so the loaders only overwrite elements and
    /// do not assign the arrays again. Replacing one of the fields without updating Input would
    /// leave the renderer reading old values.
    /// </summary>
    public FloorPainter() => Input = new FloorInput
    {
        producerProgress = progress,
        unlockedRecipes = unlockedRecipes,
        craftingProgress = craftingProgress,
        deliveryProgress = deliveryProgress,
        delivering = delivering,
        roomStock = roomStock,
        craftingLevels = craftingLevels,
        specializations = specializationVisuals,
        rareRecipes = rareVisuals,
        managerHired = managerHiredVisuals,
        managerBoostRemaining = managerBoostVisuals,
    };

    public FloorInput Input { get; }

    public Texture Texture => workshop.Texture ?? throw new ObjectDisposedException(nameof(FloorPainter));

    /// <summary>Takes over the shop's work and look. A preview passes the themes and decor that it wants to try, by room.</summary>
    public void Load(Economy game, int[]? roomThemes = null, int[]? roomDecor = null)
    {
        var state = game.State;
        var master = state.arcaneMaster;
        LoadRecipes(game);
        LoadCraftRooms(game);
        LoadManagers(game);
        Input.unlocked = game.CountUnlocked();
        Input.selling = StationQueries.HasBatch(state.counter.batch);
        Input.theme = state.activeTheme;
        // Themes and decor fall back to the saved ones separately, so a preview can try one and
        // leave the other null.
        workshop.SetCustomization(
            roomThemes ?? state.roomThemes, roomDecor ?? state.roomDecor,
            master.skin, master.hair, master.robe, master.hat, master.familiar, master.hairstyle);
        workshop.SetLocation(state.activeLocation);
        workshop.SetCounterLevel(state.counter.level);
    }

    public void Render() => workshop.Render(Input);

    public void Dispose() => workshop.Dispose();

    /// <summary>
    /// A capacity of zero, as when no recipe is unlocked, gives an empty bar instead of a division
    /// by zero. The result is not clamped: 30 of 120 gives 0.25.
    /// </summary>
    private static double Share(double amount, double capacity) => capacity > 0 ? amount / capacity : 0;

    private void LoadRecipes(Economy game)
    {
        double raw = 0, rawCapacity = 0, finished = 0, finishedCapacity = 0;
        // Stock is added up per room below, so the last load must be wiped first; otherwise 3
        // ready items would show as 6 after a second load.
        Array.Clear(roomStock);
        for (var recipe = 0; recipe < Economy.RecipeCount; recipe++)
        {
            var stock = game.State.recipes[recipe];
            progress[recipe] = game.ProducerProgress(recipe);
            unlockedRecipes[recipe] = stock.unlocked;
            roomStock[Economy.RoomForRecipe(recipe)] += stock.ready;
            // Only unlocked recipes count towards the two fills, while ready stock above counts
            // for locked ones too. Sums are divided once at the end, so large stores weigh more:
            // 10 of 20 and 30 of 100 give 40/120, about 0.33, not the average 0.4.
            if (stock.unlocked)
            {
                raw += stock.raw;
                rawCapacity += game.RawCapacity(recipe);
                finished += stock.finished;
                finishedCapacity += game.FinishedCapacity(recipe);
            }
        }

        Input.rawFill = Share(raw, rawCapacity);
        Input.stockFill = Share(finished, finishedCapacity);
    }

    private void LoadCraftRooms(Economy game)
    {
        for (var room = 0; room < Economy.RoomCount; room++)
        {
            craftingProgress[room] = game.ProcessingProgress(room);
            deliveryProgress[room] = game.DeliveryProgress(room);
            delivering[room] = StationQueries.HasBatch(game.State.deliveries[room].batch);
            craftingLevels[room] = game.State.roomProcessors[room].level;
            specializationVisuals[room] = (int)game.GetSpecialization(room);
            rareVisuals[room] = game.IsRareRecipeSelected(room);
        }
    }

    private void LoadManagers(Economy game)
    {
        for (var manager = 0; manager < Economy.ManagerCount; manager++)
        {
            // While the shop is closed, managers are passed on as not hired and without a boost,
            // whatever the state holds.
            managerHiredVisuals[manager] = game.IsShopOpen && game.State.managers[manager].hired;
            managerBoostVisuals[manager] = game.IsShopOpen ? game.State.managers[manager].activeRemaining : 0;
        }
    }
}
