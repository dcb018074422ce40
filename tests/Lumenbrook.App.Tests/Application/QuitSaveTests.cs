using Lumenbrook.Engine;
using Lumenbrook.Runtime;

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
    /// As a signal that comes once the quit save has failed, as its failure is told: the quit ends as a failed one does,
    /// and nothing ends it as though it had not come through.
    /// </summary>
    [Fact]
    public void AQuitWhoseSaveFailedIsNoLongerGivenUpAsTheFailureIsTold()
    {
        shop.Start(ShopFixture.OpenShop());
        shop.BreakDisk();
        bool? gaveUp = null;
        void GiveUpAsTold(LogEntry entry)
        {
            if (entry.Message.StartsWith("The quit save failed", StringComparison.Ordinal))
            {
                gaveUp = shop.Host.GiveUpQuit();
            }
        }

        Log.Written += GiveUpAsTold;
        try
        {
            shop.Host.Quit();
            int? ended = null;
            var quitting = new Thread(() => ended = shop.Host.Run()) { IsBackground = true };
            quitting.Start();

            Assert.True(quitting.Join(TimeSpan.FromSeconds(10)), "The quit was given up as its failure was told.");
            Assert.Equal((false, ShopApp.QuitSaveFailedExitCode), (gaveUp, ended));
        }
        finally
        {
            Log.Written -= GiveUpAsTold;
        }
    }

    /// <summary>
    /// A write that fails tells so before it deletes what is left, which a folder may be slow to let go; a leftover backup
    /// of an earlier save cut short is among what it deletes. Tried with the new file's place taken by a folder.
    /// </summary>
    [Fact]
    public void AFailedWriteIsSettledBeforeItsLeftoversAreDeleted()
    {
        shop.Start(ShopFixture.OpenShop());
        var leftover = shop.SavePath + ".bak.tmp";
        shop.WriteFile(leftover, "an earlier save cut short");
        shop.BreakDisk();
        var file = new SaveFile(shop.SavePath, shop.Host.Clock);
        bool? leftoverWhenSettled = null;

        Assert.ThrowsAny<Exception>(() => file.Write([], () => leftoverWhenSettled = File.Exists(leftover)));
        Assert.Equal((true, false), (leftoverWhenSettled, File.Exists(leftover)));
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
