namespace Lumenbrook.Presentation;

/// <summary>A manager's fixed place on the floor, picture and spell.</summary>
internal sealed record Resident(VisualRoom Room, int X, int Feet, int Tile, Color32 SpellColor, Action<FloorCanvas, int, int, Color32> Mote)
{
    // By visual room: how many products must be unlocked before the room's managers appear.
    private static readonly int[] RoomMaterialThreshold = [1, 5, 6, 1, 7, 8];

    private static readonly Resident[] Residents =
    [
        new(VisualRoom.PotionLab, 143, 261, 112, Mint, SpellMotes.Sprig),
        new(VisualRoom.PotionLab, 563, 247, 100, Lilac, SpellMotes.Bubble),
        new(VisualRoom.Shopfront, 95, 176, 85, Gold, SpellMotes.Coin),
        new(VisualRoom.Scriptorium, 130, 355, 99, Blue, SpellMotes.Hourglass),
        new(VisualRoom.StaffWorkshop, 144, 355, 111, Teal, SpellMotes.Crate),
        new(VisualRoom.Shopfront, 225, 176, 87, Pink, SpellMotes.Coin),
        new(VisualRoom.EnchantingRoom, 149, 355, 84, LightGold, SpellMotes.SunGem),
        new(VisualRoom.CrystalWorkshop, 548, 247, 86, Lilac, SpellMotes.RuneCrystal),
        new(VisualRoom.Shopfront, 485, 176, 98, Gold, SpellMotes.Twinkle),
        new(VisualRoom.Shopfront, 615, 176, 110, C(190, 155, 233), SpellMotes.Star),
    ];

    /// <summary>By manager.</summary>
    public static ReadOnlySpan<Resident> All => Residents;

    /// <summary>The recipe that opens the manager's room.</summary>
    public int FirstRecipe => RoomMaterialThreshold[(int)Room] - 1;

    public Rect Region => new(X - 28, Feet - 42, 56, 56);

    public Rect LabelRegion => new(X - 28, Feet + 2, 56, 12);

    public static Resident? Find(int manager) => manager >= 0 && manager < Residents.Length ? Residents[manager] : null;
}
