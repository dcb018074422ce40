/*
 * Applies account wallets and manager entitlements to local Economy objects and checks what is
 * replaced, what is kept and what is refused. Run hands one linked shop through three groups: the
 * first applies the wallet, the second checks that bad overlays leave it alone, and the last
 * renovates the shop with that wallet still in place. The other groups build their own shops.
 * Entitlements travel as one flat array with a row of managers for each location, which the
 * helpers at the end build and compare.
 */
using static Lumenbrook.QA.SuiteCheck;

namespace Lumenbrook.QA;

/// <summary>Checks, without a server, how a shop takes over an account's wallet.</summary>
public static class ServiceWalletVerification
{
    private const string Account = "test-account";
    private const int Revision = 7;
    private const int Gems = 42;
    private const int BoostSeconds = 120;
    private const int Locations = Economy.LocationCount;
    /// <summary>
    /// Also the row length of the flat entitlement array: the entry for a manager is location * 10
    /// + manager, so location 1 with manager 3 is entry 13.
    /// </summary>
    private const int Managers = 10;
    private const int Bundles = Economy.CosmeticBundleCount;
    private const int Pip = 1;
    private const int Moth = 2;
    private const int Orla = 3;
    /// <summary>
    /// The highest manager index, so together with the last location it reaches the final entry of
    /// the entitlement array, 49.
    /// </summary>
    private const int Astra = 9;
    private const int MothPrice = 35;
    private const int PremiumTheme = 3;
    private const int EarnedDecor = 5;
    private const int PremiumDecor = 6;

    /// <summary>
    /// Indices 2 to 9. The managers below Moth are free and are left out, because a server
    /// entitlement must not decide them.
    /// </summary>
    private static IEnumerable<int> PaidManagers => Enumerable.Range(Moth, Managers - Moth);

    /// <summary>One sentence for each group. Throws the text of the first failed assertion.</summary>
    public static List<string> Run()
    {
        // This shop keeps its state between the groups that receive it, so the wallet group must
        // run before the other two.
        var linkedShop = ShopWithPreviewPurchases();
        return
        [
            WalletIsAuthoritative(linkedShop),
            BadOverlaysAreRefused(linkedShop),
            EntitlementsBelongToLocations(),
            ManagersArePaidForInEachLocation(),
            RecoveryLeavesNewShopClosed(),
            RenovationKeepsAccount(linkedShop),
        ];
    }

    /// <summary>
    /// The shop arrives with Moth hired and both bundles bought, while the wallet grants Orla alone
    /// and no bundle. Moth and the premium items must therefore go, and room 0 must fall back to
    /// theme 0 and decor 0, not just lose the ownership flags.
    /// </summary>
    private static string WalletIsAuthoritative(Economy game)
    {
        ApplyAccountWallet(game);
        Assert(
            game.State.gems == Gems && !IsHired(game, Moth) && IsHired(game, Orla),
            "A server wallet must replace preview money and premium manager ownership.");
        Assert(IsHired(game, Fern) && IsHired(game, Pip), "The two free managers must remain owned.");
        Assert(
            !game.OwnsCosmeticBundle(0) && !game.OwnsDecor(PremiumDecor) && !game.OwnsTheme(PremiumTheme)
                && game.GetRoomTheme(0) == 0 && game.GetRoomDecor(0) == 0,
            "Archived premium equipment cannot survive absent server ownership.");
        Assert(
            game.OwnsDecor(EarnedDecor) && game.State.locationAchievements[0],
            "Earned decorations and confirmed achievements must remain.");
        return "Authoritative wallet replaces archived gems and premium ownership while retaining free managers and earned decorations";
    }

    /// <summary>
    /// Both overlays carry revision 8 and 500 gems, so they cannot be refused as outdated, and a
    /// partial application would show as a balance other than 42. The first has a valid array and
    /// the wrong account; the second has the right account and a one-entry array. Checking gems
    /// after the exception shows that validation comes before any change.
    /// </summary>
    private static string BadOverlaysAreRefused(Economy game)
    {
        Assert(
            Throws<InvalidOperationException>(() => ApplyNewerWallet("other-account", Entitlements((0, Orla))))
                && game.State is { servicesAccountId: Account, gems: Gems, servicesWalletRevision: Revision },
            "A foreign account cannot mutate a linked local shop.");
        Assert(
            Throws<ArgumentException>(() => ApplyNewerWallet(Account, new bool[1])) && game.State.gems == Gems,
            "Malformed server entitlements must reject before balance mutation.");
        return "Foreign account and malformed entitlement overlays reject without mutating the local wallet";

        void ApplyNewerWallet(string account, bool[] managers) =>
            game.ApplyServiceWallet(account, Revision + 1, 500, managers, new bool[Bundles], FirstBadge(), 0, 0);
    }

    /// <summary>
    /// The three grants land on entries 2, 13 and 49. Since the shops start with all paid managers
    /// hired, the overlay has to remove those it does not list as well as keep those it does.
    /// </summary>
    private static string EntitlementsBelongToLocations()
    {
        var game = ShopWithRegionalRosters();
        var owned = Entitlements((0, Moth), (1, Orla), (4, Astra));
        game.ApplyServiceWallet("regional-account", 12, 500, owned, new bool[Bundles], new bool[Locations], 0, 0);
        CheckEveryRoster(game, owned);
        CheckOwnershipAfterTravel(game, owned);
        // The travel check ended in the last location, where Astra is owned, so the active roster
        // can show that the refused ten-entry array changed nothing.
        Assert(
            Throws<ArgumentException>(() => game.ApplyServiceManagerEntitlements(new bool[Managers])) && IsHired(game, Astra),
            "The obsolete account-wide manager shape must reject without changing the current roster.");
        CheckUnvisitedLocation();
        return "Fifty manager entitlements map independently to active and saved shops; "
            + "travel preserves local hires and both free-manager choices";
    }

    private static void CheckEveryRoster(Economy game, bool[] owned)
    {
        for (var location = 0; location < Locations; location++)
        {
            // The active shop's roster is read from State.managers and the others from their saved
            // shops, so one overlay must reach both places.
            var roster = location == game.State.activeLocation ? game.State.managers : game.State.locationShops[location].managers;
            Assert(
                roster[Fern].hired == int.IsEvenInteger(location) && roster[Pip].hired == int.IsOddInteger(location),
                "Free manager choices must remain local to each shop.");
            Assert(Matches(roster, location, owned), "Paid manager ownership leaked across saved locations.");
        }
    }

    /// <summary>
    /// The loop starts with the last location active, so each step is a real journey. Entitlements
    /// are applied again on arrival, and the result must match that location's row.
    /// </summary>
    private static void CheckOwnershipAfterTravel(Economy game, bool[] owned)
    {
        for (var location = 0; location < Locations; location++)
        {
            Assert(game.TravelToLocation(location), "Visit every restored regional roster.");
            game.ApplyServiceManagerEntitlements(owned);
            Assert(Matches(game.State.managers, location, owned), "Active manager ownership changed after travel.");
        }
    }

    /// <summary>
    /// The grant is entry 32, for location 3. Applied from elsewhere it must not create that shop
    /// or hire Moth in the active one. It takes effect when applied again after the visit, and the
    /// free managers stay unhired there.
    /// </summary>
    private static void CheckUnvisitedLocation()
    {
        const int Unvisited = 3;
        var game = OpenEveryLocation();
        var owned = Entitlements((Unvisited, Moth));
        game.ApplyServiceManagerEntitlements(owned);
        Assert(
            !game.HasStoredLocationShop(Unvisited) && !IsHired(game, Moth),
            "Restoring an owned remote manager must not create its shop or grant it to the active one.");

        Assert(game.TravelToLocation(Unvisited), "Open the previously unvisited shop.");
        game.ApplyServiceManagerEntitlements(owned);
        Assert(
            IsHired(game, Moth) && !IsHired(game, Fern) && !IsHired(game, Pip),
            "Travel reapplies only this shop's paid ownership and leaves free hires optional.");
    }

    private static string ManagersArePaidForInEachLocation()
    {
        var game = OpenEveryLocation();
        game.State.gems = 500;
        for (var location = 0; location < Locations; location++)
        {
            Assert(GoTo(game, location), "Visit the local manager-price fixture.");
            // Computed before the hire, so the same figure checks both the charge and the refused
            // second hire.
            var afterHire = game.State.gems - MothPrice;
            Assert(
                !IsHired(game, Moth) && game.HireManager(Moth) && game.State.gems == afterHire,
                "Moth must still cost 35 gems in each new location.");
            Assert(!game.HireManager(Moth) && game.State.gems == afterHire, "A locally owned manager cannot charge twice.");
        }

        // The balance is shared across locations: 500 - 5 * 35 = 325.
        Assert(game.State.gems == 325, "Five separate Moth hires must retain the original total 175-gem cost.");
        return "Manager costs remain per shop: five independent Moth hires cost 35 gems each and never charge twice";
    }

    /// <summary>
    /// Both time steps, 600 and 86,400 seconds, far exceed the 120-second boost. Finding all 120
    /// seconds left shows that time does not run down a boost while the shop is closed. Rebuilding
    /// from the saved state must not open it either.
    /// </summary>
    private static string RecoveryLeavesNewShopClosed()
    {
        var game = new Economy();
        ApplyAccountWallet(game);
        game.Tick(600);
        game.AdvanceOffline(86_400);
        Assert(
            !game.IsShopOpen && game.State is { gems: Gems, boostRemaining: BoostSeconds },
            "A recovered account wallet must not start a new shop before the tutorial.");
        Assert(
            new Economy(game.State) is { IsShopOpen: false, State.servicesAccountId: Account },
            "Reconstructing a new account shop must still require the tutorial.");
        return "Recovering account currency and unlocks leaves a new shop closed until its tutorial";
    }

    /// <summary>
    /// Expects the shop as the wallet group left it, with 42 gems at revision 7. The pending
    /// location is 4 because a new save holds 0, so a lost or reset value cannot pass unnoticed.
    /// </summary>
    private static string RenovationKeepsAccount(Economy game)
    {
        const string Operation = "pending-operation";
        const int OrderOffset = 100;
        const int SpendLocation = 4;
        var state = game.State;
        state.pendingSpendId = Operation;
        state.pendingSpendKind = "manager";
        state.pendingSpendIndex = Orla;
        state.pendingSpendLocation = SpendLocation;
        state.servicesOrderOffset = OrderOffset;
        // Recipes and gold are set directly to make the shop eligible. The requirement is read
        // after the unlocks, so the gold matches the state that Renovate will judge.
        Array.ForEach(state.recipes, recipe => recipe.unlocked = true);
        state.runGoldEarned = game.RenovationRequirement();

        Assert(game.Renovate(), "Renovation fixture must be eligible.");
        // Reads the state from the game again and not through the local variable, so the check
        // still holds if Renovate replaces the object.
        Assert(
            game.State is { servicesAccountId: Account, servicesWalletRevision: Revision, gems: Gems, servicesOrderOffset: OrderOffset }
                and { pendingSpendId: Operation, pendingSpendLocation: SpendLocation, pendingSpendIndex: Orla },
            "Renovation must preserve account identity, wallet, lifetime order offset and pending request identity/location.");
        Assert(
            new SaveState().pendingSpendLocation == 0 && new Economy(game.State).State.pendingSpendLocation == SpendLocation,
            "Pending purchase location defaults to the original shop and survives reconstruction.");
        return "Renovation retains account identity and the pending operation's original shop for safe recovery";
    }

    /// <summary>
    /// The bundles are bought before the theme and decor are worn, since the room setters must
    /// succeed for premium items. The large balance pays for both bundles and differs clearly from
    /// the 42 gems that replace it.
    /// </summary>
    private static Economy ShopWithPreviewPurchases()
    {
        var game = new Economy(new SaveState { shopOpened = true, gems = 10_000, completedOrders = 21 });
        Hire(game, [Fern, Pip, Moth]);
        Assert(
            game.BuyCosmeticBundle(0) && game.BuyCosmeticBundle(1)
                && game.SetRoomTheme(0, PremiumTheme) && game.SetRoomDecor(0, PremiumDecor),
            "The linked shop fixture must buy both cosmetic bundles and wear the premium theme and decor in room 0.");
        return game;
    }

    /// <summary>
    /// All locations are unlocked but none has been travelled to yet, which the unvisited-location
    /// check depends on.
    /// </summary>
    private static Economy OpenEveryLocation() => new(new SaveState
    {
        shopOpened = true,
        locationVersion = 1,
        locationProgressVersion = 1,
        unlockedLocations = [.. Enumerable.Repeat(true, Locations)],
    });

    /// <summary>
    /// Even locations get Fern and odd ones Pip, plus all eight paid managers. The alternation
    /// exposes a roster mixed up with its neighbour's. The loop leaves the last location active.
    /// </summary>
    private static Economy ShopWithRegionalRosters()
    {
        var game = OpenEveryLocation();
        for (var location = 0; location < Locations; location++)
        {
            Assert(GoTo(game, location), "Prepare a distinct regional roster.");
            Hire(game, [int.IsEvenInteger(location) ? Fern : Pip, .. PaidManagers]);
        }

        return game;
    }

    /// <summary>
    /// Orla at location 0 is entry 3, the single manager granted.
    /// </summary>
    private static void ApplyAccountWallet(Economy game) =>
        game.ApplyServiceWallet(Account, Revision, Gems, Entitlements((0, Orla)), new bool[Bundles], FirstBadge(), BoostSeconds, 240);

    /// <summary>
    /// One flag for each location, so its length has to follow Economy.LocationCount.
    /// </summary>
    private static bool[] FirstBadge() => [true, false, false, false, false];

    /// <summary>
    /// DivRem splits an entry into quotient and remainder, that is location and manager: 49 gives
    /// (4, 9). With no arguments the array has full length and grants nothing.
    /// </summary>
    private static bool[] Entitlements(params (int Location, int Manager)[] owned) =>
        [.. Enumerable.Range(0, Locations * Managers).Select(entry => owned.Contains(Math.DivRem(entry, Managers)))];

    /// <summary>
    /// Uses the inverse of that split, location * 10 + manager, and skips the free managers.
    /// </summary>
    private static bool Matches(ManagerState[] roster, int location, bool[] owned) =>
        PaidManagers.All(manager => roster[manager].hired == owned[(location * Managers) + manager]);

    /// <summary>
    /// Skips the journey when the shop is already there, so loops can begin at the active location.
    /// </summary>
    private static bool GoTo(Economy game, int location) => game.State.activeLocation == location || game.TravelToLocation(location);

    private static bool IsHired(Economy game, int manager) => game.State.managers[manager].hired;

    /// <summary>
    /// Sets the flags directly in the active shop, bypassing HireManager and its price.
    /// </summary>
    private static void Hire(Economy game, int[] managers) => Array.ForEach(managers, manager => game.State.managers[manager].hired = true);
}
