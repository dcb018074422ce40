/*
 * Drives RewardedAdFlow through its preparation, showing and invalidation, with a FakePlatform
 * below it and fixed accounts and times around it. RunAsync takes the cases in table order, and
 * each builds its own platform and flow, so no state passes between them. A typical case prepares
 * the flow, starts a showing without awaiting it, changes something, completes the showing on the
 * platform and only then awaits the result. Awaiting sooner would wait without end, since nothing
 * but the case completes the showing.
 */
using Lumenbrook.Services.Ads;

namespace Lumenbrook.QA;

/// <summary>Checks the promises of the rewarded-advert flow against a platform in memory.</summary>
public static class RewardedAdVerification
{
    private const string Account = "account1";
    private const string OtherAccount = "account2";
    private const string Nonce = "qwtyrzumvxspnkjd";
    /// <summary>
    /// The flow's clock stands still here, so the default ticket expiry of 2000 lies ahead and Now
    /// - 1, which is 999, has passed.
    /// </summary>
    private const long Now = 1000;

    /// <summary>
    /// A new case runs only once it is listed here; the name is what its PASS line prints.
    /// </summary>
    private static readonly (string Name, Func<Task> Test)[] Cases =
    [
        ("reward and cooldown remain unchanged", BalanceIsUnchanged),
        ("completed ad waits for server and duplicate show is rejected", CompletedAdWaitsForServer),
        ("cancellation and failures never report completion", UnfinishedAdsNeverComplete),
        ("wrong account and expired or incomplete tickets do not show ads", InvalidTicketsShowNothing),
        ("account changes during playback cannot affect new account", AccountChangeMakesShowingStale),
        ("caller cannot mutate account or nonce after showing", TicketIsCopied),
        ("dismissal invalidates pending callbacks", InvalidationOutranksLateCompletion),
        ("privacy choices gate readiness and reject duplicate preparation", PrivacyGatesReadiness),
        ("exceptions become honest unavailable states", ExceptionsBecomeStates),
    ];

    /// <summary>Blocks until the suite ends, so it must not be called on the main thread.</summary>
    public static int Run() => RunAsync().GetAwaiter().GetResult();

    /// <summary>The number of cases passed. The first failing case fails the task with its text.</summary>
    public static async Task<int> RunAsync()
    {
        var passed = 0;
        foreach (var (name, test) in Cases)
        {
            // A failed check throws through this await, which leaves the loop, so later cases do
            // not run and no total is printed.
            await CheckCase(name, test);
            passed++;
        }

        Console.WriteLine($"PASS: {passed} rewarded-ad lifecycle checks (fake platform; no native traffic).");
        return passed;
    }

    private static async Task CheckCase(string name, Func<Task> test)
    {
        await test();
        Console.WriteLine("PASS " + name);
    }

    private static void Check(bool value, string message) => SuiteCheck.Assert(value, message);

    /// <summary>
    /// The defaults make a ticket the flow accepts, so that a case can spoil a single property and
    /// know what caused the refusal. UserId stays the same even when another accountId is given.
    /// </summary>
    private static RewardedAdTicket Ticket(string accountId = Account, string customData = Nonce, long expires = 2000) =>
        new() { TicketId = "ticket1", AccountId = accountId, UserId = Account, CustomData = customData, ExpiresUtcMilliseconds = expires };

    private static RewardedAdFlow FlowOver(FakePlatform platform) => new(platform, () => Account, () => Now);

    private static Task BalanceIsUnchanged()
    {
        // Pins the amounts, so that changing the reward of 5 or the cooldown of 300 seconds fails
        // here until this line is changed as well.
        Check((RewardedAdFlow.RewardGems, RewardedAdFlow.CooldownSeconds) == (5, 300), "balance changed");
        return Task.CompletedTask;
    }

    private static async Task CompletedAdWaitsForServer()
    {
        var platform = new FakePlatform();
        using var flow = FlowOver(platform);
        Check((await flow.PrepareAsync()).Ready && flow.IsReady, "prepare failed");

        // Left unawaited so that the showing is still open when the second one is tried.
        var first = flow.ShowAsync(Ticket());
        // The count shows that the refusal came from the flow: the second call never reached the
        // platform.
        Check(!(await flow.ShowAsync(Ticket())).Completed && platform.Shows == 1, "double show accepted");

        platform.Complete(RewardedAdOutcome.CompletedPendingVerification);
        // Completed tells only that the advert was played to its end; the state shows that the
        // flow still waits for verification.
        Check((await first).Completed && flow.State == RewardedAdState.AwaitingVerification, "did not wait for server");
        // The first showing used up the prepared advert, so without another preparation a valid
        // ticket is refused too and Shows stays at 1.
        Check(!(await flow.ShowAsync(Ticket())).Completed && platform.Shows == 1, "spent ad reused");
    }

    private static async Task UnfinishedAdsNeverComplete()
    {
        foreach (var outcome in new[] { RewardedAdOutcome.Cancelled, RewardedAdOutcome.Failed, RewardedAdOutcome.Unavailable })
        {
            // A fresh platform and flow for each outcome, so that the state left by one cannot
            // explain the refusal of the next.
            var platform = new FakePlatform();
            using var flow = FlowOver(platform);
            await flow.PrepareAsync();
            var show = flow.ShowAsync(Ticket());
            platform.Complete(outcome);
            Check(!(await show).Completed, "noncompletion accepted");
        }
    }

    private static async Task InvalidTicketsShowNothing()
    {
        var platform = new FakePlatform();
        using var flow = FlowOver(platform);
        await flow.PrepareAsync();
        // No ticket, another account's, one that expired at 999 against a clock of 1000, and one
        // without custom data. The flow is prepared beforehand, so a missing advert cannot be the
        // reason for refusal.
        foreach (var ticket in new[] { null, Ticket(accountId: OtherAccount), Ticket(expires: Now - 1), Ticket(customData: "") })
        {
            var show = flow.ShowAsync(ticket);

            // Does nothing unless the ticket got through, when it turns a wait without end into this case's failure.
            platform.Complete(RewardedAdOutcome.CompletedPendingVerification);
            Check(!(await show).Completed, "invalid ticket accepted");
        }

        // Checked after all four, as a ticket refused only after playing would also report no
        // completion.
        Check(platform.Shows == 0, "ad played before eligibility validated");
    }

    private static async Task AccountChangeMakesShowingStale()
    {
        // The flow reads this variable through the lambda, so assigning to it later switches the
        // account in the middle of a showing.
        var account = Account;
        var platform = new FakePlatform();
        using var flow = new RewardedAdFlow(platform, () => account, () => Now);
        await flow.PrepareAsync();
        var show = flow.ShowAsync(Ticket());

        // Must come before Complete: the flow then meets the new account when the old one's result
        // arrives, and has to call that result stale.
        account = OtherAccount;
        platform.Complete(RewardedAdOutcome.CompletedPendingVerification);
        Check((await show).Outcome == RewardedAdOutcome.StaleSession, "old account completion accepted");
        Check(flow.State == RewardedAdState.Unavailable, "old account still ready");
    }

    private static async Task TicketIsCopied()
    {
        var platform = new FakePlatform();
        using var flow = FlowOver(platform);
        await flow.PrepareAsync();
        var ticket = Ticket();
        var show = flow.ShowAsync(ticket);

        // Changes the caller's object while the showing is open. The platform keeps the reference
        // it was given, so the old values are still there only if the flow passed on a copy.
        ticket.AccountId = "attacker";
        ticket.CustomData = "changed";
        Check(platform.ShownTicket is { AccountId: Account, CustomData: Nonce }, "ticket is mutable during playback");
        // Ends the showing, so that the await below returns and the flow is not disposed with one
        // pending.
        platform.Complete(RewardedAdOutcome.CompletedPendingVerification);
        await show;
    }

    private static async Task InvalidationOutranksLateCompletion()
    {
        var platform = new FakePlatform();
        // Not declared with using, because the case disposes the flow itself and then looks at its
        // state.
        var flow = FlowOver(platform);
        await flow.PrepareAsync();
        var show = flow.ShowAsync(Ticket());

        // Invalidated first and completed second, so the platform's success arrives late. It must
        // give StaleSession and leave the state Idle instead of AwaitingVerification.
        flow.InvalidateSession();
        platform.Complete(RewardedAdOutcome.CompletedPendingVerification);
        Check(
            (await show).Outcome == RewardedAdOutcome.StaleSession && flow.State == RewardedAdState.Idle,
            "late invalidated callback won");

        flow.Dispose();
        Check(flow.State == RewardedAdState.Disposed && !flow.IsReady, "disposed flow accepts input");
    }

    private static async Task PrivacyGatesReadiness()
    {
        // With this set, the first preparation stays pending until the case answers it, which
        // leaves time to try a second.
        var platform = new FakePlatform { Preparation = new() };
        using var flow = new RewardedAdFlow(platform, () => Account);
        var first = flow.PrepareAsync();
        // The second call has to return by itself while the first is still open, and without
        // reaching the platform.
        Check(!(await flow.PrepareAsync()).Ready && platform.Prepares == 1, "duplicate init");

        platform.Preparation.SetResult(new AdPreparationResult(false, "Consent unavailable"));
        Check(!(await first).Ready && !flow.IsReady, "consent failure loaded ad");

        platform.PrivacyOptionsRequiredValue = true;
        Check(flow.PrivacyOptionsRequired, "privacy entry missing");

        // Lets the fake prepare at once again and set IsReady, so the flow can become ready after
        // the privacy options are shown.
        platform.Preparation = null;
        await flow.ShowPrivacyOptionsAsync();
        Check(platform.PrivacyShows == 1 && flow.IsReady, "privacy return did not update state");
    }

    private static async Task ExceptionsBecomeStates()
    {
        var platform = new FakePlatform { ThrowPrepare = true };
        using var flow = FlowOver(platform);
        Check(!(await flow.PrepareAsync()).Ready && flow.State == RewardedAdState.Unavailable, "load exception escaped");

        // Preparation has to succeed now, or the showing would be refused before the platform had
        // a chance to throw.
        platform.ThrowPrepare = false;
        platform.ThrowShow = true;
        await flow.PrepareAsync();
        // Ends in Failed, where a failed preparation ends in Unavailable.
        Check(!(await flow.ShowAsync(Ticket())).Completed && flow.State == RewardedAdState.Failed, "show exception escaped");
    }
}
