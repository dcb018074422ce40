/*
 * A table of managers known by their index, each tied to one Department. An entry joins a lasting
 * passiveBonus with a boost that has its own strength, duration and cooldown, so the managers of
 * one department differ in rhythm as well as in price. Production and Processing have three each
 * and Retail has four.
 */
namespace Lumenbrook.Core;

// The managers for hire.
public sealed partial class Economy
{
    /// <summary>
    /// Must equal the number of definitions below.
    /// </summary>
    public const int ManagerCount = 10;

    /// <summary>
    /// The first two cost no gems, and the rest rise in price. Strong boosts are short: taking the
    /// multiplier less one times the duration, Fern's gives 2 x 30 = 60, Orla's weaker but longer
    /// one 1 x 90 = 90, and Cinder's burst 4 x 12 = 48. Here portraitIndex equals the position in
    /// the table, but it is stored apart, so moving an entry does not change its portrait.
    /// </summary>
    public static readonly ManagerDefinition[] ManagerDefinitions =
    [
        new("Fern", "Herbalist", "Coaxes every ingredient source into a lively growth spell.", Department.Production,
            gemCost: 0, portraitIndex: 0, passiveBonus: 0.2, boostMultiplier: 3, duration: 30, cooldown: 90),
        new("Pip", "Alchemist", "Keeps crafting teams and couriers working in harmony.", Department.Processing,
            gemCost: 0, portraitIndex: 1, passiveBonus: 0.2, boostMultiplier: 3, duration: 30, cooldown: 90),
        new("Moth", "Merchant", "Draws a crowd to the counter for a brisk selling spell.", Department.Retail,
            gemCost: 35, portraitIndex: 2, passiveBonus: 0.2, boostMultiplier: 3, duration: 30, cooldown: 90),
        new("Orla", "Timekeeper", "Sustained growth magic for a longer production push.", Department.Production,
            gemCost: 60, portraitIndex: 3, passiveBonus: 0.15, boostMultiplier: 2, duration: 90, cooldown: 180),
        new("Bramble", "Quartermaster", "A steady workshop rally that also hastens every delivery.", Department.Processing,
            gemCost: 75, portraitIndex: 4, passiveBonus: 0.15, boostMultiplier: 2, duration: 90, cooldown: 180),
        new("Nyx", "Broker", "A long customer rush helps clear stocked shelves.", Department.Retail,
            gemCost: 90, portraitIndex: 5, passiveBonus: 0.15, boostMultiplier: 2, duration: 90, cooldown: 180),
        new("Cinder", "Sunwitch", "A brief burst of sunlight rapidly gathers materials.", Department.Production,
            gemCost: 120, portraitIndex: 6, passiveBonus: 0.3, boostMultiplier: 5, duration: 12, cooldown: 90),
        new("Vesper", "Runesmith", "An intense rune pulse accelerates crafting and dispatch.", Department.Processing,
            gemCost: 150, portraitIndex: 7, passiveBonus: 0.3, boostMultiplier: 4, duration: 20, cooldown: 120),
        new("Solstice", "Auctioneer", "A short, dazzling auction sells delivered goods quickly.", Department.Retail,
            gemCost: 180, portraitIndex: 8, passiveBonus: 0.3, boostMultiplier: 5, duration: 12, cooldown: 90),
        new("Astra", "Grand Enchanter", "A lasting retail enchantment supports a busy shop.", Department.Retail,
            gemCost: 240, portraitIndex: 9, passiveBonus: 0.5, boostMultiplier: 2.5, duration: 120, cooldown: 240),
    ];
}
