/*
 * Checks which goal the page puts forward, how full its bar is, and what it says when nothing is
 * left to claim. Tests write the shop's state directly, so the page shows a change only once it is
 * opened or refreshed.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class GoalsPageTests : IDisposable
{
    private readonly ShopFixture shop = new ShopFixture().StartPlaying(ShopFixture.OpenShop());

    private ShopHud Hud => shop.Hud;

    private DecorGuildGlassLayout Glass => Hud.Node.Get<DecorGuildGlassLayout>()!;

    /// <summary>
    /// The filled part of the bar as a share of its track, from 0 to 1.
    /// </summary>
    private float GoalShare => Glass.goalFill.Size.X / Glass.goalTrack.Size.X;

    public void Dispose() => shop.Dispose();

    [Fact]
    public void AReadyGoalComesBeforeAnEarlierOneThatIsStillOpen()
    {
        // Ten sales fill 0.4 of the bar, as for a goal of 25, so this goal is still open when the
        // hired managers complete another one.
        shop.State.totalSold = 10;
        Hud.OpenGoals();
        Assert.Equal(("First regulars", 0.4f), (shop.Text("Goal title"), GoalShare));

        shop.State.managers[0].hired = shop.State.managers[1].hired = true;
        Hud.Refresh();
        Assert.Equal(("A helping hand", 1f), (shop.Text("Goal title"), GoalShare));
    }

    [Fact]
    public void AShopThatHasDoneEverythingIsOfferedNothingMore()
    {
        // With every goal claimed and the renovations at their limit, the page must still show a
        // full bar and a closing text.
        Array.Fill(shop.State.claimedGoals, true);
        shop.State.renovations = Economy.MaxRenovations;

        Hud.OpenGoals();

        Assert.Equal(("THE GUILD IS IMPRESSED", "All rewards claimed", 1f), (shop.Text("Goal title"), Glass.claimState.Text, GoalShare));
        Assert.Equal("Permanent sale value: 501×", Glass.renovationBenefit.Text);
        Assert.Equal("Renovation limit reached", Glass.renovationState.Text);
    }

    [Fact]
    public void ThePlainPageCarriesItsWordsOnTheButtons()
    {
        Glass.configured = false;

        Hud.OpenGoals();

        Assert.Equal("+45 g   ·   +2 essence", shop.Text("Goal reward"));
        // The label must be enabled as well as hold the right text.
        Assert.True(Hud.Root.Part("RenovateButton").Part<Label>("Label") is { Enabled: true, Text: "RENOVATION NOT READY" });
        Assert.True(ShopV017Controls.Of(Hud).locationAchievementAction is { Enabled: true, Text: "In progress" });
    }
}
