/*
 * Drives the compact station card through one continuous session in a disposable shop, by clicking
 * named buttons and then checking the HUD and the saved state. The public routine either hands
 * over to the moonlit flow or runs its private stages inside a KeepShop scope. The stages share
 * the live shop and must keep their order: the first installs a fresh economy, the middle ones
 * open and clear cards, and the last three raise, specialize and then leave the potion workshop.
 * Snapshots taken just before a click are compared afterwards, so any unintended charge or
 * progress fails the run.
 */
using System.Globalization;

namespace Lumenbrook.QA;

/// <summary>Without the moonlit layout a tap on a station shows a card that only reads, and that every way of leaving clears.</summary>
internal sealed class StationSelectionWalkthrough : CheckFamily
{
    /// <summary>
    /// Doubles as recipe index and station number: the card opened by Station4Button is checked
    /// against recipe 4.
    /// </summary>
    private const int FirstScroll = 4;

    /// <summary>
    /// Looks the component up afresh on each read, so no reference outlives a rebuilt HUD. It can
    /// be present while no card is showing, as the first stage proves, so ask HasCard whether a
    /// card is open.
    /// </summary>
    private ShopStationSelection Card =>
        Hud.Node.Get<ShopStationSelection>() ?? throw new InvalidOperationException("The station card is gone.");

    private bool HasCard => Hud.IsStationSelectionOpen;

    /// <summary>
    /// Only one of the two flows runs per call, chosen by the layout in use.
    /// </summary>
    public Routine VerifyV016NavigationAndSelection()
    {
        if (UsesMoonlitGlassLayout)
        {
            yield return Family<DirectStationWalkthrough>().VerifyMoonlitGlassDirectStationFlow();
            yield break;
        }

        Require(App.IsVerification, "v0.16 navigation uses an isolated verification economy.");
        // Held by reference so that the comparison after the scope can tell the very same economy
        // from an equal copy.
        var previous = Game;
        // The using block spans the yields, so the scope closes after the last stage and also when
        // the routine is disposed part way through a stage.
        using (KeepShop())
        {
            yield return ArriveInFreshShop();
            yield return Family<RoomTourWalkthrough>().TourRooms();
            yield return ReadProducerCards();
            yield return DismissCard();
            yield return LeaveCardBehind();
            yield return ReachSpecialization();
            yield return ChooseSpecialization();
            yield return ReadCounterCard();
        }

        yield return Frame();
        Require(Game == previous, "v0.16 verification restores the original isolated economy for the remaining regression suite.");
    }

    /// <summary>
    /// Expects the card for the given recipe to be open already and changes nothing itself. Each
    /// expected text comes from the live economy, so the same check serves locked and unlocked
    /// producers.
    /// </summary>
    public void V016CheckSelectedProducer(ShopStationSelection selection, int recipe)
    {
        var (definition, stock) = (Economy.Recipes[recipe], State.recipes[recipe]);
        Require(
            HasCard && !Hud.IsPopupOpen && Hud.SelectedStation == ShopStations.ProducerStation(recipe),
            $"Producer {recipe} opens its own read-only compact selection.");
        Require(
            CommerceContains(selection.title.Text, Game.ProductName(recipe))
                && CommerceContains(selection.level.Text, definition.ingredient)
                && selection.level.Text.Contains(stock.unlocked ? $"LEVEL {stock.level}" : "LOCKED")
                && !string.IsNullOrWhiteSpace(selection.details.Text),
            $"Producer {recipe} displays the actual regional product, ingredient and level or lock state rather than the previous selection.");
        // An unlocked producer must show its rate and a locked one its price. The rate keeps at
        // most two decimals and an invariant point, so 1.5 reads "1.5 materials / sec" and 2 reads
        // "2 materials / sec" whatever the machine's culture.
        var figure = stock.unlocked
            ? Game.ProducerRate(recipe).ToString("0.##", CultureInfo.InvariantCulture) + " materials / sec"
            : ShopHud.Number(definition.unlockCost) + " gold";
        Require(selection.details.Text.Contains(figure), $"Producer {recipe} details show the real production rate or exact unlock price.");
        Require(
            GlassMenuInside(selection.panel.ScreenRect, GlassSafeArea),
            $"Producer {recipe} compact details fit entirely within the current output safe area.");
    }

    private Routine ArriveInFreshShop()
    {
        yield return ClosePopup();
        // The popup is closed before the swap so that no drawer from the previous shop stays over
        // the new one.
        InstallShop(NewOpenEconomy(), CounterStation);
        yield return Frame();
        Require(
            Hud.Node.Get<ShopStationSelection>() is { panel: not null, title: not null, level: not null, details: not null }
                and { upgradeButton: not null, workshopButton: not null, closeButton: not null },
            "The gameplay layout binds its authored compact station details and actions.");
        Require(IsFloorClear, "Programmatic scene focus leaves the main shop clear of a selection card or upgrade drawer.");
    }

    private Routine ReadProducerCards()
    {
        yield return SwitchRoom(PotionLab);
        // Taken after entering the room and reused for the whole stage, because none of the clicks
        // that follow may alter a saved field.
        var baseline = Snapshot(State);
        yield return Click("Plot0Button");
        V016CheckSelectedProducer(Card, 0);
        Require(
            NoneActive("UpgradeButton", "TapButton", "NextGoalButton"),
            "Selecting world art shows compact details, with no upgrade drawer, haste action, or overlapping bottom recommendation.");
        RequireSameState(baseline, "Reading a producer card changes no currency, cooldown, work progress or inventory.");
        yield return CaptureAndSettle("v016-producer-selection.png");

        // Clicked while the card of producer 0 is still open, so the check also proves that the
        // old texts were replaced.
        yield return Click("Station1Button");
        V016CheckSelectedProducer(Card, 1);
        Require(
            !State.recipes[1].unlocked && Card.workshopButton.Node.ActiveInHierarchy,
            "The locked producer keeps its real unlock gate and offers only its associated workshop as a contextual destination.");
        RequireSameState(baseline, "Selecting a locked producer cannot charge for or perform its unlock.");

        yield return Click("SelectedStationUpgradeButton");
        // The card gives way to the drawer, yet the selected station stays 1: closing a card this
        // way does not clear the selection that the drawer depends on.
        Require(
            !HasCard && Hud.IsStationPopupOpen && Hud.SelectedStation == 1
                && FindActive<Button>("UnlockButton") is { IsInteractable: false },
            "Only the explicit card action opens the locked producer's real prerequisite drawer.");
        RequireSameState(baseline, "Opening unlock requirements remains free and leaves the product locked.");
        yield return ClosePopup();
    }

    /// <summary>
    /// Reopens a card before each way of dismissing it, since every attempt needs something to
    /// clear.
    /// </summary>
    private Routine DismissCard()
    {
        yield return ClickInTurn("Station0Button", "DismissStationSelectionButton");
        Require(IsFloorClear, "The card close button dismisses details without opening another page.");

        yield return Click("Plot0Button");
        // Back must be used up by the card; IsFloorClear would fail if the same press also opened
        // a drawer.
        yield return Back();
        Require(IsFloorClear, "Escape dismisses a station card before opening the Settings drawer.");

        yield return Click("Station0Button");
        yield return OpenPanel("BottomOptionsButton");
        Require(!HasCard, "Opening Settings hides the station card.");
        yield return ClosePopup();
        Require(!HasCard, "Closing Settings does not resurrect stale selection details.");
    }

    /// <summary>
    /// Covers the exits that take the player elsewhere: another room, an offline receipt and the
    /// main menu. Each one is checked again on return where a stale card could reappear.
    /// </summary>
    private Routine LeaveCardBehind()
    {
        yield return Click("Plot0Button");
        yield return SwitchRoom(Scriptorium);
        Require(!HasCard, "Room navigation dismisses details belonging to the previous room.");
        yield return Click("Station4Button");
        V016CheckSelectedProducer(Card, FirstScroll);
        yield return CaptureAndSettle("v016-locked-scroll-selection.png");

        // Plot0Button is clicked in the potion room throughout, so the route goes back there
        // before opening the next card.
        yield return SwitchRoom(PotionLab);
        yield return Click("Plot0Button");
        App.AdvanceOfflineForVerification(60);
        yield return RefreshAndSettle();
        Require(Hud.IsOfflineSummaryOpen && !HasCard, "An offline receipt hides selection details and owns input until acknowledged.");
        yield return Click("CollectOfflineButton");
        Require(!HasCard, "Collecting offline earnings does not restore a stale station card.");

        yield return ClickInTurn("Plot0Button", "MainMenuButton");
        Require(Hud.IsMainMenuOpen && !HasCard, "Returning to the separate main-menu scene removes the world selection card.");
        yield return Click("MainMenuPlayButton");
        Require(!Hud.IsMainMenuOpen && IsFloorClear, "Re-entering the shop starts with clean context rather than reviving old details.");
    }

    private Routine ReachSpecialization()
    {
        State.gold = 100_000;
        // The purchase is the left operand, so eligibility is asked only after the nine levels are
        // bought. The card must later show level 10.
        Require(
            Game.UpgradeRoomProcessor(0, 9) && Game.CanSpecialize(0),
            "The specialization fixture reaches the actual potion crafting level gate.");
        yield return RefreshAndSettle();
        Require(
            App.NextGoal.Kind != NextGoalKind.Specialization
                && NoneActive("WorkshopButton", "SelectedWorkshopOptionsButton", "Specialization1Button"),
            "An eligible workshop does not create a persistent global specialization prompt or floor action.");
        yield return SwitchRoom(PotionLab);

        // Taken after the purchase and the room change, so only the click on the workshop is
        // measured.
        var baseline = Snapshot(State);
        yield return Click("ProcessingButton");
        Require(
            HasCard && !Hud.IsPopupOpen && Hud.SelectedStation == CraftStationIds[0]
                && CommerceContains(Card.title.Text, "POTION")
                && Card.level.Text.Contains("10")
                && Card.workshopButton is { Node.ActiveInHierarchy: true, IsInteractable: true },
            "Selecting potion crafting exposes its level and context-only workshop-options action.");
        RequireSameState(baseline, "Opening the selected workshop's context does not purchase or change a mode.");
    }

    private Routine ChooseSpecialization()
    {
        yield return Click("SelectedWorkshopOptionsButton");
        Require(
            !HasCard && Hud.IsPopupOpen && HasActiveButton("Specialization1Button") && !HasActiveButton("UpgradeButton"),
            "Workshop options open directly from the selected crafting station's compact card.");
        // The expected state is a copy with one field edited. Comparing whole states then proves
        // both that the mode changed and that nothing else did.
        var expected = Snapshot(State);
        expected.workshops[0].specialization = WorkshopSpecialization.Speed;
        yield return Click("Specialization1Button");
        RequireSameState(
            expected,
            "Selecting Speed changes only the real potion workshop mode, with no currency or unrelated workshop changes.");
        yield return CaptureAndSettle("v016-context-workshop-options.png");

        yield return ClosePopup();
        Require(
            !HasCard && NoneActive("Specialization1Button", "SelectedWorkshopOptionsButton"),
            "Closing workshop options clears its temporary context controls.");
    }

    /// <summary>
    /// Runs straight after the workshop card showed its options action, which is when a leftover
    /// button would be visible on the counter's card.
    /// </summary>
    private Routine ReadCounterCard()
    {
        yield return SwitchRoom(ShopfrontRoom);
        yield return Click("RetailButton");
        Require(
            HasCard && Hud.SelectedStation == CounterStation && !Card.workshopButton.Node.ActiveInHierarchy,
            "The shop counter never inherits another station's specialization action.");
        yield return Click("DismissStationSelectionButton");
    }
}
