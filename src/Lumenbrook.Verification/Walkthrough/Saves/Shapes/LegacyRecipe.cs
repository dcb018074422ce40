namespace Lumenbrook.QA;

/// <summary>A recipe as schema 2 wrote it, before goods waited for delivery.</summary>
internal sealed class LegacyRecipe
{
    public bool unlocked;
    public int level;
    public int researchLevel;
    public int raw;
    public int finished;
    public int totalProduced;
    public int totalCrafted;
    public int totalSold;
    public double progress;
    public double tapCooldown;
}
