/*
 * Covers the offline earnings window, the upgrade gain text and the milestone cards. The two text
 * rules are tested as plain static calls, while the rest runs a shop and raises milestones through
 * the app. Notices finds the card component on the HUD, and its CurrentDetail tells which
 * milestone is up, with an empty string for none.
 */
using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class OverlayTests : IDisposable
{
    private readonly ShopFixture shop = new();

    private ShopHud Hud => shop.Hud;

    private ShopEventNotifications Notices => Hud.Node.Get<ShopEventNotifications>()!;

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// Smaller units are dropped: 3599 seconds is 59m 59s and reads 59m, and 7530 is 2h 5m 30s and
    /// reads 2h 5m. Less than a second is the exception, as 0.4 reads 1s and not 0s.
    /// </summary>
    [Theory]
    [InlineData(0.4, "1s")]
    [InlineData(59.9, "59s")]
    [InlineData(3599, "59m")]
    [InlineData(3600, "1h 0m")]
    [InlineData(7530, "2h 5m")]
    public void AnAbsenceIsRoundedDown(double seconds, string text) => Assert.Equal(text, OfflineEarningsWindow.Duration(seconds));

    /// <summary>
    /// The gain is relative to the old rate: 0.05 on 2 is 2.5%, and 0.25 on 1000 is 0.025%, which
    /// keeps its extra decimals. A rate of zero has no percentage, so the text is empty.
    /// </summary>
    [Theory]
    [InlineData(2, 2.05, " +2.5%")]
    [InlineData(1000, 1000.25, " +0.025%")]
    [InlineData(0, 2, "")]
    public void AnUpgradesGainIsNeverShownAsNothing(double before, double after, string text) =>
        Assert.Equal(text, ShopFeedbackOverlay.Gain(before, after));

    [Fact]
    public void TheWelcomeBackWindowGreetsAReturningPlayerOnTheMenu()
    {
        shop.Start(ShopFixture.OpenShop()).Restart(secondsAway: 3600);
        shop.Host.Step();
        Assert.True(Hud is { IsMainMenuOpen: true, IsOfflineSummaryOpen: true });

        // Enter must close the window and go no further, leaving the menu open behind it.
        shop.Host.Press(Key.Enter);

        Assert.True(Hud is { IsMainMenuOpen: true, IsOfflineSummaryOpen: false });
    }

    [Fact]
    public void TheNewestThreeMilestonesShowInTurnEvenWhenTheViewAttachesTwice()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        // Initializes the component once more; if this doubled its subscription, a milestone would
        // be queued twice and the order below would break.
        Notices.Initialize(shop.App, Hud);
        Array.ForEach(["a", "b", "c", "d"], detail => Raise(ShopMilestoneKind.ManagerReady, detail));

        // Four were raised, so a, the oldest, must be dropped. Starting one second in and moving
        // on by a full lifetime puts each reading inside the next card's time.
        shop.Host.RunFor(1);
        foreach (var detail in (string[])["b", "c", "d", ""])
        {
            Assert.Equal(detail, Notices.CurrentDetail);
            shop.Host.RunFor(ShopEventNotifications.Lifetime);
        }
    }

    /// <summary>
    /// The limit for a held claim lies between 14 and 16 seconds, while a ready order is lost even
    /// after one.
    /// </summary>
    [Theory]
    [InlineData(ShopMilestoneKind.OrderClaimed, 14, "held")]
    [InlineData(ShopMilestoneKind.OrderClaimed, 16, "")]
    [InlineData(ShopMilestoneKind.OrderReady, 1, "")]
    public void OnlyARecentClaimOutlastsAPopup(ShopMilestoneKind kind, double secondsOpen, string shown)
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenMenuSettings();
        Raise(kind, "held");
        shop.Host.RunFor(secondsOpen);
        Hud.ClosePopup();
        shop.Host.Step();

        Assert.Equal(shown, Notices.CurrentDetail);
    }

    [Fact]
    public void TheMilestoneCardCoversNoControlOfAnyRoom()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        var card = Notices.card!;
        var controls = Hud.Root.All<Button>();
        // Buttons of inactive stations are added too, so rooms that aren't on show are checked in
        // the same pass.
        controls.AddRange(Enumerable.Range(0, ShopHud.StationCount).SelectMany(station =>
            Hud.GetTapTarget(station)!.All<Button>(includeInactive: true)
                .Concat(Hud.GetStationButton(station)!.All<Button>(includeInactive: true))));

        // Compares names rather than counts, so a failure lists the controls that are covered.
        Assert.Empty(controls.Where(control => control.Node.ScreenRect.Overlaps(card.ScreenRect)).Select(control => control.Name));
    }

    private void Raise(ShopMilestoneKind kind, string detail) => shop.App.RaiseMilestone(new ShopMilestone(kind, "Title", detail, 0));
}
