/*
 * Checks the running shop's economy against rules restated here, and supplies figures that other
 * routines can compare with. Everything reads the live Game and State, and nothing here puts them
 * back afterwards. CheckClosedShop must run while the shop is still closed: it takes a snapshot,
 * tries time, quotes, actions and the tutorial skip, and then requires the same state.
 * CheckEarnedCustomization compares ownership with order counts, and the remaining methods only
 * calculate or read.
 */
namespace Lumenbrook.QA;

/// <summary>Rules of the running shop that several routines check or measure, worked out apart from the game's own sums.</summary>
internal sealed class EconomyChecks : CheckFamily
{
    private const double IdleSeconds = 600;
    private const int MoonlitOrders = 6;
    private const int LastEarnedDecor = 5;

    /// <summary>
    /// Each entry returns whether the action took effect. They run on the real game, so with an
    /// open shop they could spend or change things.
    /// </summary>
    private static readonly Func<Economy, bool>[] EconomicActions =
    [
        shop => shop.TapProducer(0),
        shop => shop.TapRoomProcessor(0),
        shop => shop.TapCounter(),
        shop => shop.UpgradeProducer(0, 1),
        shop => shop.UpgradeRoomProcessor(0, 1),
        shop => shop.UpgradeCounter(1),
        shop => shop.HireManager(0),
        shop => shop.ActivateManager(0),
        shop => shop.UnlockRecipe(1),
        shop => shop.ResearchRecipe(0),
        shop => shop.ClaimGoal(0),
        shop => shop.ClaimOrder(0),
        shop => shop.Renovate(),
        shop => shop.SetSpecialization(0, (int)WorkshopSpecialization.Speed),
        shop => shop.SelectRareRecipe(0, true),
        shop => shop.PreviewGemBundle(0),
        shop => shop.ClaimPreviewReward(),
        shop => shop.BuyProductionBoost(),
        shop => shop.UnlockTheme(1),
        shop => shop.EquipTheme(1),
        shop => shop.SetRoomTheme(0, 0),
        shop => shop.SetRoomDecor(0, 0),
        shop => shop.BuyCosmeticBundle(0),
        shop => shop.UnlockLocation(1),
        shop => shop.TravelToLocation(1),
    ];

    public void CheckClosedShop()
    {
        Require(!Game.IsShopOpen, "The economic gate is closed during this tutorial check.");
        // Taken before the first tick, so the comparison at the end covers every attempt in
        // between.
        var expected = Snapshot(State);
        Game.Tick(IdleSeconds);
        Require(
            Game.AdvanceOffline(IdleSeconds) is { simulatedSeconds: 0, goldEarned: 0, goodsProduced: 0, goodsCrafted: 0, goodsSold: 0 },
            "Closed shops simulate no live or offline production, sales or earnings.");
        Require(
            Game.QuoteProducer(0, 1).count == 0 && Game.QuoteRoomProcessor(0, 1).count == 0 && Game.QuoteCounter(1).count == 0,
            "The closed shop cannot quote a purchasable upgrade before the opening tour ends.");
        // Any stops at the first action that succeeds, so a failure here means the later ones were
        // not tried.
        Require(
            !EconomicActions.Any(action => action(Game)),
            "The closed gate blocks work, spending, free hiring, rewards, preview grants and room decorating.");
        // Tried apart from the list because it takes the saved state rather than the economy.
        Require(!TutorialProgress.Skip(State), "Core tutorial state also rejects skipping a never-opened shop.");
        RequireSameState(expected, "Every blocked economic action preserves the full closed-shop snapshot.");
    }

    public void CheckEarnedCustomization()
    {
        Require(Game.OwnsTheme(CozyTheme), "An opened shop retains its freely earned Cozy theme.");
        var orders = State.completedOrders;
        for (var decor = 1; decor <= LastEarnedDecor; decor++)
        {
            // Equality works both ways: a decoration owned too early fails just like one withheld
            // too long. The loop starts at 1, so decoration 0 is not checked.
            Require(
                Game.OwnsDecor(decor) == (orders >= Economy.DecorOrderTargets[decor]),
                $"Decoration {decor} follows its actual claimed-order threshold at {orders} orders.");
        }

        Require(
            Game.OwnsTheme(MoonlitTheme) == (orders >= MoonlitOrders || State.rareRecipes[Scriptorium]),
            "Moonlit is earned from six order claims or the scroll discovery, without spending gems.");
    }

    /// <summary>Passive bonuses add up; of the active spells only the strongest counts.</summary>
    public double ExpectedManagerSpeed(int department)
    {
        // Both start at 1, so a department with no hired managers gets a speed of 1. Two hired
        // managers with passive bonuses of 0.25 and active boosts of 2 and 3 give 3 * 1.5 = 4.5.
        var (passive, boost) = (1.0, 1.0);
        // Managers and definitions are paired by position, and Zip stops at the shorter list, so
        // both must keep the same order and length.
        foreach (var (manager, definition) in State.managers.Zip(Economy.ManagerDefinitions))
        {
            if (manager.hired && definition.department == department)
            {
                passive += definition.passiveBonus;
                boost = manager.activeRemaining > 0 ? Math.Max(boost, definition.boostMultiplier) : boost;
            }
        }

        return boost * passive;
    }

    /// <summary>The rate of the department's first station.</summary>
    public double DepartmentRate(int department) => (Department)department switch
    {
        Department.Production => Game.ProducerRate(0),
        Department.Processing => Game.ProcessingRate(0),
        _ => Game.SellingRate(),
    };

    public int RoomCrafted(int craftRoom) =>
        State.recipes.Where((_, recipe) => Economy.RoomForRecipe(recipe) == craftRoom).Sum(recipe => recipe.totalCrafted);
}
