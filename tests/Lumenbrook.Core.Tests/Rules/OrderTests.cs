/*
 * Covers the five customer orders: how they are sized, credited with sales, claimed and replaced.
 * CreditOrderSales shares a recipe's sales among the unfilled orders for it and remembers in
 * orderCreditCursor where to go on. Claiming pays a filled order and puts a new one in its slot,
 * so tests compare order ids to see which were replaced.
 */
namespace Lumenbrook.Core.Tests;

public class OrderTests
{
    [Fact]
    public void ANewShopsOrdersShareItsSlowestRate()
    {
        var orders = new Economy().State.orders;

        Assert.Equal([(1, 9, 25), (2, 6, 17), (3, 3, 9), (4, 3, 9), (5, 3, 9)], orders.Select(o => (o.id, o.quantity, o.goldReward)));
        Assert.Equal("Professor Wisp", orders[4].customer);
    }

    [Fact]
    public void NewOrdersAskForDifferentProducts()
    {
        var orders = Shops.Grown(300, state => state.orders = []).State.orders;

        Assert.Equal([5, 6, 7, 8, 9], orders.Select(order => order.recipe));
        Assert.All(orders, order => Assert.Equal((120, 3), (order.quantity, order.essenceReward)));
    }

    [Fact]
    public void ASaleIsSpreadOverTheUnfilledOrdersInTurn()
    {
        var game = Shops.Grown(1, state => state.orders[1].recipe = state.orders[3].recipe = 1);

        // Slots 1 and 3 want recipe 1, so three units go to slots 1, 3 and 1, and the cursor rests
        // at 2. The nine units of recipe 2 find no taker and move nothing.
        game.CreditOrderSales(1, 3);
        game.CreditOrderSales(2, 9);
        Assert.Equal([0, 2, 0, 1, 0], game.State.orders.Select(order => order.delivered));
        Assert.Equal(2, game.State.orderCreditCursor);

        // Fifty units fill the two orders at 6 and 3, and the surplus credits no other order.
        game.CreditOrderSales(1, 50);
        Assert.Equal([0, 6, 0, 3, 0], game.State.orders.Select(order => order.delivered));
    }

    [Fact]
    public void ClaimingAllPaysRefillsAndKeepsTheAnnouncementsOfAnEarlierClaim()
    {
        var game = Shops.Open(state => (state.completedOrders, state.orders[0].delivered, state.orders[2].delivered) = (5, 9, 3));
        Assert.Null(game.LastDiscovery);

        Assert.Equal(2, game.ClaimAllOrders());

        // Gold is the opening 40 plus the rewards of 25 and 9. The new orders 6 and 7 take the
        // slots of the claimed ones, and the rest keep their places.
        Assert.Equal((40 + 25 + 9, 2, 2, 7), (game.State.gold, game.State.essence, game.State.gems, game.State.completedOrders));
        Assert.Equal([6, 2, 7, 4, 5], game.State.orders.Select(order => order.id));
        // The count passes 6 on its way to 7, and what either claim announced must still be
        // readable after the whole batch.
        Assert.Equal(("Teleport Scroll", "Moonlit Library + Enchanted Bookshelf"), (game.LastDiscovery, game.LastCustomizationUnlock));
        Assert.Equal(("Golden Order Trophy", 10), (game.NextDecorOrderName(), game.NextDecorOrderTarget()));
        Assert.Equal("7 / 21 orders completed", game.RareDiscoveryProgress(4));
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 4 }, 1)]
    [InlineData(new[] { 0, 2, 4 }, 3)]
    public void EveryFilledOrderCountsAsReady(int[] filled, int ready)
    {
        var game = Shops.Open(state => Array.ForEach(filled, slot => state.orders[slot].delivered = state.orders[slot].quantity));

        Assert.Equal(ready, game.ReadyOrderCount());
    }
}
