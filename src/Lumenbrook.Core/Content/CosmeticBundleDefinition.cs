namespace Lumenbrook.Core;

/// <summary>Decor, and perhaps a theme, sold together for gems.</summary>
public sealed class CosmeticBundleDefinition(string name, string description, int gemCost, int theme, int[] decorIds)
{
    public readonly string name = name;
    public readonly string description = description;
    public readonly int gemCost = gemCost;

    /// <summary>The theme that comes with the bundle; -1 for none.</summary>
    public readonly int theme = theme;
    public readonly int[] decorIds = decorIds;
}
