/*
 * Exercises saves and account rules on local data while no account service is connected.
 * CheckCloudPayloadBoundary turns the current shop into a payload, tries broken and mid-tour
 * payloads, and finally restores the first one. CheckServicesUnavailableBoutique reads the open
 * service drawer and expects every way to pay or restore to be disabled. VerifyServiceResetSafety
 * puts a made-up economy in place of the running one, resets it under three conditions and then
 * puts the running one back. The checks work on the live App, so each step starts from the state
 * that the step before has left.
 */
namespace Lumenbrook.QA;

/// <summary>How the game treats cloud copies, the boutique and a reset while no account service can be reached.</summary>
internal sealed class ServiceStateChecks : CheckFamily
{
    /// <summary>
    /// 1024 × 1024 characters. The check uses a text one character longer, 1,048,577, to land just
    /// past the limit.
    /// </summary>
    private const int LongestCloudSave = 1_048_576;
    private const int MidTourStep = 3;
    private const string FixtureAccount = "reset-fixture-account";
    private const string FixtureSpend = "pending-fixture-operation";
    private const int FixtureOrders = 7;
    /// <summary>
    /// Orders credited before this shop began. With the 7 of the fixture, a successful reset must
    /// carry 100 + 7 = 107 forward.
    /// </summary>
    private const int FixtureOffset = 100;

    /// <summary>Runs on the main menu. It ends by restoring the shop that it found, into a new economy.</summary>
    public void CheckCloudPayloadBoundary()
    {
        Require(App.IsVerification, "Cloud payload checks operate only on the isolated local test model.");
        // Taken before anything is restored, as the yardstick for all later comparisons.
        var expected = Snapshot(State);
        var json = CreatePayload(expected);
        CheckInvalidPayloads(expected, json);
        CheckMidTourPayload(expected);
        // Needed because the mid-tour check leaves its own unfinished shop in place of the one
        // that was found.
        Require(App.TryRestoreCloud(json), "The original isolated payload restores after the boundary checks.");
        RequireSerializedState(expected, State, "Cloud payload verification leaves the original pristine local fixture intact.");
    }

    public void CheckServicesUnavailableBoutique()
    {
        var scope = Hud.ActivePopup;
        Require(Hud.IsPopupOpen && scope != null, "The unavailable service boutique is a real rendered drawer.");
        Require(GlassMenuInside(scope.ScreenRect, GlassSafeArea), "The service boutique remains inside screen edges.");
        PanelAudit.CheckPreferencesSurface(scope, "Service boutique");
        ControlAudit.CheckPreferencesControls(scope);
        PanelAudit.CheckPreferencesText(scope, scope.ScreenRect);
        PanelAudit.CheckRemainingExternalLabels(scope);
        PanelAudit.GlassCheckModalEdges(PopupBackdrop, "Service boutique backdrop");

        var text = CommerceReadableText(scope);
        Require(
            CommerceContains(text, "sandbox") && (CommerceContains(text, "not configured") || CommerceContains(text, "unavailable")),
            "Service UI visibly identifies sandbox mode and missing or unavailable services.");
        CheckUnavailablePacks(scope);
        // The restore button must be present but disabled, whereas the privacy choice must not be
        // active at all.
        Require(
            !FindButton("Restore eligible purchases").IsInteractable && !HasActiveButton("Ad privacy choices"),
            "Unavailable restore and privacy controls cannot imply a connected provider.");
    }

    public void VerifyServiceResetSafety()
    {
        // Checked before the economy is replaced, so that the fixtures never meet a real store, ad
        // provider or save.
        Require(
            App is { IsVerification: true, UsesTestServices: true, Store: null, Ads: null },
            "Account reset fixtures run with no initialized native services or real save access.");
        // Kept for the finally block, which puts both back even when a check throws. The refresh
        // there is needed because the HUD would otherwise go on showing the fixture.
        var (game, failsNextSave) = (Game, App.FailNextVerificationSave);
        try
        {
            CheckResetOfAccountShop();
        }
        finally
        {
            App.FailNextVerificationSave = failsNextSave;
            App.Game = game;
            Hud.Refresh();
        }
    }

    private string CreatePayload(SaveState expected)
    {
        var json = App.CreateCloudPayload();
        // Compared after each call, because merely writing the save could fill empty slots and so
        // change the live shop.
        RequireSameState(expected, "Creating a cloud payload leaves the live shop and every empty location slot exactly unchanged.");
        Require(App.CreateCloudPayload() == json, "Repeated System.Text.Json serialization is byte-for-byte stable without creating phantom shops.");
        RequireSameState(expected, "Repeated serialization cannot materialize orders, managers or stock in empty location slots.");
        // A round trip: the text is parsed, wrapped in a new economy and compared, so a field lost
        // in writing or altered on loading shows up.
        RequireSerializedState(
            expected,
            new Economy(ParseSave(json)).State,
            "The local cloud payload contains the complete current save without altering timestamps in verification.");
        return json;
    }

    private void CheckInvalidPayloads(SaveState expected, string json)
    {
        // Both numbers must move when the schema does. Replace returns the text unchanged if it
        // finds no match, and the payload, then still valid, would be accepted and fail the check.
        var newerSchema = json.Replace("\"schemaVersion\":7", "\"schemaVersion\":8", StringComparison.Ordinal);
        // Covers a missing text, an object without content, a text that is not JSON, a schema from
        // the future and one that is too long. The state is compared after each, so a partial
        // replacement is tied to its payload.
        foreach (var payload in new[] { null, "{}", "Not JSON", newerSchema, new string('x', LongestCloudSave + 1) })
        {
            Require(!App.TryRestoreCloud(payload), "Invalid or oversized cloud payloads are rejected before replacement.");
            RequireSameState(expected, "Rejected cloud data leaves every current local field unchanged.");
        }
    }

    private void CheckMidTourPayload(SaveState original)
    {
        var midTour = Snapshot(original);
        midTour.tutorialStep = MidTourStep;
        // Two days in the past would give an open shop something to catch up on, so any offline
        // production granted during the tour would show as a difference from this record.
        midTour.lastSavedUtcTicks = Host.Clock.UtcNow.AddDays(-2).Ticks;
        Require(App.TryRestoreCloud(SaveJson.Write(midTour)), "A valid isolated mid-tour cloud payload can be restored locally.");
        Require(!Game.IsShopOpen && Hud.IsMainMenuOpen, "Restoring a closed tour does not open the business or leave the main menu.");
        RequireSerializedState(
            midTour, State, "A restored unfinished tour receives no offline production despite an older saved timestamp.");
    }

    private void CheckUnavailablePacks(Node scope)
    {
        for (var pack = 0; pack < GemPackCount; pack++)
        {
            Require(
                !FindButton($"GemBundle{pack}Button").IsInteractable,
                $"Gem pack {pack} cannot start checkout without the sandbox connection and tester gate.");
            // FindLast takes the last label of that name, should the drawer hold several.
            var price = scope.All<Label>().FindLast(label => label.Name == $"Localized store price {pack}");
            Require(
                CommerceTextVisible(price) && price.Text == "Unavailable",
                $"Gem pack {pack} displays availability instead of inventing a real-money price.");
        }
    }

    private void CheckResetOfAccountShop()
    {
        // A shop past its tour, bound to an account and with a spend still pending, so the first
        // reset has a reason to refuse.
        var fixture = App.Game = new Economy(new SaveState
        {
            shopOpened = true,
            tutorialStep = TutorialProgress.CompleteStep,
            completedOrders = FixtureOrders,
            servicesAccountId = FixtureAccount,
            servicesOrderOffset = FixtureOffset,
            pendingSpendId = FixtureSpend,
            pendingSpendKind = "boost",
        });
        App.ResetShop();
        // A refusal is recognized by the same economy object still being in place, not merely by
        // equal values.
        Require(Game == fixture && State.pendingSpendId == FixtureSpend, "Starting a new shop cannot discard a pending account spend.");

        // To none, which a save read from JSON may hold as well as the empty text.
        State.pendingSpendId = State.pendingSpendKind = null!;
        // Armed for one save only. The reset after the next is expected to succeed without the
        // flag being cleared here, so the failed save must use it up.
        App.FailNextVerificationSave = true;
        App.ResetShop();
        Require(
            Game == fixture && State is { completedOrders: FixtureOrders, servicesOrderOffset: FixtureOffset },
            "A failed new-shop save rolls back the game and retains account progress.");

        App.ResetShop();
        // The completed orders move into the offset, 100 + 7 = 107, while the count returns to 0.
        // The sum is the same before and after, so the account neither loses progress nor earns it
        // twice.
        Require(
            Game != fixture && !Game.IsShopOpen
                && State is { completedOrders: 0, servicesAccountId: FixtureAccount, servicesOrderOffset: FixtureOffset + FixtureOrders },
            "A new shop preserves the account's lifetime reward baseline while restarting gameplay and requiring its tutorial.");
    }
}
