namespace Lumenbrook.QA;

/// <summary>Paints rooms at one fixed moment, so that two frames differ only by what the caller changed.</summary>
internal static class FloorFrames
{
    /// <summary>The fewest pixels that a player would see as a change to one prop or character.</summary>
    public const int VisibleChange = 20;

    /// <summary>The same for a change to a whole room.</summary>
    public const int SceneryChange = 100;

    private const float FixedTime = 2.5f;
    private const double FixedFill = 0.3;
    private const int StyledLevel = 25;

    /// <summary>An idle room with every product unlocked and nothing selected.</summary>
    public static FloorInput FixedFrame(int room) => new()
    {
        time = FixedTime,
        unlocked = RecipeCount,
        producerProgress = new double[RecipeCount],
        rawFill = FixedFill,
        stockFill = FixedFill,
        room = room,
        craftingProgress = new double[CraftRoomCount],
        deliveryProgress = new double[CraftRoomCount],
        delivering = new bool[CraftRoomCount],
        roomStock = new int[CraftRoomCount],
    };

    public static Color32[] RenderPixels(this PixelWorkshop renderer, FloorInput input)
    {
        renderer.Render(input);
        return renderer.Texture!.Pixels.ToArray();
    }

    public static Color32[] RenderStyle(this PixelWorkshop renderer, int room, int mode = 0, bool rare = false, int theme = 0)
    {
        var input = FixedFrame(room);
        input.craftingLevels = InEveryWorkshop(StyledLevel);
        input.specializations = InEveryWorkshop(mode);
        input.rareRecipes = InEveryWorkshop(rare);
        input.theme = theme;
        return renderer.RenderPixels(input);
    }

    public static Color32[] RenderManagers(
        this PixelWorkshop renderer, int room, int unlocked, bool[]? hired = null, double[]? timers = null)
    {
        var input = FixedFrame(room);
        input.unlocked = unlocked;
        input.craftingLevels = InEveryWorkshop(0);
        input.specializations = InEveryWorkshop(0);
        input.rareRecipes = InEveryWorkshop(false);
        input.managerHired = hired;
        input.managerBoostRemaining = timers;
        return renderer.RenderPixels(input);
    }

    public static T[] InEveryWorkshop<T>(T value) => [.. Enumerable.Repeat(value, CraftRoomCount)];
}
