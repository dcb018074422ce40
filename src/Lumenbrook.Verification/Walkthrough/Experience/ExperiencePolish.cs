/*
 * Runs the experience checks on a temporary shop and then puts the kept one back. The order
 * matters: the running shop is kept first, then replaced by a closed one for the offline check and
 * by an open one for everything else. The later steps share that open shop, and each closes the
 * popups it opened so that the next can reach its buttons.
 */
namespace Lumenbrook.QA;

/// <summary>The next-goal chip, the offline receipt, the effects and the compact pages, on a shop of their own.</summary>
internal sealed class ExperiencePolish : CheckFamily
{
    private const double LongestEffectSeconds = 1.15;

    public Routine VerifyExperiencePolish()
    {
        Require(App.IsVerification, "Experience checks use the isolated verification session.");
        Family<MobileMetricsAudit>().VerifyMobileLayoutMetrics();
        // Disposed by hand further down and not by a using block, because the restored game is
        // compared with the kept one afterwards.
        var kept = KeepShop();
        CheckClosedShopEarnsNothing();
        InstallShop(NewOpenEconomy(), CounterStation);
        yield return Frame();

        Require(Hud.Experience != null, "The authored gameplay screen binds its authored experience controls.");
        yield return VerifyNextGoal();
        yield return Family<OfflineReceipt>().VerifyOfflineReceipt();
        yield return VerifyUpgradeFeedback();
        yield return VerifyCompactPages();
        yield return VerifySmallArrow();

        kept.Dispose();
        yield return Frame();
        Require(Game == kept.Game, "Experience verification restores the original isolated economy for remaining regression checks.");
    }

    private void CheckClosedShopEarnsNothing()
    {
        // Replaces the running game outright, so it may be called only after the shop has been
        // kept.
        App.Game = new Economy();
        var closed = Snapshot(State);
        // An hour away must give no receipt at all, rather than one that lists nothing.
        Require(App.AdvanceOfflineForVerification(3600) == null, "A closed tutorial cannot create an offline receipt.");
        RequireSameState(closed, "Offline welcome never advances a closed shop.");
    }

    private Routine VerifyNextGoal()
    {
        var before = Snapshot(State);
        yield return Click("NextGoalButton");
        Require(Hud is { IsStationPopupOpen: true, SelectedStation: 1 }, "Next goal opens the next product's real unlock requirements.");
        RequireSameState(before, "Opening a next goal never buys an upgrade or unlock.");
        yield return ClosePopup();
    }

    private Routine VerifyUpgradeFeedback()
    {
        // Enough gold that the price cannot be what stops the upgrade.
        State.gold = 10_000;
        yield return OpenStation(0);
        var effects = Hud.Feedback;
        // Effects left over from earlier steps would otherwise pass for the feedback of this
        // upgrade.
        effects?.Clear();
        var rateBefore = Game.ProducerRate(0);
        yield return Click("UpgradeButton");

        // The pattern also fails when no overlay is bound, so the lines below can use it without
        // asking again.
        Require(
            Game.ProducerRate(0) > rateBefore
            && effects is { IsPlaying: true, caption.Text: var caption } && caption.Contains("Production increased"),
            "A successful upgrade emits actual-rate feedback through the bound overlay.");
        Require(
            effects.coins.Length + effects.sparkles.Length >= effects.ActiveParticleCount,
            "Feedback stays inside its bounded authored pools.");
        // Inactive graphics are included, since a pooled particle that is hidden now could block a
        // tap once it is shown.
        foreach (var graphic in effects.Node.All<Graphic>(includeInactive: true))
        {
            Require(!graphic.RaycastTarget, $"Feedback graphic {graphic.Name} never receives input.");
        }

        yield return CaptureAndSettle("upgrade-feedback.png");
        yield return ClosePopup();
        // Waits out the longest effect, so anything still playing afterwards has failed to expire.
        yield return FramesFor(LongestEffectSeconds);
        Require(
            effects is { IsPlaying: false, ActiveParticleCount: 0 },
            "Short upgrade and reward effects expire without leaving UI objects visible.");
    }

    private Routine VerifyCompactPages()
    {
        yield return OpenPanel("OrdersButton");
        Require(Hud.Experience?.orderIcons[0]?.Sprite != null, "Order cards show an actual item icon.");
        yield return CaptureAndSettle("compact-orders.png");

        yield return Click("OrderRecipeBookButton");
        var book = Hud.Experience;
        for (var room = 0; room < CraftRoomCount; room++)
        {
            // The small allowance absorbs rounding when a full bar is as wide as its track. A
            // missing fill or track fails too, as a comparison with null is false.
            Require(
                book.recipeIcons[room]?.Sprite != null
                && book.recipeProgressFills[room]?.Size.X <= book.recipeProgressTracks[room]?.Size.X + 0.01f,
                $"Recipe {room} has an item icon and a bounded discovery progress bar.");
        }

        yield return CaptureAndSettle("compact-recipes.png");
        yield return ClosePopup();
    }

    private Routine VerifySmallArrow()
    {
        const float FullTarget = 48;
        yield return OpenPanel("BottomManagersButton");
        yield return Frame();
        var arrow = FindButton("ManagerNextButton").Node;
        Require(
            arrow.Get<ShopTouchTarget>() != null && arrow.Get<Graphic>() is { RaycastPadding.Y: <= 0 },
            "Compact controls have expandable input bounds independent of their artwork.");
        // Artwork within half a unit of the full target has no enlarged edge worth probing, so the
        // tap is skipped.
        if (arrow.ScreenRect is { Height: < FullTarget - 0.5f } art)
        {
            // Probes a quarter of the missing height above the artwork, at most 2 units. An arrow
            // 44 high lacks 4, so the tap lands 1 above it, inside the 2 that a centred target
            // adds on each side.
            var justAbove = new Vector2(art.Center.X, art.YMax + Math.Min(2, (FullTarget - art.Height) * 0.25f));
            Require(PointerReaches(arrow, justAbove), "An edge tap outside the small arrow artwork reaches its enlarged hit target.");
        }

        yield return ClosePopup();
    }
}
