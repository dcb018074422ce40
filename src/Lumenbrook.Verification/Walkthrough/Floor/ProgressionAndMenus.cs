/*
 * Puts a new shop in place and runs the menu checks before the progression checks. The menu half
 * only browses, so one snapshot stays valid through the resource bar, the room picker and the
 * other tabs. The progression half hands over to other families in a fixed sequence. KeepShop
 * surrounds both halves, and the economy held from before it is compared once the scope has
 * closed.
 */
namespace Lumenbrook.QA;

/// <summary>On a fixture shop: the resource bar, the four tabs of the dock, and then the rules that bound a shop's progress.</summary>
internal sealed class ProgressionAndMenus : CheckFamily
{
    /// <summary>
    /// Balances of one, three, five and seven digits, so the label is tried with zero and with
    /// increasingly long numbers.
    /// </summary>
    private static readonly int[] EssenceProbes = [0, 125, 12345, 1234567];

    public Routine VerifyV017ProgressionAndMenus()
    {
        Require(App.IsVerification, "v0.17 uses isolated state and cannot write a player's actual save.");
        yield return ClosePopup();
        var original = Game;
        using (KeepShop())
        {
            InstallShop(NewOpenEconomy(), CounterStation);
            yield return Frame();
            Require(
                LevelCapWalkthrough.UpgradesStopAtTheirCaps() && State.orders.Length == OrderSlotCount,
                "v0.17 uses the requested 300 production, 500 retail and five-order limits.");
            // Runs first because it expects an untouched shop; nothing after it relies on this
            // method's snapshot.
            yield return VerifyMenus();
            yield return VerifyProgression();
        }

        yield return Frame();
        Require(Game == original, "v0.17 tests restore the original isolated economy for reset verification.");
    }

    private Routine VerifyMenus()
    {
        var before = Snapshot(State);
        foreach (var tab in BottomTabs)
        {
            ControlAudit.V017CheckSafeControl(FindButton(tab));
        }

        yield return VerifyResourceBar();
        yield return Family<ModernInterfaceWalkthrough>().V017VerifyModernInterface();
        yield return Family<GameplayLayoutWalkthrough>().VerifyMoonlitGlassLayout();
        yield return CaptureAndSettle("v017-resource-bar-and-bottom-tabs.png");

        // Goes through every room index, including those that are unavailable, since their absence
        // from navigation is checked as well.
        for (var room = 0; room < VisualRoomCount; room++)
        {
            yield return VerifyPickedRoom(room);
        }

        yield return Family<RoomPickerAudit>().VerifyNavigationRoomDismissal();
        RequireSameState(before, "Room tabs preview every room without purchasing or progressing the shop.");
        yield return VerifyOtherTabs();
        RequireSameState(before, "All four bottom destinations leave every game field unchanged.");
    }

    private Routine VerifyProgression()
    {
        yield return Family<BulkCollection>().V017VerifyOrders();
        yield return Family<LevelCapWalkthrough>().V017VerifyLevelCaps();
        yield return Family<ManagerReadiness>().V017VerifyManagerReadiness();
        yield return Family<LocalShopSaves>().V017VerifyLocalShopSaves();
        yield return Family<RegionalContent>().V017VerifyRegionalContent();
        yield return Family<LevelCapWalkthrough>().V017VerifyFullBufferRecovery();
    }

    private Routine VerifyResourceBar()
    {
        // The probes overwrite a saved field, so the balance is put back at the end; otherwise the
        // caller's comparison with its earlier snapshot would fail.
        var essence = State.essence;
        foreach (var balance in EssenceProbes)
        {
            State.essence = balance;
            yield return RefreshAndSettle();
            V017CheckResources();
        }

        State.essence = essence;
        yield return RefreshAndSettle();
    }

    private void V017CheckResources()
    {
        var label = Hud.Root.All<Label>().FindLast(candidate => candidate.Name == "Essence");
        Require(label != null && !string.IsNullOrWhiteSpace(label.Text), "Essence remains visible in the gameplay resource bar.");
        // Text alone is not enough: the layout must also have produced visible characters and
        // glyphs, which a label with too little room could lack. The string must equal what the
        // HUD's own formatter gives for the current balance.
        Require(
            label is { Enabled: true, Layout: { VisibleCharacterCount: > 0, VisibleGlyphCount: > 0 } }
                && label.Text == ShopHud.Number(State.essence),
            $"Essence balance {State.essence} generates visible numeric glyphs within its authored text area.");
        var wallet = FindButton("BoutiqueButton");
        // Compares the screen positions of the two nodes' local origins, not their edges, so it
        // establishes order but not a gap between them.
        Require(label.Node.ToScreen(Vector2.Zero).X < wallet.Node.ToScreen(Vector2.Zero).X, "The gem wallet sits to the right of Essence.");
        ControlAudit.V017CheckSafeControl(wallet);
    }

    private Routine VerifyPickedRoom(int room)
    {
        // Availability is worked out separately from the HUD, and the two must agree. For an
        // unavailable room the routine stops here, as there is no entry to pick.
        if (!V017ExpectedRoomAvailable(room))
        {
            Require(!Hud.IsVisualRoomAvailable(room), "An unavailable regional room stays out of gameplay navigation.");
            yield break;
        }

        yield return Click("BottomRoomsButton");
        Require(Hud.IsRoomPickerOpen && IsFloorClear, "Rooms opens a clean room picker drawer.");
        Family<RoomPickerAudit>().CheckNavigationRooms();
        // The picture is taken for the first room only, while the picker checks run for each
        // available one.
        if (room == 0)
        {
            yield return CaptureAndSettle("glass-room-picker-starter-shop.png");
        }

        yield return Family<RoomPickerAudit>().PickRoom(room);
        Require(
            Hud.ActiveRoom == room && !Hud.IsRoomPickerOpen && IsFloorClear,
            $"The room picker reaches room {room} and removes its transient drawer.");
    }

    private Routine VerifyOtherTabs()
    {
        // Moves from the map to Options to Managers, each opened from the view before it, and
        // closes the last so that the progression checks start with no popup open.
        yield return Click("BottomLocationsButton");
        Family<ModalChecks>().CheckWorldMapScope();
        yield return ClickInTurn("MapBackButton", "BottomOptionsButton");
        Require(AllActive("SoundButton", "CloseSettingsButton"), "Options opens the actual sound and save settings.");
        yield return ClickInTurn("CloseSettingsButton", "BottomManagersButton");
        // Looks for the absence of the sound button as well, because the settings drawer was open
        // just before and its controls could remain.
        Require(HasActiveButton("Manager0Button") && !HasActiveButton("SoundButton"), "Managers replaces the previous settings controls.");
        yield return ClosePopup();
    }
}
