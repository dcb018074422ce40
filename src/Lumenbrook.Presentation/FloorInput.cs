namespace Lumenbrook.Presentation;

/// <summary>Everything that one repaint of the floor shows. Keep one and refill it between repaints.</summary>
/// <remarks>
/// Any array may be missing or short: a missing entry reads as 0 or false. Numbers out of range are clamped.
/// Craft rooms 0..4 are the visual rooms without the shopfront.
/// </remarks>
public sealed class FloorInput
{
    /// <summary>The animation clock, in seconds.</summary>
    public float time;

    /// <summary>How many products are unlocked; used only when <see cref="unlockedRecipes"/> is missing.</summary>
    public int unlocked = 1;

    /// <summary>The station to frame, or -1.</summary>
    public int selected = -1;

    /// <summary>0..1 by recipe.</summary>
    public double[]? producerProgress;

    /// <summary>Whether a room that has no entry in <see cref="craftingProgress"/> counts as crafting.</summary>
    public bool processing;

    public bool selling;

    /// <summary>How full the ingredient stores are, 0..1. No room shows it at present.</summary>
    public double rawFill;

    /// <summary>How full the shop's shelves are, 0..1.</summary>
    public double stockFill;

    /// <summary>The visual room 0..5; 3 is the shopfront.</summary>
    public int room;

    /// <summary>0..1 by craft room.</summary>
    public double[]? craftingProgress;

    /// <summary>0..1 by craft room.</summary>
    public double[]? deliveryProgress;

    /// <summary>By craft room.</summary>
    public bool[]? delivering;

    /// <summary>Finished products waiting, by craft room.</summary>
    public int[]? roomStock;

    /// <summary>The workshop's level, by craft room.</summary>
    public int[]? craftingLevels;

    /// <summary>0 standard, 1 speed, 2 quality or 3 bulk, by craft room.</summary>
    public int[]? specializations;

    /// <summary>By craft room.</summary>
    public bool[]? rareRecipes;

    /// <summary>The theme 0..3 of a room that has none of its own.</summary>
    public int theme;

    /// <summary>By manager.</summary>
    public bool[]? managerHired;

    /// <summary>Seconds left of the ability, by manager.</summary>
    public double[]? managerBoostRemaining;

    /// <summary>By recipe. The product bays of the later rooms are drawn only when this is given.</summary>
    public bool[]? unlockedRecipes;
}
