namespace Lumenbrook.Core;

/// <summary>A room workshop, a delivery or the counter, with the batch it is working on.</summary>
public sealed class StationState
{
    public int level = 1;

    /// <summary>The recipe at which the search for the next batch starts.</summary>
    public int cursor;
    public double progress;
    public double tapCooldown;

    /// <summary>The gold that the counter's batch pays when its sale completes.</summary>
    public double reservedValue;

    /// <summary>Units in work, by recipe.</summary>
    public int[] batch = new int[Economy.RecipeCount];

    /// <summary>The size and the speed factor that the room's mode gave the batch when it started; 0 and 1 while idle.</summary>
    public int batchCapacity;
    public double cycleSpeed = 1;

    /// <summary>The parcels of the units in <see cref="batch"/>.</summary>
    public List<ProductLot> cargo = [];

    internal StationState ShallowCopy() => (StationState)MemberwiseClone();
}
