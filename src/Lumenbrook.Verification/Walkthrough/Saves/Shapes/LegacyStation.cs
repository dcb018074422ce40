namespace Lumenbrook.QA;

/// <summary>A station as schemas 2 to 4 wrote it, before goods carried their own prices.</summary>
internal sealed class LegacyStation
{
    public int level = 1;
    public int cursor;
    public double progress;
    public double tapCooldown;
    public double reservedValue;
    public int[] batch = new int[LegacySave.RecipeSlots];
}
