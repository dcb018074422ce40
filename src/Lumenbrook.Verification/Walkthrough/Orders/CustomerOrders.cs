/*
 * Sells in the running shop until the five orders are complete, then claims them slot by slot
 * through the orders page, which stays open throughout. The first claim is made with a failing
 * save and the others with a working one; all go through the same outcome check. Further sales
 * afterwards show that the replacement orders progress without being claimed, and the resulting
 * state is then put through JSON.
 */
namespace Lumenbrook.QA;

/// <summary>Completes the five orders by selling, and claims them one at a time.</summary>
internal sealed class CustomerOrders : CheckFamily
{
    private const double FirstSaleSeconds = 15;
    private const double SellingSeconds = 60;
    /// <summary>
    /// Limits the wait for one slot to 200 steps of 60 seconds, or 12,000 simulated seconds.
    /// </summary>
    private const int MostSellingSteps = 200;
    private const double FurtherSalesSeconds = 120;

    private OrderAudit OrderAudit => Family<OrderAudit>();

    public Routine VerifyCustomerOrders()
    {
        CheckFirstSale();
        yield return OpenPanel("OrdersButton");
        for (var slot = 0; slot < OrderSlotCount; slot++)
        {
            SellUntilComplete(slot);
        }

        yield return RefreshAndSettle();
        yield return CaptureAndSettle("orders-complete.png");
        for (var slot = 0; slot < OrderSlotCount; slot++)
        {
            yield return VerifyClaim(slot, failSave: slot == 0);
        }

        CheckContinuedSales();
        // Runs after the further sales, so the state written out holds partly delivered orders and
        // not just fresh ones.
        RequireSurvivesJson(
            State,
            "Customer requests, credits, rewards and counters survive being written in the JSON save format and read back completely.");
        yield return CaptureAndSettle("orders.png");
        yield return ClosePopup();
    }

    private static int Delivered(SaveState state) => state.orders.Sum(order => order.delivered);

    private void CheckFirstSale()
    {
        // A separate new economy gives counters that start clean, so exactly one sale can be
        // expected whatever the running shop has sold.
        var shop = NewOpenEconomy();
        shop.Tick(FirstSaleSeconds);
        Require(
            shop.State.totalSold == 1 && Delivered(shop.State) == 1,
            "One retail sale credits exactly one matching customer order, without multiplying its progress across slots.");
    }

    private void SellUntilComplete(int slot)
    {
        // Sales for one slot can advance the others too, so a later slot may already be complete
        // when its turn comes.
        TickUntil(() => Game.CanClaimOrder(slot), SellingSeconds, MostSellingSteps);
        Require(Game.CanClaimOrder(slot), $"Actual shop sales complete customer order {slot}.");
    }

    private Routine VerifyClaim(int slot, bool failSave)
    {
        var before = Snapshot(State);
        var order = before.orders[slot];
        // Orders completed early stay open while later slots are being filled, so equality here
        // shows that surplus sales do not push progress past the request.
        Require(order.quantity == order.delivered, $"Completed order {slot} caps progress at its requested quantity.");
        // Integer division turns a slot into a page: with three orders to a page, slots 0 to 2
        // give page 0 and slots 3 and 4 give page 1.
        yield return Family<PageDrivers>().GoToOrderPage(slot / OrdersPerPage);
        yield return Click($"OrderClaim{slot}Button", failSave);
        // The outcome is the same when the save fails: a single claim keeps its reward in memory,
        // whereas a failed Collect All is rolled back.
        CheckClaimOutcome(slot, before);
        OrderAudit.CheckGlassOrderMenu();
        Family<EconomyChecks>().CheckEarnedCustomization();

        // Includes the granted reward, and serves as the baseline for both the save retry and the
        // rejected repeat.
        var after = Snapshot(State);
        if (failSave)
        {
            yield return VerifySaveRetry(after);
        }

        Require(
            !Game.ClaimOrder(slot) && !GlassClaimAvailable(slot), "The replacement order cannot grant a second reward before new sales.");
        RequireSameState(after, "A repeated claim leaves every economy and order field unchanged.");
    }

    private void CheckClaimOutcome(int slot, SaveState before)
    {
        var (claimed, replacement) = (before.orders[slot], State.orders[slot]);
        Require(
            State.gold == before.gold + claimed.goldReward
                && State.essence == before.essence + claimed.essenceReward
                && State.gems == before.gems + 1
                && State.completedOrders == before.completedOrders + 1,
            $"Order {slot} grants its exact displayed gold, essence and gem once and increments the completion count.");
        Require(
            replacement.id != claimed.id && replacement.delivered == 0 && State.orderSequence == before.orderSequence + 1,
            $"Claiming order {slot} replaces it with a new persistent request.");
    }

    private Routine VerifySaveRetry(SaveState claimed)
    {
        // Only the save is repeated. Claiming again would act on the replacement order, which has
        // no deliveries yet.
        Require(App.Save(), "The completed in-memory order can retry its isolated save without claiming again.");
        yield return RefreshAndSettle();
        RequireSameState(claimed, "Retrying a failed individual-order save preserves the exact granted rewards and replacement request.");
        OrderAudit.CheckGlassOrderMenu();
    }

    private void CheckContinuedSales()
    {
        var before = Snapshot(State);
        Game.Tick(FurtherSalesSeconds);
        for (var slot = 0; slot < OrderSlotCount; slot++)
        {
            var (earlier, order) = (before.orders[slot], State.orders[slot]);
            Require(
                order.id == earlier.id && order.delivered >= earlier.delivered && order.quantity >= order.delivered,
                $"Continued sales retain order {slot} identity and advance bounded progress.");
        }

        // Units sold must at least match units credited, since some sales may match no order.
        // Selling 7 and crediting 5 passes; selling 5 and crediting 7 would mean a unit was
        // counted twice.
        var gain = Delivered(State) - Delivered(before);
        Require(
            gain > 0 && State.totalSold - before.totalSold >= gain && State.completedOrders == before.completedOrders,
            "Automatic sales advance orders without duplicate unit credit or automatic reward claims.");
    }
}
