/*
 * Tests the top of the upgrade range and the recovery of a shop whose goods have piled up.
 * V017VerifyLevelCaps assigns a level just below each limit or milestone and buys the last step
 * through the HUD, then checks the quote, the text, the save and the counter art.
 * V017VerifyFullBufferRecovery installs a shop of its own, with fast production behind a starting
 * counter, and gets it selling again by clicks. UpgradesStopAtTheirCaps needs no screen, as it
 * works on a new model and shares IsAtEveryCap with the save check.
 */
namespace Lumenbrook.QA;

/// <summary>Buys every kind of station's last level, and unclogs a shop with full buffers. Neither is undone.</summary>
internal sealed class LevelCapWalkthrough : CheckFamily
{
    private const int LevelsPerPerk = 100;
    private const int FewestRunePixels = 5;

    private static readonly int[] CounterMilestones = [100, 200, 300, 400, 500];
    private static readonly Rect RunePlaque = new(249, 276, 216, 19);

    /// <summary>Whether a shop that could afford any level, and buys all that it may, ends exactly on the caps.</summary>
    public static bool UpgradesStopAtTheirCaps()
    {
        var shop = NewOpenEconomy();
        shop.State.gold = Economy.MaxGold;
        shop.UpgradeProducer(0, Economy.MaxAffordable);
        shop.UpgradeRoomProcessor(0, Economy.MaxAffordable);
        shop.UpgradeCounter(Economy.MaxAffordable);
        return IsAtEveryCap(shop.State);
    }

    /// <summary>
    /// The order matters: production is brought to its caps and the counter to 500 before the save
    /// check, which expects the three caps together.
    /// </summary>
    public Routine V017VerifyLevelCaps()
    {
        yield return VerifyProductionCaps();
        foreach (var milestone in CounterMilestones)
        {
            yield return VerifyCounterMilestone(milestone);
            CheckMilestoneText(milestone);
            yield return CaptureAndSettle($"v017-counter-level-{milestone}.png");
            yield return ClosePopup();
        }

        yield return OpenStation(CounterStation);
        Require(IsUpgradeRefused(CounterStation), "The level-500 sales counter rejects all further upgrade purchases.");
        yield return ClosePopup();
        Require(
            IsAtEveryCap(RestoreThroughJson(State).State),
            "A save reload retains the new maximums without truncating them to the old level-100 limit.");
        CheckRuneArt();
    }

    public Routine V017VerifyFullBufferRecovery()
    {
        const double RecoverySeconds = 120;
        yield return ClosePopup();
        yield return InstallCloggedShop();
        // Read once the clogged shop is installed, because totals from the shop before it would be
        // no baseline.
        var (sold, crafted) = (State.totalSold, State.recipes[0].totalCrafted);
        yield return OpenStation(CounterStation);
        yield return ClickInTurn("Bulk1Button", "UpgradeButton");
        Require(State.counter.level == 11, "A normal ten-level counter purchase provides the player's recovery action.");
        yield return Click("TapButton");
        yield return ClosePopup();
        Game.Tick(RecoverySeconds);
        Require(
            State.totalSold > sold && State.recipes[0].totalCrafted > crafted,
            "After normal counter upgrade and haste actions, retail and crafting both resume "
            + "despite the capped producer and previously full buffers.");
        yield return CaptureAndSettle("v017-full-buffer-recovered.png");
    }

    /// <summary>
    /// Looks at the counter, the first recipe and the first crafting room. An empty recipe or room
    /// list does not match.
    /// </summary>
    private static bool IsAtEveryCap(SaveState state) =>
        state is { counter.level: CounterCap, recipes: [{ level: ProductionCap }, ..], roomProcessors: [{ level: ProductionCap }, ..] };

    /// <summary>
    /// Returns the first difference found among the six parts, or null when they agree, so null is
    /// the passing result.
    /// </summary>
    private static string? PricedGoodsDifference(SaveState before, SaveState after) =>
        Difference(before.readyLots, after.readyLots, "readyLots")
        ?? Difference(before.shopLots, after.shopLots, "shopLots")
        ?? Difference(before.counter.cargo, after.counter.cargo, "counterCargo")
        ?? Difference(before.deliveries, after.deliveries, "deliveries")
        ?? Difference(before.roomProcessors, after.roomProcessors, "crafting")
        ?? Difference(before.orders, after.orders, "orders");

    /// <summary>
    /// Needs the station's popup open, since the button is looked up on screen. The model's quote
    /// and the control must both refuse.
    /// </summary>
    private bool IsUpgradeRefused(int station) =>
        new InspectedStation(Game, station).Quote(Economy.MaxAffordable).count == 0 && !FindButton("UpgradeButton").IsInteractable;

    /// <summary>
    /// Leaves the popup open, which IsUpgradeRefused, CheckMilestoneText and the pictures rely on.
    /// </summary>
    private Routine BuyOneLevel(int station)
    {
        yield return OpenStation(station);
        yield return ClickInTurn("Bulk0Button", "UpgradeButton");
    }

    /// <summary>
    /// Places each level at 299, one below the cap, so a single real click reaches 300 and the
    /// refusal can be checked straight after.
    /// </summary>
    private Routine VerifyProductionCaps()
    {
        (State.gold, State.recipes[0].level) = (GoldCeiling, ProductionCap - 1);
        yield return BuyOneLevel(ProducerStationIds[0]);
        Require(
            State.recipes[0].level == ProductionCap && IsUpgradeRefused(ProducerStationIds[0]),
            "Ingredient upgrades reach 300 through the real button and stop at 300.");
        yield return CaptureAndSettle("v017-production-level-300.png");

        (State.gold, State.roomProcessors[0].level) = (GoldCeiling, ProductionCap - 1);
        yield return BuyOneLevel(CraftStationIds[0]);
        Require(
            State.roomProcessors[0].level == ProductionCap && IsUpgradeRefused(CraftStationIds[0]),
            "Crafting upgrades reach 300 through their own button and stop at 300.");
    }

    private Routine VerifyCounterMilestone(int milestone)
    {
        (State.gold, State.counter.level) = (GoldCeiling, milestone - 1);
        // Taken one level below the milestone and before the purchase: for 300, the capacity is
        // that of level 299. Afterwards CounterPerkCount must be 300 / 100 = 3.
        var (capacity, futureValue, before) = (Game.CounterBatchSize(milestone - 1), Game.CraftedValue(0), Snapshot(State));
        yield return BuyOneLevel(CounterStation);
        Require(
            State.counter.level == milestone
            && Game.CounterPerkCount() == milestone / LevelsPerPerk
            && Game.CounterBatchSize(milestone) > capacity
            && Game.CraftedValue(0) > futureValue,
            $"Counter milestone {milestone} grants both real retail capacity and increased value for newly crafted stock.");
        // Goods and orders priced before the purchase must keep their values. No Tick may come
        // between, as production would change these parts too.
        Require(
            PricedGoodsDifference(before, State) == null,
            $"Counter milestone {milestone} leaves issued order quotes and existing priced stock unchanged.");
    }

    private void CheckMilestoneText(int milestone)
    {
        if (!UsesMoonlitGlassLayout)
        {
            Require(
                VisibleTextIncludes(Game.CounterPerkDescription()),
                $"The counter drawer shows the earned capacity and value perks at {milestone}.");
            return;
        }

        var title = Hud.Node.Get<ShopMoonlitGlassLayout>()?.stationMilestoneTitle?.Text ?? "";
        var next = Game.NextCounterMilestone(milestone);
        Require(
            milestone == CounterCap
                ? title == "All milestones reached" && VisibleTextIncludes("All 5 counter perks unlocked")
                : title.Contains($"{next}")
                    && VisibleTextIncludes($"Batch {Game.CounterBatchSize(milestone)} → {Game.CounterBatchSize(next)}"),
            $"The compact counter drawer shows the actual next batch milestone, or the completed cap at {milestone}.");
    }

    /// <summary>
    /// Starts from level 99 and compares each picture with the one before it, so 200 must add to
    /// what 100 drew. Counting inside RunePlaque keeps changes elsewhere in the room out of the
    /// result.
    /// </summary>
    private void CheckRuneArt()
    {
        using var renderer = new PixelWorkshop();
        renderer.SetCounterLevel(LevelsPerPerk - 1);
        var previous = renderer.RenderStyle(ShopfrontRoom);
        foreach (var milestone in CounterMilestones)
        {
            renderer.SetCounterLevel(milestone);
            var next = renderer.RenderStyle(ShopfrontRoom);
            Require(
                V017ChangedInside(previous, next, PixelWorkshop.Width, PixelWorkshop.Height, RunePlaque) > FewestRunePixels,
                $"Counter milestone {milestone} adds visible rune art to the actual shop counter.");
            previous = next;
        }

        SavePicture(renderer.Texture!, "v017-counter-five-runes-art.png");
    }

    /// <summary>
    /// Buying 299 levels from level 1 brings producer and crafting to 300 while the counter stays
    /// as it began. Then 28,800 seconds, eight hours, pile up goods faster than it can sell them.
    /// </summary>
    private Routine InstallCloggedShop()
    {
        const double NightSeconds = 28_800;
        var shop = NewOpenEconomy();
        shop.State.gold = GoldCeiling;
        Require(
            shop.UpgradeProducer(0, ProductionCap - 1) && shop.UpgradeRoomProcessor(0, ProductionCap - 1),
            "The full-buffer fixture buys the actual maximum production levels.");
        shop.Tick(NightSeconds);
        InstallShop(shop, CounterStation);
        yield return Frame();

        var goods = State.recipes[0];
        // One buffer exactly at its capacity is enough, whichever of the three it is.
        Require(
            goods.raw == Game.RawCapacity(0) || goods.ready == Game.ReadyCapacity(0) || goods.finished == Game.FinishedCapacity(0),
            "Actual fast production fills at least one finite buffer behind the slow starting counter.");
    }
}
