/*
 * Takes one manager through hire, cast, recharge and ready again, and counts the readiness
 * announcements raised on the way. The public routine subscribes a counter to the app's
 * milestones, runs its steps in a fixed order and unsubscribes in a finally block. Each step
 * starts from the state that the one before it left, and all of them read the shared counter,
 * which must be 0 until the cooldown ends and 1 from then on.
 */
namespace Lumenbrook.QA;

/// <summary>Follows one manager from a cast to being ready again, which must be announced exactly once.</summary>
internal sealed class ManagerReadiness : CheckFamily
{
    private const string CastButton = "Manager0Button";
    private const int RepeatedPolls = 5;

    private int announcements;

    private bool CanCast => FindButton(CastButton).IsInteractable;

    /// <summary>Expects an open fixture shop that has hired nobody.</summary>
    public Routine V017VerifyManagerReadiness()
    {
        // Reset before subscribing, since the field would otherwise carry a count over from an
        // earlier run on the same instance.
        announcements = 0;
        App.MilestoneReached += Count;
        try
        {
            yield return HireAndCast();
            yield return VerifyRecharging();
            yield return VerifyReadyAgain();
            yield return ClosePopup();
            Require(
                Hud.Node.Get<ShopV017Controls>()?.managersBadge is { Node.ActiveInHierarchy: true, Text: "1" },
                "The Managers bottom tab visibly counts the ready helper after its roster closes.");
        }
        finally
        {
            App.MilestoneReached -= Count;
        }
    }

    /// <summary>
    /// Other kinds of milestone add 0, so unrelated progress during the long ticks cannot disturb
    /// the count.
    /// </summary>
    private void Count(ShopMilestone milestone) => announcements += milestone.Kind == ShopMilestoneKind.ManagerReady ? 1 : 0;

    private void AuditRoster() => Family<CommerceAudit>().CheckCommerceGlass(managersPage: true);

    /// <summary>
    /// Ticking alone is not enough here: the poll gives the app its chance to announce, and the
    /// refresh lets the roster show the new time before it is read.
    /// </summary>
    private Routine Elapse(double seconds)
    {
        Game.Tick(seconds);
        App.PollMilestones();
        yield return RefreshAndSettle();
    }

    private Routine HireAndCast()
    {
        Require(Game.HireManager(Fern), "Fern remains a free manager in the readiness fixture.");
        App.PollMilestones();
        Require(announcements == 0, "Hiring an initially ready manager does not emit a false recharge notification.");
        yield return Click("BottomManagersButton");
        yield return Family<PageDrivers>().GoToManagerPage(0);
        yield return Click(CastButton);
        Require(!CanCast && State.managers[Fern].activeRemaining > 0, "A manager's active boost disables immediate recasting.");
        AuditRoster();
    }

    private Routine VerifyRecharging()
    {
        // One second past the boost, so that it is surely over while the cooldown, which must be
        // longer than that, still runs.
        yield return Elapse(Economy.ManagerDefinitions[Fern].duration + 1);
        Require(
            VisibleTextIncludes("Ready in") && !CanCast && announcements == 0,
            "After the boost ends, the manager shows an actual remaining cooldown without an early readiness alert.");
        AuditRoster();
        yield return CaptureAndSettle("v017-manager-recharging.png");
    }

    private Routine VerifyReadyAgain()
    {
        // A whole cooldown on top of the time already elapsed outlasts whatever was left of it.
        yield return Elapse(Economy.ManagerDefinitions[Fern].cooldown);
        Require(
            CanCast && VisibleTextIncludes("Ready to cast") && announcements == 1,
            "When cooldown expires, the manager visibly becomes ready and emits one ready-again notification.");
        AuditRoster();
        for (var poll = 0; poll < RepeatedPolls; poll++)
        {
            App.PollMilestones();
        }

        Require(announcements == 1, "Repeated readiness polling does not duplicate the manager's completed cooldown notification.");
        yield return CaptureAndSettle("v017-manager-ready.png");
    }
}
