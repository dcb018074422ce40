/*
 * Static tables for the cosmetic side of the shop, tied together by position: a theme or decor
 * item is known by its index, and bundles refer to both in that way. Each count must equal the
 * length of its tables, and a new entry belongs at the end, because inserting one shifts the
 * meaning of the indices after it.
 */
namespace Lumenbrook.Core;

// Themes, decor, bundles and the options of the shop master.
public sealed partial class Economy
{
    public const int VisualRoomCount = 6;
    public const int ThemeCount = 4;
    public const int DecorCount = 10;
    public const int CosmeticBundleCount = 2;

    public static readonly string[] ThemeNames = ["Classic Arcane", "Moonlit Library", "Cozy Apothecary", "Crystal Palace"];

    public static readonly int[] ThemeCosts = [0, 0, 0, 125];

    /// <summary>
    /// Index 0 stands for no decor, so real items run from 1 to 9. Items 1 to 5 have an order
    /// target; 6 to 9 have none and come in the bundles.
    /// </summary>
    public static readonly string[] DecorNames =
    [
        "None", "Moonleaf Planter", "Copper Lantern", "Enchanted Bookshelf", "Golden Order Trophy", "Prismatic Terrarium",
        "Crystal Chandelier", "Crystal Banner", "Starry Rug", "Celestial Globe",
    ];

    /// <summary>The completed orders that earn each decor item; 0 for those that orders do not earn.</summary>
    public static readonly int[] DecorOrderTargets = [0, 1, 3, 6, 10, 21, 0, 0, 0, 0];

    /// <summary>
    /// The numbers are indices into the tables above: theme 3 is Crystal Palace, decor 6 and 7 are
    /// the chandelier and the banner, 8 and 9 the rug and the globe.
    /// </summary>
    public static readonly CosmeticBundleDefinition[] CosmeticBundles =
    [
        new("Crystal Palace", "Crystal Palace theme, Crystal Chandelier and Crystal Banner. Cosmetic only; local preview.",
            gemCost: 125, theme: 3, decorIds: [6, 7]),
        new("Stargazer", "Starry Rug and Celestial Globe. Cosmetic only; local preview.",
            gemCost: 90, theme: -1, decorIds: [8, 9]),
    ];

    public static readonly string[] MasterTitles = [ArcaneMasterState.DefaultTitle];

    /// <summary>Indexed by <see cref="MasterPart"/>.</summary>
    private static readonly string[][] MasterOptionNames =
    [
        ["Porcelain", "Sand", "Honey", "Copper", "Umber", "Ebony"],
        ["Midnight", "Chestnut", "Silver", "Copper", "Lavender", "Mint", "Golden", "Rose"],
        ["Plum", "Teal", "Crimson", "Navy", "Ivory", "Moss"],
        ["None", "Apprentice", "Wide Brim", "Star Crown", "Moon Hood"],
        ["None", "Cat", "Owl", "Slime", "Sprite"],
        ["Short", "Side Part", "Bob", "Long", "Ponytail", "Bun", "Curly", "Afro", "Braids", "Bald"],
    ];
}
