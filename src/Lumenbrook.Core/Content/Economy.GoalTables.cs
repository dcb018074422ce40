/*
 * A table of goals known by their index, with GoalCount equal to its length. An entry holds only
 * its words and its pay: the 25 in "Sell 25 products" is text, so changing it here alters what the
 * player reads and not a value that code could test.
 */
namespace Lumenbrook.Core;

// The goals and what they pay.
public sealed partial class Economy
{
    public const int GoalCount = 8;

    public static readonly GoalDefinition[] Goals =
    [
        new("First regulars", "Sell 25 products", gold: 100, essence: 2),
        new("A flourishing bed", "Upgrade any producer to level 10", gold: 200, essence: 2),
        new("More than moonleaf", "Unlock Torchcap Draught", gold: 300, essence: 3),
        new("A helping hand", "Hire a department manager", gold: 100, essence: 3),
        new("A little stardust", "Unlock Stardust Elixir", gold: 1500, essence: 5),
        new("Well researched", "Earn 3 recipe research levels", gold: 1000, essence: 5),
        new("A complete collection", "Unlock every product offered in your current shop", gold: 5000, essence: 10),
        new("A fresh beginning", "Renovate your shop once", gold: 10_000, essence: 10),
    ];
}
