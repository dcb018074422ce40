using Lumenbrook.Engine;

namespace Lumenbrook.App.Tests.Application;

public sealed class QuitSaveTests : IDisposable
{
    private readonly ShopFixture shop = new();

    public void Dispose() => shop.Dispose();

    /// <summary>As a signal that comes while the rest of the game is let go, once the quit save has landed or failed.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, ShopApp.QuitSaveFailedExitCode)]
    public void AQuitWhoseSaveLandedOrFailedIsNoLongerGivenUp(bool brokenDisk, int exitCode)
    {
        shop.Start(ShopFixture.OpenShop());
        if (brokenDisk)
        {
            shop.BreakDisk();
        }

        var letGo = shop.Host.Stage.Add(new Node("Let go")).Add<GivingUpAsItIsLetGo>();
        shop.Host.Quit();
        int? ended = null;

        // Of its own, so that the end of a quit given up, which waits for ever, is left behind when the tests end.
        var quitting = new Thread(() => ended = shop.Host.Run()) { IsBackground = true };
        quitting.Start();

        Assert.True(quitting.Join(TimeSpan.FromSeconds(10)), "The quit was given up after its save.");
        Assert.Equal((false, exitCode), (letGo.GaveUp, ended));
    }

    /// <summary>The stage destroys it after every component has been told of the quit.</summary>
    private sealed class GivingUpAsItIsLetGo : Component
    {
        public bool? GaveUp { get; private set; }

        protected override void OnDestroy() => GaveUp = Host.GiveUpQuit();
    }
}
