namespace Lumenbrook.Core;

/// <summary>A part of the shop master's look that the player can choose.</summary>
public enum MasterPart
{
    Skin,
    Hair,
    Robe,
    Hat,
    Familiar,
    HairStyle,
}
