/*
 * Walks a verification session through the rooms of the shop and checks what they show and do.
 * VerifyFreshRooms expects a new shop: it enters the available rooms, sends the shopfront to the
 * order board check and the locked rooms to the preview check, then compares the state with a
 * snapshot taken at the start. VerifyHiddenRoomProduction and CaptureExpandedRooms need a later
 * shop whose rooms already trade. The checks close the popups they open, except
 * VerifyStationRouting, which leaves that to its caller.
 */
namespace Lumenbrook.QA;

/// <summary>Walks through the shop's rooms, first while they are locked previews and again once they all trade.</summary>
internal sealed class RoomWalkthrough : CheckFamily
{
    /// <summary>By visual room.</summary>
    private static readonly string[] ExpandedCaptures =
    [
        "room-potions.png", "room-scriptorium.png", "room-staff-workshop.png",
        "room-shopfront.png", "room-charms.png", "room-crystals.png",
    ];

    /// <summary>
    /// The filter is lazy, so V017ExpectedRoomAvailable is asked again on each walk over the rooms.
    /// </summary>
    private IEnumerable<int> AvailableRooms => Enumerable.Range(0, VisualRoomCount).Where(V017ExpectedRoomAvailable);

    public Routine VerifyFreshRooms()
    {
        var before = Snapshot(State);
        foreach (var room in AvailableRooms)
        {
            yield return EnterRoom(room);
            if (room != PotionLab)
            {
                yield return room == ShopfrontRoom ? VerifyFreshOrderBoard() : VerifyLockedPreview(room);
            }
        }

        yield return VerifyStationRouting();
        // VerifyStationRouting ends with a station popup open in another room, so the popup is
        // closed and the potion lab selected again before the states are compared.
        yield return ClosePopup();
        yield return SwitchRoom(PotionLab);
        RequireSameState(before, "Exploring every room and locked preview preserves all economy and save fields.");
    }

    public Routine VerifyHiddenRoomProduction()
    {
        const double Seconds = 180;
        yield return ClosePopup();
        yield return EnterRoom(PotionLab);
        // The twin is taken before either side ticks. Both then advance by the same 180 seconds,
        // so the closing comparison exposes any result that depends on the room in view.
        var (before, twin) = (Snapshot(State), TwinOf(State));
        Game.Tick(Seconds);
        twin.Tick(Seconds);
        yield return Frame();

        Require(Hud.ActiveRoom == PotionLab, "The potion lab remains selected while hidden rooms progress.");
        var hidden = Enumerable.Range(0, RecipeCount).Where(recipe => Economy.RoomForRecipe(recipe) != PotionLab);
        // Recipes not on offer are passed over, because the check demands a strict rise in all
        // three totals.
        foreach (var recipe in hidden.Where(Game.IsRecipeOffered))
        {
            var (then, now) = (before.recipes[recipe], State.recipes[recipe]);
            Require(
                now.totalProduced > then.totalProduced && now.totalCrafted > then.totalCrafted && now.totalSold > then.totalSold,
                $"Hidden recipe {recipe} continues growing, crafting, delivering and selling while viewing another room.");
        }

        Require(
            State.totalSold > before.totalSold && State.lifetimeGold > before.lifetimeGold,
            "Room crafting and delivery routes continue supplying retail while the shopfront is hidden.");
        RequireSameState(twin.State, "Room visibility leaves the complete production and delivery simulation unchanged.");
    }

    public Routine CaptureExpandedRooms()
    {
        foreach (var room in AvailableRooms)
        {
            yield return EnterRoom(room);
            // The visual room number is the index into the capture names, so a new room needs a
            // name at its own position.
            yield return CaptureAndSettle(ExpandedCaptures[room]);
        }
    }

    private Routine EnterRoom(int room)
    {
        yield return SwitchRoom(room);
        Family<FloorChecks>().CheckRoomControls();
    }

    private Routine VerifyFreshOrderBoard()
    {
        yield return CaptureAndSettle("room-shopfront-fresh.png");
        yield return Click("OrderBoardButton");
        Require(Hud.IsPopupOpen, "The world order board opens customer orders from the main shop.");
        Require(
            State is { orders.Length: OrderSlotCount, completedOrders: 0 },
            "A new shop has five persistent, unclaimed customer requests across two pages.");
        for (var slot = 0; slot < OrderSlotCount; slot++)
        {
            yield return Family<PageDrivers>().GoToOrderPage(slot / OrdersPerPage);
            // Integer division gives the page of a slot, and a zero remainder marks the first slot
            // of a page. The reward glyphs are therefore checked once per page, while the claim
            // check runs for each slot.
            if (slot % OrdersPerPage == 0)
            {
                Family<OrderAudit>().V017CheckOrderRewardGlyphs();
            }

            Require(
                State.orders[slot].delivered == 0 && !GlassClaimAvailable(slot),
                $"New order {slot} cannot grant a reward before actual retail deliveries.");
        }

        yield return Family<PageDrivers>().GoToOrderPage(0);
        yield return CaptureAndSettle("orders-fresh.png");
        yield return ClosePopup();
    }

    private Routine VerifyLockedPreview(int room)
    {
        // Rooms have two numberings: the visual one used for switching and the crafting one used
        // by the economy and the station ids. A room missing from CraftVisualRooms would give -1
        // here, which is no valid index below.
        var craftRoom = Array.IndexOf(CraftVisualRooms, room);
        var recipe = InspectedStation.FirstRecipeInRoom(craftRoom);
        Require(!State.recipes[recipe].unlocked, $"Room {room} opens as a preview while its production is locked.");
        yield return CaptureAndSettle($"room-{room}-locked.png");
        yield return OpenStation(ProducerStationIds[recipe]);
        Require(!FindButton("UnlockButton").IsInteractable, $"Room {room} preview preserves the sequential recipe unlock gate.");
        yield return ClosePopup();

        yield return OpenStation(CraftStationIds[craftRoom]);
        // The upgrade and the tap are real attempts that must be refused. They run only after the
        // room has proved closed and its quote empty, and the snapshot comparison in
        // VerifyFreshRooms would show any change they made.
        Require(
            !Game.IsRoomOpen(craftRoom)
            && Game.QuoteRoomProcessor(craftRoom, 1).count == 0
            && !Game.UpgradeRoomProcessor(craftRoom, 1)
            && !Game.TapRoomProcessor(craftRoom),
            $"Locked room {room} cannot craft, purchase crafting levels, or accept haste.");
        Require(
            !FindButton("UnlockButton").IsInteractable, "The locked crafting popup directs expansion through the existing product gate.");
        yield return ClosePopup();
    }

    private Routine VerifyStationRouting()
    {
        Hud.SelectStation(5);
        yield return Frame();
        // Station 5 belongs to room 2 and station 4 to room 1, so the second call has to change
        // rooms again and cannot pass on the result of the first.
        Require(Hud is { SelectedStation: 5, ActiveRoom: 2 }, "Selecting a station automatically routes to its owning room.");
        Hud.OpenStation(4);
        yield return Frame();
        Require(
            Hud is { SelectedStation: 4, ActiveRoom: 1, IsStationPopupOpen: true },
            "Opening a station directly routes to its room and presents its popup.");
    }
}
