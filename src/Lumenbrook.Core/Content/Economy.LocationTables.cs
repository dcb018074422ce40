/*
 * Describes the five markets in tables that share one index, so a market's terms, rooms, price
 * factor, badge and product names must stand at the same position in each. A room mask is read bit
 * by bit: 0b01111 offers rooms 0 to 3 and leaves out room 4, while 0b10111 leaves out room 3. Each
 * market offers four of the five rooms, and room 0 is in every mask. Product names are indexed by
 * recipe as well, which ties them to the order of Recipes.
 */
namespace Lumenbrook.Core;

// The regional markets; every table here is indexed by location.
public sealed partial class Economy
{
    /// <summary>
    /// More than a table length: the map loops up to it and treats the last market as the authored
    /// one. Raising it needs an entry in each table here and another point in WorldMapWidgets,
    /// which places all markets but the last.
    /// </summary>
    public const int LocationCount = 5;

    /// <summary>
    /// Ordered from first to last, with cost and requirements rising at each step. Later markets
    /// craft more slowly, but value times speed still grows: 1, 1.44, 2.24, 3.15 and 5.2. The first
    /// market costs nothing and asks for no sales or orders.
    /// </summary>
    public static readonly LocationDefinition[] LocationDefinitions =
    [
        new("Zaruderud Market", "Your first market, with familiar woodland recipes.",
            unlockCost: 0, valueMultiplier: 1, craftSpeed: 1,
            requiredCounterLevel: 1, requiredPreviousSales: 0, requiredOrders: 0),
        new("Moonharbor Docks", "Seaborn recipes are worth more and need a little extra care.",
            unlockCost: 5e7, valueMultiplier: 1.6, craftSpeed: 0.9,
            requiredCounterLevel: 25, requiredPreviousSales: 250, requiredOrders: 3),
        new("Emberfall Bazaar", "Fire-forged goods attract collectors from across the desert.",
            unlockCost: 5e8, valueMultiplier: 2.8, craftSpeed: 0.8,
            requiredCounterLevel: 75, requiredPreviousSales: 1000, requiredOrders: 10),
        new("Skyglass Citadel", "Rarefied sky recipes reward the most experienced shopkeepers.",
            unlockCost: 5e9, valueMultiplier: 4.5, craftSpeed: 0.7,
            requiredCounterLevel: 150, requiredPreviousSales: 5000, requiredOrders: 21),
        new("Obsidian Sanctum", "Molten crystal artisans supply the realm with firebound treasures.",
            unlockCost: 2.5e10, valueMultiplier: 8, craftSpeed: 0.65,
            requiredCounterLevel: 250, requiredPreviousSales: 25_000, requiredOrders: 40),
    ];

    /// <summary>Bit r is set where craft room r is offered.</summary>
    private static readonly int[] OfferedRoomMasks = [0b01111, 0b10111, 0b11011, 0b11101, 0b11011];

    /// <summary>The factor on the price of upgrades and recipes.</summary>
    private static readonly double[] UpgradeMultipliers = [1, 3, 10, 30, 100];

    /// <summary>
    /// One badge name for each market, in the order of LocationDefinitions.
    /// </summary>
    private static readonly string[] RegionalAchievementNames =
    [
        "Woodland Merchant", "Harbor Quartermaster", "Ember Artisan", "Skyglass Magnate", "Molten Crystal Curator",
    ];

    /// <summary>
    /// The first index is the market and the second the recipe, so [1][7] is Tidal Crystal, the
    /// second market's name for recipe 7. Each row needs all 20 names, even for rooms the market
    /// does not offer, or the later recipes shift: the first row names Prismatic Crystal although
    /// its mask leaves out room 4. The first row also repeats the names in Recipes, so a renaming
    /// there must be made here too. Names are not unique: Obsidian Staff is recipe 12 in the third
    /// market and recipe 5 in the fifth.
    /// </summary>
    private static readonly string[][] RegionalProductNames =
    [
        [
            "Moonleaf Tonic", "Torchcap Draught", "Frostbloom Potion", "Stardust Elixir", "Aether Scroll", "Starwood Staff",
            "Enchanted Charm", "Prismatic Crystal", "Ember Scroll", "Ward Scroll", "Astral Scroll", "Willow Staff", "Runestone Staff",
            "Celestial Staff", "Warding Charm", "Fortune Charm", "Celestial Charm", "Resonant Crystal", "Runic Crystal",
            "Sovereign Crystal",
        ],
        [
            "Tideleaf Tonic", "Coralcap Draught", "Seafoam Potion", "Moonwake Elixir", "Mariner's Scroll", "Driftwood Staff",
            "Pearlbound Charm", "Tidal Crystal", "Beacon Scroll", "Harbor Ward Scroll", "Moonchart Scroll", "Mangrove Staff",
            "Coralstone Staff", "Moonwake Staff", "Anchor Charm", "Pearl Fortune Charm", "Seastar Charm", "Siren Crystal",
            "Pearl Prism", "Abyssal Crystal",
        ],
        [
            "Cinderleaf Tonic", "Firecap Draught", "Ashbloom Potion", "Sunforge Elixir", "Flameweave Scroll", "Emberwood Staff",
            "Phoenix Charm", "Molten Crystal", "Inferno Scroll", "Fireward Scroll", "Sunmap Scroll", "Ashwood Staff", "Obsidian Staff",
            "Sunforge Staff", "Cinder Ward Charm", "Golden Fortune Charm", "Solar Charm", "Cinder Crystal", "Sunfire Crystal",
            "Phoenix Crystal",
        ],
        [
            "Cloudleaf Tonic", "Stormcap Draught", "Starfrost Potion", "Dawnlight Elixir", "Celestial Scroll", "Skyglass Staff",
            "Aurora Charm", "Prismatic Star", "Starlight Scroll", "Skyward Scroll", "Constellation Scroll", "Cloudwood Staff",
            "Stormstone Staff", "Polaris Staff", "Cloud Ward Charm", "Starluck Charm", "Nova Charm", "Aurora Prism",
            "Stormglass Crystal", "Starlight Crown",
        ],
        [
            "Obsidian Tonic", "Embercap Draught", "Violetflame Potion", "Eclipse Elixir", "Ashbound Scroll", "Obsidian Staff",
            "Lavaheart Charm", "Obsidian Crystal", "Cinder Script", "Furnace Ward", "Eclipse Grimoire", "Basalt Staff", "Magma Staff",
            "Eclipse Staff", "Firebound Charm", "Emberluck Charm", "Sovereign Charm", "Molten Crystal Shard", "Molten Crystal Heart",
            "Molten Crystal Crown",
        ],
    ];
}
