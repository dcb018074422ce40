namespace Lumenbrook.Presentation;

/// <summary>The rooms that the player walks through, from left to right.</summary>
internal enum VisualRoom
{
    PotionLab,
    Scriptorium,
    StaffWorkshop,
    Shopfront,
    EnchantingRoom,
    CrystalWorkshop,
}
