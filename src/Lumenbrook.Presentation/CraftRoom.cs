namespace Lumenbrook.Presentation;

/// <summary>The rooms that make goods, in the order of the per-room inputs.</summary>
internal enum CraftRoom
{
    Potions,
    Scrolls,
    Staffs,
    Charms,
    Crystals,
}
