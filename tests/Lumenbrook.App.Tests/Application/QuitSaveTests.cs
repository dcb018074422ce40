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

    /// <summary>
    /// As a second signal that ends the process at once while the quit save is being written: the process then ends with the
    /// last complete save, and says so, so the new one must not take its place meanwhile.
    /// </summary>
    [Fact]
    public void AQuitGivenUpBeforeItsSaveLandsLeavesTheSaveAndItsBackupAsTheyWere()
    {
        shop.Start(ShopFixture.OpenShop());
        shop.Quit();
        shop.Start();
        string[] files = [shop.SavePath, shop.SavePath + ".bak"];
        var before = Array.ConvertAll(files, File.ReadAllText);
        shop.Host.Quit();
        Assert.True(shop.Host.GiveUpQuit());

        var quitting = new Thread(() => shop.Host.Run()) { IsBackground = true };
        quitting.Start();

        // Where the end of a quit given up waits for the process to end.
        Assert.True(SpinWait.SpinUntil(() => quitting.ThreadState.HasFlag(ThreadState.WaitSleepJoin), TimeSpan.FromSeconds(10)));
        Assert.False(quitting.Join(TimeSpan.FromMilliseconds(200)));
        Assert.Equal(before, Array.ConvertAll(files, File.ReadAllText));
    }

    /// <summary>The stage destroys it after every component has been told of the quit.</summary>
    private sealed class GivingUpAsItIsLetGo : Component
    {
        public bool? GaveUp { get; private set; }

        protected override void OnDestroy() => GaveUp = Host.GiveUpQuit();
    }
}
