namespace Lumenbrook.Core;

/// <summary>The name and look of the player's avatar, the shop master.</summary>
public sealed class ArcaneMasterState
{
    public const string DefaultName = "Aster";
    public const string DefaultTitle = "Shop Manager";

    public string name = DefaultName;
    public string title = DefaultTitle;
    public int skin;
    public int hair;
    public int robe;
    public int hat;
    public int familiar;
    public int hairstyle;

    public ArcaneMasterState Copy() => (ArcaneMasterState)MemberwiseClone();
}
