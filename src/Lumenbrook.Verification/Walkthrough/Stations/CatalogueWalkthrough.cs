/*
 * Grows a separate shop through simulated sales until its catalogue is unlocked, then installs it
 * in the running game and checks three product families on screen. GrowCatalogue works on the
 * model, and when product 8 is unlocked it passes a copy of the availability to CheckBenches,
 * which compares painted floors. VerifyFamily needs the grown shop to be installed first, because
 * it reads rates from Game and buttons from the HUD.
 */
namespace Lumenbrook.QA;

/// <summary>Unlocks a market's whole catalogue through real sales and purchases, and then visits its benches.</summary>
internal sealed class CatalogueWalkthrough : CheckFamily
{
    private const int StarwoodStaff = 5;
    private const int EmberScroll = 8;
    private const int FamilySize = 4;
    private const double SpendingMoney = 1e12;
    private const int CounterLevelsBought = 49;
    private const int ProductionLevelsBought = 24;
    private const double WaitStepSeconds = 60;
    private const int MostWaitSteps = 300;

    /// <summary>
    /// Product 8 must stay ahead of 5, because CheckBenches runs when 8 is unlocked and requires 5
    /// to be locked still. Product 0 is missing, as it is upgraded before the loop without an
    /// unlock.
    /// </summary>
    private static readonly int[] CatalogueOrder = [1, 2, 3, 4, 8, 5, 6, 7, 9, 10, 11, 12, 13, 14, 15, 16];
    private static readonly (string Name, int CraftRoom)[] Families = [("scrolls", 1), ("staffs", 2), ("charms", 3)];

    /// <summary>
    /// Builds a new array, so CheckBenches can lock a product in it without touching the shop.
    /// </summary>
    public static bool[] V015Availability(Economy shop) => [.. shop.State.recipes.Select(recipe => recipe.unlocked)];

    /// <summary>Leaves the grown shop running; the caller puts its own back.</summary>
    public Routine VerifyCatalogue()
    {
        var shop = GrowCatalogue();
        Require(
            shop.State.recipes.Length == RecipeCount && shop.CountUnlocked() == shop.OfferedRecipeCount(),
            "The verification economy unlocks every offered Zaruderud product without assigning sales or unlock flags.");
        InstallShop(shop);
        Hud.Node.Get<ShopEventNotifications>()?.Clear(preservePendingOrder: false);
        foreach (var (name, craftRoom) in Families)
        {
            yield return VerifyFamily(name, craftRoom);
        }
    }

    private Economy GrowCatalogue()
    {
        var shop = NewOpenEconomy();
        shop.State.gold = SpendingMoney;
        shop.UpgradeCounter(CounterLevelsBought);
        shop.UpgradeRoomProcessor(0, ProductionLevelsBought);
        shop.UpgradeProducer(0, ProductionLevelsBought);
        foreach (var product in CatalogueOrder.Where(shop.IsRecipeOffered))
        {
            // Waits for at most 300 steps of 60 seconds, five simulated hours for each product.
            // Running out does not fail here; the Require on UnlockRecipe below decides.
            for (var step = 0; step < MostWaitSteps && !shop.CanUnlockRecipe(product); step++)
            {
                shop.Tick(WaitStepSeconds);
            }

            Require(shop.UnlockRecipe(product), $"Real catalogue progression unlocks {Economy.Recipes[product].name}.");
            shop.UpgradeProducer(product, ProductionLevelsBought);
            shop.UpgradeRoomProcessor(Economy.RoomForRecipe(product), ProductionLevelsBought);
            if (product == EmberScroll)
            {
                CheckBenches(V015Availability(shop));
            }
        }

        return shop;
    }

    private void CheckBenches(bool[] availability)
    {
        const int CountPastEveryScroll = 17;
        Require(availability[EmberScroll] && !availability[StarwoodStaff], "The scroll branch opens before the independent staff branch.");
        using var renderer = new PixelWorkshop();
        var benches = Paint(unlockedCount: 1);
        // The same availability painted with counts of 1 and 17 must give identical pixels, which
        // shows that the count has no say once availability is given.
        Require(
            ChangedPixels(benches, Paint(CountPastEveryScroll)) == 0,
            "Explicit branching availability, rather than a prefix count, controls the four scroll benches.");
        // Paint reads this same array, so the next picture has product 8 locked.
        availability[EmberScroll] = false;
        Require(
            ChangedPixels(benches, Paint(CountPastEveryScroll)) > FloorFrames.SceneryChange,
            "Ember Scroll's independent availability visibly changes its locked bench.");

        Color32[] Paint(int unlockedCount) =>
            renderer.RenderPixels(new FloorInput { unlocked = unlockedCount, room = Scriptorium, unlockedRecipes = availability });
    }

    private Routine VerifyFamily(string name, int craftRoom)
    {
        // Crafting rooms and drawn rooms are numbered separately, hence the lookup.
        var (products, room) = (Economy.RecipesInRoom(craftRoom), CraftVisualRooms[craftRoom]);
        Require(products.Length == FamilySize, $"The {name} family contains four independently producing products.");
        yield return SwitchRoom(room);
        foreach (var product in products)
        {
            var station = ShopStations.ProducerStation(product);
            Require(
                Game.ProducerRate(product) > 0 && HasActiveButton($"Station{station}Button")
                    && PixelWorkshop.RoomForStation(station) == room,
                $"{Economy.Recipes[product].name} has an active room station and a real positive production rate.");
        }

        yield return CaptureAndSettle($"v015-family-{name}.png");
    }
}
