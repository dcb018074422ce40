namespace Lumenbrook.Core;

/// <summary>The producer of one recipe and its stock: raw ingredients, ready items in the room, finished items at the counter.</summary>
public sealed class RecipeState
{
    public bool unlocked;
    public int level = 1;
    public int researchLevel;
    public int raw;
    public int ready;
    public int finished;
    public int totalProduced;
    public int totalCrafted;
    public int totalSold;
    public double progress;
    public double tapCooldown;

    internal RecipeState Copy() => (RecipeState)MemberwiseClone();
}
