/*
 * Covers room looks from locked to earned to applied. The first routine previews looks that a
 * fresh shop has not earned, the second claims orders until the decorations are earned, and the
 * third gives each available room its own pair from the styles table. The third needs the rewards
 * of the second, since a locked look cannot be applied. It also changes the avatar and ends by
 * sending the whole customized state through a cloud payload and back.
 */
namespace Lumenbrook.QA;

/// <summary>Previews locked looks, earns the rest through orders, and gives every room a look of its own.</summary>
internal sealed class RoomCustomization : CheckFamily
{
    private const string Apply = "ApplyRoomStyleButton";
    private const int BundleDecor = 7;
    /// <summary>
    /// A total over the life of the shop, so orders claimed earlier count towards it.
    /// </summary>
    private const int OrdersForAllDecor = 21;
    /// <summary>
    /// Counted in ticks of 60 seconds, so an order gets at most 5 hours of simulated time.
    /// </summary>
    private const int MostMinutesPerOrder = 300;
    private const int Hat = (int)MasterPart.Hat;
    private const int HatCount = 5;

    /// <summary>By visual room.</summary>
    private static readonly (int Theme, int Decor)[] Styles = [(2, 1), (1, 3), (0, 4), (3, 9), (2, 6), (1, 5)];

    private bool CanApply => FindButton(Apply).IsInteractable;

    private PageDrivers Pages => Family<PageDrivers>();

    public Routine VerifyLockedCustomization()
    {
        yield return SwitchRoom(0);
        var baseline = Snapshot(State);
        yield return ClickInTurn("DecorateRoomButton", "RoomTheme1Button");
        Require(!CanApply, "An unearned theme may be previewed but cannot be applied.");
        yield return Click("DecorateTab1Button");
        yield return Pages.SelectDecorDraft(BundleDecor);
        Require(!CanApply, "A locked bundle feature may be previewed but cannot be applied.");
        yield return CaptureAndSettle("decorate-locked-preview.png");

        // Pages away and back, so that the comparison below covers paging as well as previewing.
        yield return ClickInTurn("DecorPreviousButton", "DecorNextButton");
        RequireSameState(baseline, "Locked previews and collection paging never grant, equip or charge for cosmetics.");
        yield return Click("DecorateBundlesButton");
        Require(
            AllActive("CosmeticBundle0Button", "CosmeticBundle1Button"),
            "The decoration preview routes directly to its two optional cosmetic bundle offers.");
        yield return ClosePopup();
        RequireSameState(baseline, "Closing the bundle route preserves the fresh shop and every room's default look.");
    }

    public Routine VerifyCustomizationRewards()
    {
        yield return OpenPanel("OrdersButton");
        // Each round must raise the count by exactly one or fail, so the loop cannot run on
        // without progress.
        while (State.completedOrders < OrdersForAllDecor)
        {
            // The running total chooses the slot, so the claims go round all of them in turn. With
            // 3 slots, totals of 4, 5 and 6 lead to slots 1, 2 and 0.
            yield return CompleteOrder(State.completedOrders % OrderSlotCount);
        }

        yield return CaptureAndSettle("customization-rewards.png");
        yield return ClosePopup();
    }

    public Routine VerifyRoomCustomization()
    {
        yield return VerifyDiscardedDraft();
        foreach (var room in Enumerable.Range(0, VisualRoomCount).Where(V017ExpectedRoomAvailable))
        {
            yield return StyleRoom(room);
        }

        // Must run before the cloud check, which looks for the name that this walkthrough saves.
        yield return Family<CreatorWalkthrough>().VerifyMasterCustomization(fromMenu: false);
        CheckCloudRoundTrip();
        yield return Frame();
    }

    private Routine CompleteOrder(int slot)
    {
        TickUntil(() => Game.CanClaimOrder(slot), TimeSpan.SecondsPerMinute, MostMinutesPerOrder);
        Require(Game.CanClaimOrder(slot), "Actual sales complete the next customization-reward order.");
        // Read after the wait and just before the claim, so the difference is due to the claim
        // alone.
        var (gems, claims) = (State.gems, State.completedOrders);
        yield return Pages.GoToOrderPage(slot / OrdersPerPage);
        yield return Click($"OrderClaim{slot}Button");
        Require(
            State.completedOrders == claims + 1 && State.gems == gems + 1,
            "The customization milestone is earned by a real claim that grants exactly one gem.");
        Family<EconomyChecks>().CheckEarnedCustomization();
    }

    private Routine DraftStyle(int room)
    {
        // The theme comes first and the second tab last, because the decoration can be chosen only
        // with its tab open.
        yield return ClickInTurn("DecorateTab0Button", $"RoomTheme{Styles[room].Theme}Button", "DecorateTab1Button");
        yield return Pages.SelectDecorDraft(Styles[room].Decor);
    }

    private Routine VerifyDiscardedDraft()
    {
        yield return SwitchRoom(0);
        yield return Click("DecorateRoomButton");
        var baseline = Snapshot(State);
        yield return DraftStyle(0);
        Require(FindRawImage("Room decoration preview").Texture != null, "Room decorating presents a rendered preview.");
        RequireSameState(baseline, "Selecting room theme and feature drafts does not apply or spend anything yet.");
        yield return CaptureAndSettle("decorate-preview.png");
        yield return ClosePopup();
        RequireSameState(baseline, "Closing room decoration discards its draft without changing any room.");
    }

    private Routine StyleRoom(int room)
    {
        yield return SwitchRoom(room);
        yield return Click("DecorateRoomButton");
        yield return DraftStyle(room);
        // Taken once the draft is chosen but before it is applied, then edited in this room's two
        // entries alone.
        var expected = Snapshot(State);
        (expected.roomThemes[room], expected.roomDecor[room]) = Styles[room];
        // One room is enough to prove the rollback. The draft survives the failure, so the same
        // button then applies it for real.
        if (room == 0)
        {
            yield return VerifyFailedApply();
        }

        yield return Click(Apply);
        RequireSameState(expected, $"Applying style to room {room} changes only that room's two selections and never charges again.");
        yield return ClosePopup();
        yield return CaptureAndSettle($"custom-room-{room}.png");
    }

    private Routine VerifyFailedApply()
    {
        var before = Snapshot(State);
        yield return Click(Apply, failSave: true);
        Require(!App.FailNextVerificationSave && Hud.IsPopupOpen && CanApply, "A failed room save leaves its draft available for a retry.");
        RequireSameState(before, "Failed room persistence rolls back both style selections without changing other fields.");
    }

    private void CheckCloudRoundTrip()
    {
        var customized = Snapshot(State);
        var payload = App.CreateCloudPayload();
        Require(
            payload.Contains("roomThemes") && payload.Contains("ownedCosmeticBundles") && payload.Contains("Mira Ember"),
            "The real cloud payload includes independent room styles, collection ownership and avatar identity.");
        // Reads the payload into a separate economy first, so a field lost in the text shows up
        // before the live shop is touched.
        RequireSerializedState(
            customized, new Economy(ParseSave(payload)).State, "Every customized field survives the cloud payload's JSON representation.");

        // Moves the live shop away from the payload, from hat 4 to (4 + 1) % 5 = 0 for example.
        // Without this, a restore that did nothing would pass the last comparison.
        var otherHat = (Game.GetMasterOption(Hat) + 1) % HatCount;
        Require(
            Game.SetMasterOption(Hat, otherHat) && Game.GetMasterOption(Hat) == otherHat,
            "The live shop master changes its hat before the customized payload is restored.");
        Require(
            App.TryRestoreCloud(payload),
            "A customized payload restores through the production cloud-restore boundary in the isolated session.");
        RequireSerializedState(
            customized, State, "Local cloud restoration preserves every customized and economic field without a real transfer.");
    }
}
