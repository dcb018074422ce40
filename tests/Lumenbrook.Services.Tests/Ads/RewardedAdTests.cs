/*
 * Exercises the rewarded advert flow from consent to the result of a showing, against a scripted
 * provider and a clock the tests control. The flow asks the platform, which drives the provider
 * through consent, initialisation and loading. A test makes a step fail, throw or stay silent,
 * then checks the message, the state and how often an advert was destroyed. Time passes when the
 * host is stepped, so tests start a task, step the host and then finish the task.
 */
using Lumenbrook.Services.Ads;

namespace Lumenbrook.Services.Tests.Ads;

public sealed class RewardedAdTests
{
    private const string NoConsent = "Ad privacy setup is unavailable. You can keep playing without ads.";
    private const string NoConnection = "Test ads could not connect. Try again later.";
    private const string NoAd = "No test ad is available. Try again later.";
    private const string Broken = "Test ads are unavailable. You can keep playing.";
    private const string Occupied = "Finish the current ad or privacy screen first.";

    /// <summary>
    /// The task must be complete on return, with no step of the host, and a second attempt must get
    /// the same answer.
    /// </summary>
    [Fact]
    public void TheShippedProviderSaysAtOnceThatThereAreNoAdverts()
    {
        using var device = new CloudDevice();
        using var flow = new RewardedAdFlow(new HostedRewardedAdPlatform(new UnavailableAdProvider(), device.Host.Clock), () => "a");

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.True(flow.PrepareAsync().IsCompleted);
            Assert.Equal((RewardedAdState.Unavailable, NoConsent), (flow.State, flow.Status));
        }

        Assert.False(flow.IsReady || flow.PrivacyOptionsRequired);
    }

    [Fact]
    public void ConsentComesFirstAndAnAdvertIsReusedUntilItIsOld()
    {
        using var rig = new Rig();
        Assert.True(rig.Prepare().Ready);
        // At 54 minutes the advert is still reused; one more minute makes it 55 and it is no
        // longer ready.
        rig.Pass(54 * 60);
        Assert.True(rig.Prepare().Ready);
        Assert.Single(rig.Provider.Ads);

        rig.Pass(60);
        Assert.False(rig.Flow.IsReady);
        Assert.True(rig.Prepare().Ready);

        // Consent and initialisation run once and only the load is repeated. The old advert is
        // destroyed once, the new one not at all.
        Assert.Equal([AdStep.UpdateConsent, AdStep.ConsentForm, AdStep.Initialize, AdStep.Load, AdStep.Load], rig.Provider.Steps);
        Assert.Equal([1, 0], rig.Provider.Ads.Select(ad => ad.Destructions));
        Assert.Equal(new AdRequestSettings("G", Personalized: false, FirstPartyId: false), rig.Provider.Settings);
        Assert.Equal("1", rig.Provider.RequestExtras!["npa"]);
    }

    [Fact]
    public void NothingIsRequestedWithoutConsent()
    {
        using var rig = new Rig();
        rig.Provider.CanRequestAds = false;

        Assert.Equal(NoConsent, rig.Prepare().Message);
        Assert.Equal([AdStep.UpdateConsent, AdStep.ConsentForm], rig.Provider.Steps);
    }

    /// <summary>
    /// The last column tells whether a second attempt succeeds. A failed initialisation is final,
    /// so the attempt after it fails as well.
    /// </summary>
    [Theory]
    [InlineData(AdStep.UpdateConsent, true, Broken, true)]
    [InlineData(AdStep.ConsentForm, true, NoConsent, true)]
    [InlineData(AdStep.Initialize, false, NoConnection, false)]
    [InlineData(AdStep.Load, false, NoAd, true)]
    [InlineData(AdStep.Load, true, Broken, true)]
    public void AFailedStepIsToldAndOnlyInitialisationIsFinal(AdStep step, bool throws, string message, bool recovers)
    {
        using var rig = new Rig();
        Action<AdStep> spoil = throws ? rig.Provider.Break : rig.Provider.Fail;
        spoil(step);

        Assert.Equal(message, rig.Prepare().Message);
        Assert.Equal(recovers, rig.Prepare().Ready);
    }

    [Theory]
    [InlineData(AdStep.UpdateConsent, 45, NoConsent)]
    [InlineData(AdStep.ConsentForm, 45, NoConsent)]
    [InlineData(AdStep.Initialize, 30, NoConnection)]
    [InlineData(AdStep.Load, 45, NoAd)]
    public void ASilentStepTimesOutAndItsLateAnswerReadiesNothing(AdStep step, int seconds, string message)
    {
        using var rig = new Rig();
        var answerLate = rig.Provider.Hold(step);
        var preparing = rig.Flow.PrepareAsync();
        rig.Device.Host.RunUntil(() => rig.Provider.Steps.Contains(step));

        rig.AssertEndsAfter(seconds, preparing);
        Assert.Equal(message, rig.Flow.Status);
        // An unanswered consent step still occupies the platform after its timeout, so a new
        // attempt is refused until the late answer arrives.
        if (message == NoConsent)
        {
            Assert.Equal(Occupied, rig.Prepare().Message);
        }

        answerLate();
        rig.Pass(0);
        Assert.False(rig.Platform.IsReady);
        // An advert that arrives too late must have been destroyed exactly once; with no advert in
        // the list this passes by itself.
        Assert.All(rig.Provider.Ads, ad => Assert.Equal(1, ad.Destructions));
        Assert.True(rig.Prepare().Ready);
        // Initialisation is asked for once over the whole test, even when its own answer came
        // late.
        Assert.Single(rig.Provider.Steps, AdStep.Initialize);
    }

    [Fact]
    public void OnlyARewardEarnedBeforeClosingCompletesAShowing()
    {
        using var rig = new Rig();
        (Action<ScriptedAd> Play, RewardedAdOutcome Outcome)[] showings =
        [
            (ad => ad.WatchToEnd(), RewardedAdOutcome.CompletedPendingVerification),
            (ad => ad.Close(), RewardedAdOutcome.Cancelled),
            (ad => ad.Fail(), RewardedAdOutcome.Failed),
        ];

        foreach (var (play, outcome) in showings)
        {
            var (ad, showing) = rig.Show();
            play(ad);
            // Plays on after the showing has ended: a reward that comes after closing or failing
            // must not change the outcome, and the advert must not be destroyed twice.
            ad.WatchToEnd();

            Assert.Equal(outcome, rig.Device.Finish(showing).Outcome);
            Assert.Equal((("user", "nonce"), 1, false), (ad.Verification, ad.Destructions, rig.Platform.IsReady));
        }
    }

    [Fact]
    public void AnAdvertThatCannotOpenIsFreed()
    {
        using var rig = new Rig();
        rig.Prepare();
        rig.Provider.Ads[0].ThrowsOnShow = true;
        var (ad, showing) = rig.Show();

        Assert.Equal(("Ad could not play. No reward was granted.", 1), (rig.Device.Finish(showing).Message, ad.Destructions));
        Assert.True(rig.Prepare().Ready);
    }

    /// <summary>
    /// After a timeout or an account change the showing has its result while the advert is still on
    /// screen. It must not be destroyed there, so new attempts are refused until it closes.
    /// </summary>
    [Theory]
    [InlineData(false, "Ad confirmation timed out. Check reward status when connected.")]
    [InlineData(true, "Account changed; no local reward was granted.")]
    public void AnAbandonedAdvertBlocksTheNextUntilItLeavesTheScreen(bool accountChanges, string message)
    {
        using var rig = new Rig();
        var (ad, showing) = rig.Show();
        if (accountChanges)
        {
            rig.Flow.InvalidateSession();
        }
        else
        {
            rig.AssertEndsAfter(240, showing);
        }

        Assert.Equal(message, rig.Device.Finish(showing).Message);
        Assert.Equal((Occupied, 0), (rig.Prepare().Message, ad.Destructions));
        ad.WatchToEnd();
        rig.Pass(0);
        Assert.Equal((RewardedAdState.Unavailable, 1), (rig.Flow.State, ad.Destructions));
        Assert.True(rig.Prepare().Ready);
    }

    [Fact]
    public void AnOvertakenPreparationLeavesTheNewOneAlone()
    {
        using var rig = new Rig();
        var answerLate = rig.Provider.Hold(AdStep.Load);
        var overtaken = rig.Flow.PrepareAsync();
        rig.Device.Host.RunUntil(() => rig.Provider.Steps.Contains(AdStep.Load));
        rig.Flow.InvalidateSession();
        rig.Prepare();

        answerLate();

        Assert.Equal("Ad session changed.", rig.Device.Finish(overtaken).Message);
        Assert.True(rig.Flow.IsReady);
        // The held advert joins the list only when its answer arrives, after the new one, so it is
        // the second entry and the one destroyed.
        Assert.Equal([0, 1], rig.Provider.Ads.Select(ad => ad.Destructions));
    }

    /// <summary>
    /// The loaded advert is dropped in all three cases; the flow is ready again, with another
    /// advert, only when adverts are allowed and the form did not throw.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Optional test ad • +5 gems only after server verification")]
    [InlineData(false, false, "Ads remain unavailable with the current privacy choices.")]
    [InlineData(true, true, "Ad privacy choices could not open. You can keep playing without ads.")]
    public void NewPrivacyChoicesDropTheLoadedAdvert(bool allowAds, bool formThrows, string message)
    {
        using var rig = new Rig();
        rig.Prepare();
        Assert.Equal("No additional ad privacy choices are required here.", rig.Device.Finish(rig.Flow.ShowPrivacyOptionsAsync()).Message);
        rig.Provider.PrivacyOptions = AdPrivacyRequirement.Required;
        rig.Provider.CanRequestAds = allowAds;
        if (formThrows)
        {
            rig.Provider.Break(AdStep.PrivacyForm);
        }

        Assert.Equal(message, rig.Device.Finish(rig.Flow.ShowPrivacyOptionsAsync()).Message);
        Assert.Equal((1, allowAds && !formThrows), (rig.Provider.Ads[0].Destructions, rig.Flow.IsReady));
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Built here because they need the device and the provider, whose property initialisers
        /// run before the constructor body.
        /// </summary>
        public Rig()
        {
            Platform = new HostedRewardedAdPlatform(Provider, Device.Host.Clock);
            Flow = new RewardedAdFlow(Platform, () => "a");
        }

        public CloudDevice Device { get; } = new();

        public ScriptedAdProvider Provider { get; } = new();

        public HostedRewardedAdPlatform Platform { get; }

        public RewardedAdFlow Flow { get; }

        public AdPreparationResult Prepare() => Device.Finish(Flow.PrepareAsync());

        /// <summary>
        /// Takes the newest advert, the one ready to show, and returns the showing unfinished so
        /// that the test can act on the advert first. The ticket's account matches the one the
        /// flow's callback returns.
        /// </summary>
        public (ScriptedAd Ad, Task<RewardedAdResult> Showing) Show()
        {
            Assert.True(Prepare().Ready);
            var ticket = new RewardedAdTicket { TicketId = "t", AccountId = "a", UserId = "user", CustomData = "nonce" };
            return (Provider.Ads[^1], Flow.ShowAsync(ticket));
        }

        public void Pass(double seconds) => Device.Host.Step(seconds);

        public void AssertEndsAfter(double seconds, Task task)
        {
            // Brackets the limit: for 45 seconds the task must still be open at 44.9 and able to
            // finish from 45.1.
            Pass(seconds - 0.1);
            Assert.False(task.IsCompleted);
            Pass(0.2);
            Device.Finish(task);
        }

        public void Dispose()
        {
            // The flow goes first, while the device whose clock its platform uses is still there.
            Flow.Dispose();
            Device.Dispose();
        }
    }
}
