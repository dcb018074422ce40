/*
 * Tours a fixture shop on the Moonlit Glass layout: room by room to the far end, back again, then
 * through the upgrade and orders drawers. One snapshot, taken once the fixture is ready, is
 * compared after the walks and again after the drawers, so a change in either part is caught. The
 * walks depend on each other, as the return starts where the outward one stops. Layout
 * measurements are delegated to the audit families.
 */
namespace Lumenbrook.QA;

/// <summary>Walks the moonlit shop from end to end with its arrows, then looks into the upgrade and orders drawers.</summary>
internal sealed class GameplayLayoutWalkthrough : CheckFamily
{
    private static readonly string[] UpgradeControls = ["UpgradeButton", "Bulk0Button", "Bulk1Button", "Bulk2Button", "TapButton"];

    private GameplayLayoutAudit Audit => Family<GameplayLayoutAudit>();

    public Routine VerifyMoonlitGlassLayout()
    {
        // With any other layout the routine ends here without installing a shop or checking
        // anything.
        if (!UsesMoonlitGlassLayout)
        {
            yield break;
        }

        Require(App.IsVerification, "Moonlit Glass checks operate only on an isolated verification session.");
        using (KeepShop())
        {
            var shop = NewOpenEconomy();
            // A new shop does not have to offer every room, so access is granted to all of them
            // before the shop is installed and the snapshot taken.
            Array.Fill(shop.State.retainedRoomAccess, true);
            InstallShop(shop, CounterStation);
            yield return Frame();

            var before = Snapshot(State);
            Require(V017AvailableRoomOrder.Length == VisualRoomCount, "The edge-arrow fixture exposes all six real room destinations.");
            yield return WalkToLastRoom();
            yield return WalkHome();
            RequireSameState(
                before,
                "Both complete edge-arrow routes preserve gold, production, inventory, orders and every other saved field.");
            yield return CaptureAndSettle("moonlit-glass-shop.png");

            yield return VisitUpgradeDrawer();
            yield return VisitOrders();
            RequireSameState(before, "Browsing compact upgrades and both order pages spends nothing and advances no work.");
            Require(LevelCapWalkthrough.UpgradesStopAtTheirCaps(), "The visual refresh preserves the 500 counter and 300 production caps.");
        }

        yield return Frame();
    }

    private Routine WalkToLastRoom()
    {
        foreach (var room in V016RoomOrder)
        {
            yield return SwitchRoom(room);
            Family<FloorChecks>().V016CheckRoomArrows();
            Audit.GlassCheckScreenEdges();
        }

        // Pushes once more in the forward direction from the last room and expects to remain
        // there.
        yield return Family<RoomTourWalkthrough>()
            .PushPastEnd(1, V016RoomOrder[^1], "The final room's edge arrow cannot wrap to the shop.");
    }

    private Routine WalkHome()
    {
        // Enumerable.Reverse yields a new sequence and leaves the shared order array untouched.
        // Its first entry is the room where the outward walk ended.
        foreach (var room in Enumerable.Reverse(V016RoomOrder))
        {
            yield return SwitchRoom(room);
            Audit.GlassCheckScreenEdges();
        }

        yield return Family<RoomTourWalkthrough>().PushPastEnd(-1, ShopfrontRoom, "The first room's edge arrow cannot wrap to crystals.");
    }

    private Routine VisitUpgradeDrawer()
    {
        yield return OpenStation(CounterStation);
        Audit.GlassCheckDrawer(left: false);
        foreach (var control in UpgradeControls)
        {
            ControlAudit.V017CheckSafeControl(FindButton(control));
        }

        yield return CaptureAndSettle("moonlit-glass-upgrade.png");
        yield return ClosePopup();
    }

    private Routine VisitOrders()
    {
        string[] pictures = ["moonlit-glass-orders.png", "moonlit-glass-orders-page-two.png"];
        yield return OpenPanel("OrdersButton");
        // Index pairs each picture with its position, so the first file shows page 0 and the
        // second page 1; the array also sets how many pages are visited.
        foreach (var (page, picture) in pictures.Index())
        {
            yield return Family<PageDrivers>().GoToOrderPage(page);
            Audit.GlassCheckDrawer(left: true);
            Audit.GlassCheckOrderRewards();
            yield return CaptureAndSettle(picture);
        }

        yield return ClosePopup();
    }
}
