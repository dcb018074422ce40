/*
 * Upgrades the running shop, sells until the five orders are ready and collects them together,
 * twice. The first round uses the drawer and covers a failed save, the real claim and a rejected
 * repeat; the second uses whichever Collect All button the layout offers. V017CheckCombinedRewards
 * works out the expected totals from a snapshot taken before the click, so that snapshot must be
 * taken after selling has ended.
 */
namespace Lumenbrook.QA;

/// <summary>Collects five finished orders at once. It plays with the running shop, which must be a newly opened fixture.</summary>
internal sealed class BulkCollection : CheckFamily
{
    private const string DrawerButton = "OrderCollectAllButton";
    private const string FloorButton = "CollectAllOrdersButton";
    private const int BoughtLevels = 24;
    private const double SellingSeconds = 30;
    /// <summary>
    /// Bounds the wait so that a stalled shop fails instead of looping: 300 steps of 30 seconds
    /// make 9,000 simulated seconds.
    /// </summary>
    private const int MostSellingSteps = 300;

    public Routine V017VerifyOrders()
    {
        State.gold = 1_000_000;
        // The calls do the upgrading as well as the checking. They run left to right, and the
        // first refusal skips the rest, so the gold must be set beforehand.
        Require(
            Game.UpgradeProducer(0, BoughtLevels) && Game.UpgradeRoomProcessor(0, BoughtLevels) && Game.UpgradeCounter(BoughtLevels),
            "The order fixture earns its capacity through normal upgrades.");
        SellUntilAllReady("Real crafting, shipping and retail sales complete all five requests.");
        App.PollMilestones();
        yield return RefreshAndSettle();
        yield return VerifyBothPages();
        yield return VerifyDrawerCollection();

        SellUntilAllReady("The next five replacement requests can complete through continued sales.");
        yield return RefreshAndSettle();
        yield return UsesMoonlitGlassLayout ? CollectFromDrawer() : CollectFromFloor();
        // The negated pattern accepts both outcomes: no active button found, or a button that is
        // disabled.
        Require(
            FindActive<Button>(FloorButton) is not { IsInteractable: true },
            "The resource-bar claim action hides or disables after its rewards have been collected.");
    }

    private bool IsEnabled(string button) => FindButton(button).IsInteractable;

    private void SellUntilAllReady(string sentence)
    {
        // Waiting ends when enough orders are ready or the steps run out; the exact comparison
        // that follows turns running out into a failure.
        TickUntil(() => Game.ReadyOrderCount() >= OrderSlotCount, SellingSeconds, MostSellingSteps);
        Require(Game.ReadyOrderCount() == OrderSlotCount, sentence);
    }

    private Routine VerifyBothPages()
    {
        yield return OpenPanel("OrdersButton");
        yield return Family<PageDrivers>().GoToOrderPage(0);
        ControlAudit.V017CheckSafeControl(FindButton(DrawerButton));
        Require(
            IsEnabled("OrderNextPageButton") && !IsEnabled("OrderPreviousPageButton"),
            "Page one clearly offers the second page without wrapping backwards.");
        yield return CaptureAndSettle("v017-orders-page-one.png");

        yield return Family<PageDrivers>().GoToOrderPage(1);
        Require(
            !IsEnabled("OrderNextPageButton") && IsEnabled("OrderPreviousPageButton"),
            "Orders four and five have a visible return path and no phantom third page.");
        yield return CaptureAndSettle("v017-orders-page-two.png");
    }

    private Routine VerifyDrawerCollection()
    {
        var before = Snapshot(State);
        // A failed save must undo the whole claim. That is also why the same snapshot can serve as
        // the baseline for the successful click below.
        yield return Click(DrawerButton, failSave: true);
        RequireSameState(before, "A failed Collect All save restores every reward, request and discovery exactly.");
        Family<OrderAudit>().CheckGlassOrderMenu();

        yield return Click(DrawerButton);
        V017CheckCombinedRewards(before);
        Family<OrderAudit>().CheckGlassOrderMenu();
        Require(!IsEnabled(DrawerButton), "Collect All disables as soon as its replacement orders are unfinished.");

        // The successful claim changed the state, so the repeat needs a fresh baseline.
        var claimed = Snapshot(State);
        Require(Game.ClaimAllOrders() == 0, "A repeated bulk claim returns zero and cannot pay twice.");
        RequireSameState(claimed, "The rejected repeat bulk claim changes no saved fields.");
        yield return ClosePopup();
    }

    private Routine CollectFromDrawer()
    {
        var before = Snapshot(State);
        // This layout offers the action only in the drawer, so the floor button must be absent
        // even though orders are ready.
        Require(!HasActiveButton(FloorButton), "The compact Moonlit wallet does not duplicate the order drawer's Collect All action.");
        yield return OpenPanel("OrdersButton");
        yield return Click(DrawerButton);
        V017CheckCombinedRewards(before);
        yield return ClosePopup();
    }

    private Routine CollectFromFloor()
    {
        var before = Snapshot(State);
        ControlAudit.V017CheckSafeControl(FindButton(FloorButton));
        yield return Click(FloorButton);
        V017CheckCombinedRewards(before);
        Require(!Hud.IsPopupOpen, "The resource-bar Collect All keeps the shop floor open.");
    }

    private void V017CheckCombinedRewards(SaveState before)
    {
        // Expected totals start from the balances before the claim and grow by the finished orders
        // found in the snapshot. Two finished orders worth 40 and 60 gold would raise the expected
        // gold by 100, and gems, completions and the sequence by 2.
        var (gold, essence, count) = (before.gold, before.essence, 0);
        // Index keeps the slot number through the filter, so a finished order is compared with the
        // replacement in its own slot.
        foreach (var (slot, order) in before.orders.Index().Where(entry => entry.Item.delivered >= entry.Item.quantity))
        {
            Require(
                State.orders[slot].id != order.id && State.orders[slot].delivered == 0,
                $"Bulk collection replaces completed order {slot + 1} exactly once.");
            gold += order.goldReward;
            essence += order.essenceReward;
            count++;
        }

        // Exact equality catches a reward paid twice as well as one left out.
        Require(
            State.gold == gold
                && State.essence == essence
                && State.gems == before.gems + count
                && State.completedOrders == before.completedOrders + count
                && State.orderSequence == before.orderSequence + count,
            "Bulk collection grants the exact summed gold, essence and gems and advances request identities once each.");
    }
}
