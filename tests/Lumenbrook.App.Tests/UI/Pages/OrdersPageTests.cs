/*
 * Checks the customer orders page: whether texts fit their card, the summary, paging by keyboard,
 * and the wording without glass layouts. The shop is started by the field initialiser, so the
 * constructor can open the page at once, and tests then edit the orders in the shop's state and
 * refresh to see the result.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class OrdersPageTests : IDisposable
{
    private readonly ShopFixture shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());

    public OrdersPageTests() => Hud.OpenPage(ShopHud.Page.Orders);

    private ShopHud Hud => shop.Hud;

    private Node Card => Hud.Root.Part("Customer order 0");

    public void Dispose() => shop.Dispose();

    [Fact]
    public void EveryProductNameAndALargeRewardFitTheCard()
    {
        // A finished order with three-digit counts and a reward in the hundreds of trillions puts
        // long texts on the card.
        var order = shop.State.orders[0];
        (order.quantity, order.delivered, order.goldReward) = (120, 120, 888.88e12);
        for (var location = 0; location < Economy.LocationCount; location++)
        {
            for (var recipe = 0; recipe < Economy.Recipes.Length; recipe++)
            {
                (shop.State.activeLocation, order.recipe) = (location, recipe);
                // The state is written directly, so the card follows only after a refresh.
                Hud.Refresh();

                Assert.Equal(ShopUiIcons.Load($"product-{recipe}"), Card.Part<Image>("Product picture").Sprite);
                // A label fits when the width its text asks for is no more than the width of its
                // node.
                Assert.All(Card.All<Label>(), label => Assert.True(label.PreferredWidth <= label.Node.Size.X, label.Text));
            }
        }
    }

    [Fact]
    public void TheSummaryNamesTheNextRecipeAndDecoration() =>
        Assert.Equal("Rare recipe: 0 / 3 orders\nMoonleaf Planter at 1 order", Hud.Root.Part<Label>("Orders summary").Text);

    [Fact]
    public void TheKeyboardTurnsThePageThereAndBack()
    {
        var pageLine = Hud.Root.Part<Label>("Order page");
        // Order index 4 is on the second page (orders 4–5), so page 1 has to mention it as ready
        // elsewhere.
        shop.State.orders[4].delivered = shop.State.orders[4].quantity;
        Hud.Root.Part<Button>("OrderNextPageButton").Select();

        shop.Host.Press(Key.Enter);
        Assert.Equal("Orders 4–5 of 5   ·   2/2", pageLine.Text);

        // Nothing is selected again in between, so the focus must be on a button that leads back.
        shop.Host.Press(Key.Enter);
        Assert.Equal("Orders 1–3 of 5   ·   1/2\n1 ready on other page", pageLine.Text);
    }

    /// <summary>
    /// At 8 of 8 the gold moves from the reward line to the claim button, and the reward line keeps
    /// only the extras.
    /// </summary>
    [Theory]
    [InlineData(0, "0 / 8 sold", "120 gold\n+2 research · +1 gem", "Keep selling")]
    [InlineData(8, "8 / 8 sold · Ready!", "Also +2 research · +1 gem", "Claim 120 gold")]
    public void WithoutGlassTheCardSpellsOutItsRewards(int delivered, string progress, string reward, string action)
    {
        // Turns off each glass layout under the hud, not just the one for orders.
        Hud.Node.All<GlassLayout>().ForEach(layout => layout.configured = false);
        var order = shop.State.orders[0];
        (order.quantity, order.delivered, order.goldReward, order.essenceReward) = (8, delivered, 120, 2);

        Hud.Refresh();

        Assert.Equal(progress, Card.Part<Label>("Order progress").Text);
        Assert.Equal(reward, Card.Part<Label>("Order reward").Text);
        Assert.Equal(action, Card.Part<Label>("Label").Text);
        Assert.True(Card.Part("OrderClaim0Button").ActiveInHierarchy);
    }
}
