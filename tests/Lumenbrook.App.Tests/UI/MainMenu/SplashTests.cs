/*
 * Times the splash mark with exact frame lengths and checks that input ends it early. The fixture
 * is started in the field initializer, so the menu is there before a test begins, and PlayAgain
 * then restarts the splash over it. Splash searches inactive nodes too, which lets it be read
 * after it has finished.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class SplashTests : IDisposable
{
    private readonly ShopFixture shop = new ShopFixture().Start();

    private QuillmarshSplashView Splash => shop.Host.Stage.Find<QuillmarshSplashView>(includeInactive: true)!;

    public void Dispose() => shop.Dispose();

    [Fact]
    public void TheMarkFadesInHoldsAndFadesOut()
    {
        PlayAgain();
        // The times add up to 0.08, 0.16, 0.4, 0.6, 0.8, 1.0 and 1.1 seconds. The mark is half
        // visible at 0.08, full from 0.16 to 1.0 and half gone at 1.1, so it ends at about 1.2.
        foreach (var (seconds, alpha) in new[] { (0.08, 0.5), (0.08, 1), (0.24, 1), (0.2, 1), (0.2, 1), (0.2, 1), (0.1, 0.5) })
        {
            shop.Host.Step(seconds);
            Assert.Equal(alpha, Splash.group.Alpha, tolerance: 0.001);
        }

        // Restarting during the fade must throw; the next step then reaches 1.21 seconds, past the
        // end.
        Assert.Throws<InvalidOperationException>(PlayAgain);
        shop.Host.Step(0.11);
        Assert.False(Splash.IsShowing);
    }

    [Fact]
    public void ALongFrameCountsInFull()
    {
        PlayAgain();
        // One frame of 1.1 seconds and one of 0.2 make 1.3, past the end. If long frames were cut
        // short, the splash would still be showing.
        shop.Host.Step(1.1);
        Assert.True(Splash.IsShowing);
        shop.Host.Step(0.2);
        Assert.False(Splash.IsShowing);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Back)]
    [InlineData(Key.Down)]
    [InlineData(null)]
    public void AKeyOrAClickEndsTheSplashWithoutReachingTheMenu(Key? key)
    {
        var play = shop.Hud.MenuView!.PlayButton;
        PlayAgain();
        if (key is { } pressed)
        {
            shop.Host.Press(pressed);
        }
        else
        {
            shop.Host.Click(play.Node.ScreenRect.Center);
        }

        shop.Host.RunFor(0.1);
        Assert.False(Splash.IsShowing);
        // The menu is still open with no popup, so the input that ended the splash did not also
        // press Play or go back.
        Assert.True(shop.App.Hud is { IsMainMenuOpen: true, IsPopupOpen: false });
        Assert.True(play.IsSelected);
    }

    private void PlayAgain()
    {
        QuillmarshSplashView.ResetLaunch();
        Splash.PlayOnce(finished: null, skipForVerification: false);
    }
}
