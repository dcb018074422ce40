/*
 * Shows a summary of the selected station and leads from it to the station's page or the workshop
 * options. A tap calls Request, which sets a flag; the next Refresh shows the card if the room
 * controls are usable, and later ones rewrite its figures. Dismiss clears the flag and hides the
 * panel. On a screen without a ShopStationSelection component the card stays closed.
 */
using Lumenbrook.Core;
using Lumenbrook.Runtime;
using static Lumenbrook.UI.ShopText;
using static Lumenbrook.UI.StationQueries;

namespace Lumenbrook.UI;

/// <summary>Sums up a tapped station on a small card, on a screen whose taps do not open the station's page at once.</summary>
internal sealed class StationCard(ShopHud hud) : ScreenPart(hud)
{
    private ShopStationSelection? stationSelection;
    /// <summary>
    /// Stays set while the card is open, because Refresh dismisses a card that has no request
    /// behind it.
    /// </summary>
    private bool selectionRequested;

    public bool IsOpen => stationSelection?.panel.ActiveInHierarchy ?? false;

    /// <summary>
    /// Checked again at the click, since the controls may have become unusable after the last
    /// refresh.
    /// </summary>
    private bool TakesClicks => IsOpen && Hud.Rooms.CanUseRoomControls;

    public override void Initialize()
    {
        stationSelection = Hud.Node.Get<ShopStationSelection>();
        stationSelection?.upgradeButton.Clicked += OpenSelectedStationUpgrade;
        stationSelection?.workshopButton.Clicked += OpenSelectedWorkshopOptions;
        stationSelection?.closeButton.Clicked += Dismiss;
        Dismiss();
    }

    public void Request() => selectionRequested = true;

    public void Dismiss()
    {
        selectionRequested = false;
        stationSelection?.panel.SetActive(false);
    }

    public override void Refresh()
    {
        if (selectionRequested && stationSelection != null && Hud.Rooms.CanUseRoomControls && !Hud.IsRoomTransitioning)
        {
            Show(stationSelection, Hud.SelectedStation);
        }
        else
        {
            // A room change or a covering layer also clears the request, so the card does not come
            // back by itself afterwards.
            Dismiss();
        }
    }

    private void Show(ShopStationSelection card, int station)
    {
        // A negative recipe means that the station produces nothing; it is then the counter or a
        // workshop.
        var recipe = ShopStations.ProducerRecipe(station);
        var open = Game.StationOpen(station);
        var isCounter = station == ShopStations.Counter;
        var department = recipe >= 0 ? Economy.Recipes[recipe].ingredient : isCounter ? "SALES" : "WORKSHOP";
        card.panel.SetActive(true);
        card.panel.BringToFront();
        card.title.Text = Game.StationName(station);
        card.level.Text = $"{department} · {(open ? $"LEVEL {Game.StationLevel(station)} / {StationMaxLevel(station)}" : "LOCKED")}";
        // The locked case comes first, so a closed station shows its unlock progress and cost
        // whatever its kind.
        card.details.Text =
            !open ? LockedDetails(UnlockRecipeForStation(station))
            : recipe >= 0 ? ProducerDetails(recipe)
            : isCounter ? CounterDetails()
            : WorkshopDetails(ShopStations.CraftRoom(station));
        card.upgradeButton.SetHint(open ? "Station upgrades" : "Unlock requirements");
        // The counter has no workshop options; the click handler repeats this rule.
        card.workshopButton.SetActive(!isCounter);
    }

    private string LockedDetails(int recipe) => $"{Game.UnlockProgress(recipe)}\nUnlock: {Number(Game.RecipeUnlockCost(recipe))} gold";

    private string ProducerDetails(int recipe)
    {
        var stock = State.recipes[recipe];
        return $"{RateNumber(Game.ProducerRate(recipe))} materials / sec · {Number(Game.CraftedValue(recipe))} gold / item\n"
            + $"Materials {Number(stock.raw)}/{Number(Game.RawCapacity(recipe))} · Ready {Number(stock.ready)}"
            + $" · Shop {Number(stock.finished)}";
    }

    private string CounterDetails() =>
        $"{RateNumber(Game.SellingRate())} sales / sec\n"
        + $"Shop stock {Number(Game.ShopStock())} · Serving {BatchTotal(State.counter.batch)}";

    private string WorkshopDetails(int room) =>
        $"{RateNumber(Game.ProcessingRate(room))} crafts / sec · {RateNumber(Game.DeliveryRate(room))} deliveries / sec\n"
        + $"Ready {Number(Game.ReadyInRoom(room))} · In transit {BatchTotal(State.deliveries[room].batch)}";

    private void OpenSelectedStationUpgrade()
    {
        if (TakesClicks)
        {
            Hud.OpenStation(Hud.SelectedStation);
        }
    }

    private void OpenSelectedWorkshopOptions()
    {
        if (TakesClicks && Hud.SelectedStation != ShopStations.Counter)
        {
            // The workshop is derived from the room on screen, not from the selected station.
            Hud.OpenWorkshop(ShopRooms.CraftRoomForVisual(Hud.ActiveRoom));
        }
    }
}
