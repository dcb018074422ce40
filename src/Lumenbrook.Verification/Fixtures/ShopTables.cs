namespace Lumenbrook.QA;

/// <summary>
/// The shape of the shop as the checks expect it, written out apart from the game's own tables so that they can disagree.
/// </summary>
internal static class ShopTables
{
    public const int VisualRoomCount = 6;
    public const int CraftRoomCount = 5;
    public const int StationCount = 26;
    public const int RecipeCount = 20;
    public const int ManagerCount = 10;
    public const int ManagersPerPage = 2;
    public const int OrderSlotCount = 5;
    public const int OrdersPerPage = 3;
    public const int LocationCount = 5;
    public const int ThemeCount = 4;
    public const int DecorCount = 10;
    public const int GemPackCount = 3;

    // These two rooms have the same number as craft rooms and as visual rooms.
    public const int PotionLab = 0;
    public const int Scriptorium = 1;

    /// <summary>The visual room of the sales counter, and the only one without a workshop.</summary>
    public const int ShopfrontRoom = 3;

    public const int CounterStation = 7;
    public const int ProductionCap = 300;
    public const int CounterCap = 500;
    public const int MoonlitTheme = 1;
    public const int CozyTheme = 2;
    public const int CrystalTheme = 3;

    /// <summary>The first of the two free managers.</summary>
    public const int Fern = 0;

    public const string MasterTitle = "Shop Manager";
    public const double StartingGold = 40;
    public const double GoldCeiling = 1e15;
    public const string VerificationSaveStatus = "Verification session";

    /// <summary>By recipe.</summary>
    public static readonly int[] ProducerStationIds = [0, 1, 2, 3, 4, 5, 10, 12, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25];

    /// <summary>By craft room.</summary>
    public static readonly int[] CraftStationIds = [6, 8, 9, 11, 13];

    /// <summary>By craft room.</summary>
    public static readonly int[] CraftVisualRooms = [0, 1, 2, 4, 5];

    /// <summary>The visual rooms in the order that the arrows walk them.</summary>
    public static readonly int[] V016RoomOrder = [3, 0, 1, 2, 4, 5];

    public static readonly string[] BottomTabs =
        ["BottomRoomsButton", "BottomLocationsButton", "BottomOptionsButton", "BottomManagersButton"];

    public static readonly string[] TutorialButtonNames =
        ["StartTutorialButton", "NextTutorialButton", "SkipTutorialButton", "FinishTutorialButton"];
}
