using Lumenbrook.Core;

namespace Lumenbrook.UI;

/// <summary>The six rooms that the player sees. Five hold a craft room of the simulation; room 3 is the shopfront.</summary>
internal static class ShopRooms
{
    public const int Count = 6;
    public const int Shopfront = 3;

    public static readonly string[] Names =
        ["POTION LAB", "SCRIPTORIUM", "STAFF WORKSHOP", "YOUR MAGIC SHOP", "ENCHANTING ROOM", "CRYSTAL WORKSHOP"];

    public static readonly string[] Tabs = ["POTIONS", "SCROLLS", "STAFFS", "SHOP", "CHARMS", "CRYSTALS"];

    /// <summary>The station that is selected on entering each room.</summary>
    public static readonly int[] FirstStation = [0, 4, 5, 7, 10, 12];

    /// <summary>The rooms from left to right.</summary>
    public static readonly int[] NavigationOrder = [3, 0, 1, 2, 4, 5];

    /// <summary>By craft room.</summary>
    public static readonly string[] CraftNames =
        ["POTION BREWING", "SCROLL SCRIBING", "STAFF ASSEMBLY", "CHARM ENCHANTING", "CRYSTAL SHAPING"];

    public static int VisualRoomForCraft(int craftRoom) => craftRoom < Shopfront ? craftRoom : craftRoom + 1;

    /// <summary>-1 for the shopfront.</summary>
    public static int CraftRoomForVisual(int room) => room == Shopfront ? -1 : room < Shopfront ? room : room - 1;

    public static bool IsVisualRoomAvailable(this Economy game, int room) =>
        room == Shopfront || game.IsRoomAvailable(CraftRoomForVisual(room));

    public static bool IsVisualRoomOpen(this Economy game, int room) => room == Shopfront || game.IsRoomOpen(CraftRoomForVisual(room));
}
