/*
 * Generates random play for property tests. Moves draws up to 80 triples of an operation number
 * and two arguments, and Apply turns each into a call on the game through the Operations table.
 * Arguments are passed on unchecked, so the game itself must cope with bad indexes and waits.
 */
using CsCheck;

namespace Lumenbrook.Core.Tests;

/// <summary>Generated play: any operation, with arguments in and out of range.</summary>
internal static class Play
{
    private static readonly double[] Waits = [0.016, 0.3, 2, 11, 45, 0, -1, double.NaN, double.PositiveInfinity];

    /// <summary>
    /// Moves takes its range from this table's length, so a new entry is drawn without further
    /// change. The cast to uint keeps a negative index in range: -2 becomes 4294967294, whose
    /// remainder by 9 is 2, which picks the wait of 2. Calls joined by a single | all run, whereas
    /// || would stop at the first success.
    /// </summary>
    private static readonly Action<Economy, int, int>[] Operations =
    [
        (game, _, b) => game.Tick(Waits[(uint)b % Waits.Length]),
        (game, _, b) => game.AdvanceOfflineWithSummary(Waits[(uint)b % Waits.Length]),
        (game, a, _) => game.TapProducer(a),
        (game, a, _) => game.TapRoomProcessor(a),
        (game, _, _) => game.TapCounter(),
        (game, a, b) => game.UpgradeProducer(a, b),
        (game, a, b) => game.UpgradeRoomProcessor(a, b),
        (game, _, b) => game.UpgradeCounter(b),
        (game, a, _) => game.UnlockRecipe(a),
        (game, a, _) => game.ResearchRecipe(a),
        (game, a, _) => game.ClaimGoal(a),
        (game, a, _) => game.ClaimOrder(a),
        (game, _, _) => game.ClaimAllOrders(),
        (game, _, _) => game.Renovate(),
        (game, a, b) => _ = game.HireManager(a) | game.ActivateManager(a),
        (game, a, b) => _ = game.UnlockLocation(a) | game.TravelToLocation(a),
        (game, a, _) => game.ClaimLocationAchievement(a),
        (game, a, b) => game.SetSpecialization(a, b),
        (game, a, b) => game.SelectRareRecipe(a, b % 2 == 0),
        (game, a, _) => game.PreviewGemBundle(a),
        (game, _, _) => game.ClaimPreviewReward(),
        (game, _, _) => game.BuyProductionBoost(),
        (game, a, b) => _ = game.UnlockTheme(a) | game.EquipTheme(a) | game.BuyCosmeticBundle(a),
        (game, a, b) => _ = game.SetRoomTheme(a, b) | game.SetRoomDecor(a, b) | game.SetMasterOption(a, b),
    ];

    /// <summary>
    /// Six draws in ten are small indexes, three reach a little past either end, and one is an
    /// extreme of int.
    /// </summary>
    public static Gen<int> Index { get; } =
        Gen.Frequency((6, Gen.Int[0, 4]), (3, Gen.Int[-2, 21]), (1, Gen.OneOf(int.MinValue, int.MaxValue)));

    public static Gen<(int Operation, int A, int B)[]> Moves { get; } =
        Gen.Select(Gen.Int[0, Operations.Length - 1], Index, Index).Array[0, 80];

    public static void Apply(this Economy game, (int Operation, int A, int B)[] moves)
    {
        foreach (var (operation, a, b) in moves)
        {
            Operations[operation](game, a, b);
        }
    }
}
