/*
 * Plays one rich test shop through the markets in order and checks that each stands on its own,
 * with its prices, products, names, manager roster and badge. For each market,
 * V017VerifyRegionalContent enters it, checks it while nothing has been bought, sells its
 * catalogue until the badge is earned, photographs the rooms and claims the badge on the map. That
 * order matters, because prices are compared as they stand on arrival and the claim needs the
 * sales. The loop ends in the last market, which VerifyLastMarket then inspects as it was left.
 */
namespace Lumenbrook.QA;

/// <summary>Unlocks, sells and photographs the whole catalogue of each market in turn, and claims its badge on the map.</summary>
internal sealed class RegionalContent : MarketFamily
{
    private const string ClaimBadge = "MapAchievementClaimButton";
    private const int RoomsInMarket = 4;
    private const int ProductsInRoom = 4;
    private const int BadgeCounterLevel = 100;
    /// <summary>
    /// WorkUntil advances in steps of 30 seconds, so 600 steps bound one wait at 18,000 seconds of
    /// shop time, or five hours.
    /// </summary>
    private const int MostSteps = 600;

    private static readonly int[] MoltenCrystals = [17, 18, 19];

    private (double Upgrade, double Product) Prices => (Game.QuoteProducer(0, 1).cost, Game.RecipeUnlockCost(1));

    /// <summary>Leaves its shop running; the caller puts its own back.</summary>
    public Routine V017VerifyRegionalContent()
    {
        yield return ClosePopup();
        var shop = NewOpenEconomy();
        shop.State.gold = GoldCeiling;
        Array.Fill(shop.State.unlockedLocations, true);
        App.Game = shop;
        (double Upgrade, double Product) previousPrices = default;
        for (var market = 0; market < LocationCount; market++)
        {
            yield return EnterMarket(market);
            CheckNewMarket(market, previousPrices);
            // Taken before SellCatalogue buys anything, so the next market is compared with this
            // one as it was on arrival.
            previousPrices = Prices;
            yield return SellCatalogue(market);
            yield return PhotographRooms(market);
            // ClaimOnMap below still needs a claimable badge in market 0, so this routine has to
            // leave that badge uncollected.
            if (market == 0)
            {
                yield return Family<GuildBadgeClaim>().VerifyRemainingGuildBadgeClaim();
            }

            yield return ClaimOnMap(market);
        }

        yield return VerifyLastMarket();
    }

    /// <summary>
    /// An offered product counts when all three totals are nonzero, so one that was produced and
    /// crafted but has totalSold 0 keeps the result false. With nothing offered the answer would be
    /// true, but CheckNewMarket has already required sixteen offered products.
    /// </summary>
    private static bool V017AllOfferedSold(Economy shop) => Enumerable.Range(0, RecipeCount)
        .Where(shop.IsRecipeOffered)
        .All(product => shop.State.recipes[product] is { totalProduced: not 0, totalCrafted: not 0, totalSold: not 0 });

    private Routine EnterMarket(int market)
    {
        if (market > 0)
        {
            Require(Game.TravelToLocation(market), $"The regional content fixture enters market {market}.");
        }

        InstallShop(Game, CounterStation);
        yield return Frame();
        yield return Family<RoomPickerAudit>().VerifyNavigationRegionalRooms(market);
    }

    private void CheckNewMarket(int market, (double Upgrade, double Product) previous)
    {
        Require(
            Game.OfferedRecipeCount() == RoomsInMarket * ProductsInRoom
                && Economy.FeaturedRooms(market).Length == RoomsInMarket
                && Game.CountManagers() == 0,
            $"New market {market} has four production rooms, sixteen products and its own unstaffed manager roster.");
        // Market 0 has no predecessor and passes by the first operand. From market 1 on, both
        // prices must be strictly higher, and an equal price fails.
        Require(
            market == 0 || (Prices.Upgrade > previous.Upgrade && Prices.Product > previous.Product),
            $"Market {market} raises both station upgrade prices and product unlock costs over the previous region.");
    }

    private Routine SellCatalogue(int market)
    {
        // The upgrade calls take the number of levels to add, so a station at level 1 needs 99 for
        // level 100 and 24 for level 25. The && chain stops at the first refused purchase, and the
        // requirement then fails.
        Require(
            Game.UpgradeCounter(BadgeCounterLevel - 1)
                && Game.UpgradeProducer(0, WorkingLevel - 1)
                && Game.UpgradeRoomProcessor(0, WorkingLevel - 1),
            "The regional fixture buys counter level 100 and starter production through real upgrade quotes.");
        CheckProductNames(market);
        foreach (var product in Enumerable.Range(1, RecipeCount - 1).Where(Game.IsRecipeOffered))
        {
            UnlockProduct(product);
        }

        WorkUntil(IsBadgeEarned, MostSteps);
        Require(
            IsBadgeEarned(),
            $"Every one of market {market}'s sixteen products is actually gathered, crafted, delivered and sold before its regional achievement.");
        // Hiring here gives the next market something to disprove: CheckNewMarket demands a
        // manager count of zero there.
        Require(
            Game.HireManager(Fern) && Game.ActivateManager(Fern),
            "Each region hires and casts its own free Fern without inheriting the previous shop's roster.");
        App.PollMilestones();
        yield return RefreshAndSettle();

        bool IsBadgeEarned() => Game.CanClaimLocationAchievement(market) && V017AllOfferedSold(Game);
    }

    private void CheckProductNames(int market)
    {
        // One set spans the rooms of this market, so a name repeated in another of its rooms fails
        // too. A new set per call lets different markets share names.
        var names = new HashSet<string>();
        foreach (var room in Economy.FeaturedRooms(market))
        {
            var products = Economy.RecipesInRoom(room);
            Require(
                products.Length == ProductsInRoom, $"Featured production room {room} contains exactly four distinct sellable products.");
            foreach (var name in products.Select(product => Game.ProductName(product)))
            {
                Require(names.Add(name), $"Regional merchandise has a distinct name: {name}.");
            }
        }
    }

    private void UnlockProduct(int product)
    {
        WorkUntil(() => Game.CanUnlockRecipe(product), MostSteps);
        Require(Game.UnlockRecipe(product), $"Real regional sales unlock {Game.ProductName(product)}.");
        Require(Game.UpgradeProducer(product, WorkingLevel - 1), "The newly unlocked regional producer buys level 25.");
        // Products share their room: the first one unlocked in a room at level 1 buys 24 levels,
        // and later ones find level 25 there and buy nothing.
        RaiseWorkshop(Economy.RoomForRecipe(product), "The regional workshop independently buys its level-25 crafting capacity.");
    }

    private Routine PhotographRooms(int market)
    {
        yield return CaptureAndSettle($"v017-market-{market}-hud.png");
        foreach (var room in Economy.FeaturedRooms(market))
        {
            yield return SwitchRoom(CraftVisualRooms[room]);
            yield return CaptureAndSettle($"v017-market-{market}-production-{room}.png");
        }

        yield return SwitchRoom(ShopfrontRoom);
    }

    private Routine ClaimOnMap(int market)
    {
        yield return SelectOnMap(market);
        MapAudit.CheckNavigationMap();
        Require(
            FindButton(ClaimBadge).IsInteractable && VisibleTextIncludes(Game.LocationAchievementName(market)),
            "The selected market displays its own earned regional achievement and claim action.");
        var before = Snapshot(State);
        // This click claims while saving is made to fail. The state must come back unchanged, gems
        // included, which also leaves the badge claimable for the real click below.
        yield return Click(ClaimBadge, failSave: true);
        MapAudit.CheckNavigationMap();
        RequireSameState(before, "A failed regional achievement save preserves its ownership and exact gem balance.");

        yield return Click(ClaimBadge);
        Require(
            Game.LocationAchievementClaimed(market) && State.gems == before.gems + Game.LocationAchievementReward(market),
            "The regional achievement pays its exact one-time gem reward.");
        MapAudit.CheckNavigationMap();
        var claimed = Snapshot(State);
        // The second claim is tried on the economy itself as well as read from the button, because
        // a disabled button alone would not prove that the economy refuses to pay.
        Require(
            !Game.ClaimLocationAchievement(market) && !FindButton(ClaimBadge).IsInteractable,
            "An already collected regional achievement cannot pay twice.");
        RequireSameState(claimed, "The rejected duplicate regional reward changes no save fields.");
        yield return CaptureAndSettle($"v017-market-{market}-map-badge.png");
        yield return Click(MapBack);
    }

    private Routine VerifyLastMarket()
    {
        foreach (var product in MoltenCrystals)
        {
            var name = Game.ProductName(product);
            Require(
                name.StartsWith("Molten Crystal", StringComparison.Ordinal) && State.recipes[product].totalSold > 0,
                $"The final region sells distinct Molten Crystal offering {name}.");
            yield return OpenStation(ShopStations.ProducerStation(product));
            Require(VisibleTextIncludes(name), "The new crystal station's actual upgrade drawer identifies its own regional offering.");
            yield return CaptureAndSettle($"v017-molten-crystal-{product}.png");
            yield return ClosePopup();
        }

        yield return OpenPanel("GoalsButton");
        // ClaimOnMap has already collected the last market's badge, so the goals panel must show
        // its name beside a claim button that is present but disabled.
        Require(
            VisibleTextIncludes(Game.LocationAchievementName(LocationCount - 1))
                && !FindButton("RegionAchievementClaimButton").IsInteractable,
            "Guild Goals exposes the same collected regional achievement without a duplicate payment.");
        yield return ClosePopup();
    }
}
