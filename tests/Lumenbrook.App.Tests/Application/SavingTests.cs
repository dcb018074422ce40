/*
 * Tests how the shop's progress survives quitting, being killed, time away, broken files and a
 * disk that refuses writes. Tests lay out the live save and its .bak, .tmp and .unreadable
 * neighbours in the fixture's data folder, launch or step the app, then read the files back.
 * Amounts of gold serve as labels that tell which file was loaded and where it ended up. A save
 * moves the former live file to the backup, so several tests save twice to push a file through
 * both places.
 */
using System.Text;
using System.Text.RegularExpressions;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.App.Tests.Application;

public sealed class SavingTests : IDisposable
{
    private const string Recovered = "Your shop was recovered from its backup save.";
    private const string SaveFailed = "Save failed — check disk access";

    private readonly ShopFixture shop = new();

    /// <summary>
    /// Unreadable at different depths, from an empty or cut-off file to valid JSON with a wrong
    /// type, a wrong root or a newer schema. The replacements rely on the exact text the fixture
    /// writes; if that changed, they would match nothing and the file would be readable.
    /// </summary>
    public static TheoryData<byte[]> UnreadableFiles =>
    [
        Encoding.UTF8.GetBytes(ShopFixture.Json(ShopFixture.OpenShop())[..900]),
        [],
        [0x7B, 0xFF, 0x00, 0xC3, 0x28, 0x80],
        Encoding.UTF8.GetBytes(ShopFixture.Json(ShopFixture.OpenShop()).Replace("\"gold\":40", "\"gold\":\"plenty\"")),
        "[]"u8.ToArray(),
        Encoding.UTF8.GetBytes(ShopFixture.Json(ShopFixture.OpenShop()).Replace("\"schemaVersion\":7", "\"schemaVersion\":99")),
    ];

    private string Backup => shop.SavePath + ".bak";

    public void Dispose() => shop.Dispose();

    [Fact]
    public void PlayingQuittingAndStartingAgainLosesNothing()
    {
        shop.StartPlaying();
        shop.App.StartTutorial();
        // Stops one step short of completion, because FinishTutorial takes the last one.
        while (shop.State.tutorialStep < TutorialProgress.CompleteStep - 1)
        {
            shop.App.AdvanceTutorial();
        }

        shop.App.FinishTutorial();
        Assert.True(shop.App.Act("upgrade", 0, 1));
        for (var second = 0; second < 45; second++)
        {
            shop.Host.Step(1);
        }

        // Kept in a variable because the state is still needed for comparison after the quit.
        var played = shop.State;
        Assert.True(played.totalSold > 0);
        shop.Quit();
        var launchedFrom = ShopFixture.Json(shop.ReadSave());
        Assert.Equal(ShopFixture.Json(played), launchedFrom);

        shop.Start();
        // Starting again with no time passed must leave the saved state as it was, with no summary
        // and no notice.
        Assert.Equal(launchedFrom, ShopFixture.Json(shop.ReadSave()));
        Assert.Null(shop.App.PendingOfflineSummary);
        Assert.Equal("", shop.Notice);
    }

    [Fact]
    public void TimeAwayIsCaughtUpOnceEvenWhenTheGameIsThenKilled()
    {
        shop.Start(ShopFixture.OpenShop()).Restart(secondsAway: 3600);
        var summary = shop.App.PendingOfflineSummary!;
        Assert.Equal(3600, summary.SimulatedSeconds, 3);
        Assert.True(summary.GoldEarned > 0);

        // A kill gives no chance to save, so the summary must have reached the disk during the
        // launch. The next launch shows the same amounts, neither lost nor earned twice.
        shop.Kill();
        shop.Start();
        Assert.Equal(summary.SimulatedSeconds, shop.App.PendingOfflineSummary!.SimulatedSeconds);
        Assert.Equal(summary.GoldEarned, shop.App.PendingOfflineSummary.GoldEarned);
    }

    [Fact]
    public void AStallIsCaughtUpWithASummaryOnlyAboveTenSecondsAndASetBackClockProducesNothing()
    {
        shop.Start(ShopFixture.OpenShop());
        // Nine seconds are produced in full but stay under the ten that call for a summary.
        shop.Host.Step(9);
        Assert.True(shop.State.recipes[0].totalProduced > 0);
        Assert.Null(shop.App.PendingOfflineSummary);

        var progress = shop.State.recipes[0].progress;
        // With the clock a day back the elapsed time is negative; it must neither undo progress
        // nor add any.
        shop.Host.Time.UtcNow -= TimeSpan.FromDays(1);
        shop.Host.Step();
        Assert.Equal(progress, shop.State.recipes[0].progress);

        shop.Host.Step(11);
        // Read from the file, not the app: the catch-up was saved in the same step.
        Assert.Equal(11, shop.ReadSave().offlineSummary!.simulatedSeconds, 3);
    }

    [Fact]
    public void TimeBetweenTheLastFrameAndQuittingIsNotLost()
    {
        shop.Start(ShopFixture.OpenShop());
        // Moves the clock without running a frame, so only the quit or the next launch can account
        // for these ten minutes.
        shop.Host.Time.Advance(600);
        shop.Restart();
        Assert.Equal(600, shop.App.PendingOfflineSummary!.SimulatedSeconds, 3);
    }

    [Fact]
    public void AutosaveAndPauseSave()
    {
        shop.Start(ShopFixture.OpenShop());
        shop.Host.Step(10);
        // Set directly in the state, so it reaches the file only through an autosave. That comes
        // ten seconds after the last: not at 9.5, but with the half second that follows.
        shop.State.essence = 1;
        shop.Host.Step(9.5);
        Assert.Equal(0, shop.ReadSave().essence);
        shop.Host.Step(0.5);
        Assert.Equal(1, shop.ReadSave().essence);

        shop.State.essence = 2;
        shop.Host.Pause(true);
        // Pausing saves at once, and the autosaved file with 1 becomes the backup.
        Assert.Equal((2, 1), (shop.ReadSave().essence, shop.ReadSave(".bak").essence));
        Assert.Matches(@"^Saved locally  \d\d:\d\d$", shop.App.SaveStatus);
    }

    // The files as they lie after each step of a save of 3 gold over a live file of 2 and a backup of 1; 0 is half a file.
    // The live file waits as the next backup until the new one is in its place.
    [Theory]
    [InlineData(0, 2, 1, 2)]
    [InlineData(3, 2, 1, 2)]
    [InlineData(3, 2, null, 2)]
    [InlineData(3, 2, 0, 2)]
    [InlineData(3, null, 2, 2)]
    [InlineData(null, 3, 2, 3)]
    [InlineData(3, 2, 1, 2, 2)]
    [InlineData(null, 3, 1, 3, 2)]
    public void AnInterruptedSaveLeavesALoadableShop(int? temporary, int? live, int? backup, int expected, int? nextBackup = null)
    {
        // Null leaves a file out, and 0 writes its first 500 characters. With a temporary file of
        // 3, no live file and a backup of 2, the shop loads 2: a temporary file is not loaded,
        // even when complete.
        foreach (var (suffix, gold) in new[] { (".tmp", temporary), ("", live), (".bak", backup), (".bak.tmp", nextBackup) })
        {
            if (gold is { } amount)
            {
                var json = ShopFixture.Json(ShopFixture.OpenShop(amount));
                shop.WriteFile(shop.SavePath + suffix, amount == 0 ? json[..500] : json);
            }
        }

        shop.Start();
        Assert.Equal((expected, expected), (shop.ReadSave().gold, shop.ReadSave(".bak").gold));
        // The launch also clears away the .tmp and .bak.tmp files, whichever step the save had
        // stopped at.
        Assert.Equal([Path.GetFileName(shop.SavePath), Path.GetFileName(Backup)], SaveFiles().Select(file => file.Name));
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableSaveRecoversFromItsBackupWhichStaysGood(byte[] broken)
    {
        shop.WriteFile(Backup, ShopFixture.Json(ShopFixture.OpenShop(gold: 777)));
        File.WriteAllBytes(shop.SavePath, broken);

        shop.Start();

        Assert.Equal(Recovered, shop.Notice);
        Assert.Null(shop.App.WelcomeMessage);
        // Both files hold the recovered shop, so the broken live file was not moved over the good
        // backup.
        Assert.Equal((777, 777), (shop.ReadSave().gold, shop.ReadSave(".bak").gold));
        // Compared as bytes, since some of these files are not text that would survive being
        // decoded.
        Assert.Equal(broken, File.ReadAllBytes(Assert.Single(KeptAside())));
    }

    [Fact]
    public void TwoUnreadableFilesGiveAFreshShopAndAreBothKept()
    {
        shop.WriteFile(shop.SavePath, "first");
        shop.WriteFile(Backup, "{}");

        shop.Start();
        // A further save, so that both the live file and the backup have been due for replacement
        // by the time the kept copies are counted.
        shop.App.Save();

        Assert.Equal("Your save could not be read. A fresh shop has opened; unreadable files are preserved.", shop.Notice);
        Assert.False(shop.Game.IsShopOpen);
        Assert.Equal(["first", "{}"], KeptAside().Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData(".bak")]
    public void AnUnreadableFileThatCannotBeSetAsideIsNeverReplaced(string suffix)
    {
        var broken = shop.SavePath + suffix;
        shop.WriteFile(broken, "precious");
        // Takes the names a file could be set aside under: for each of 60 seconds the plain stamp
        // and copies 2 to 10, 600 in all. They are folders, so no file can be put there. The
        // fixture's clock has to stay within that minute.
        var takenNames = Enumerable.Range(0, 60)
            .Select(second => $"{broken}.unreadable-202603011200{second:00}")
            .SelectMany(stamped => Enumerable.Range(2, 9).Select(copy => $"{stamped}-{copy}").Prepend(stamped))
            .ToList();
        takenNames.ForEach(name => Directory.CreateDirectory(name));

        shop.Start();
        // The second save runs only because the first returns false, and both must fail. One alone
        // might not reach the backup.
        Assert.False(shop.App.Save() || shop.App.Save());
        Assert.Equal(SaveFailed, shop.App.SaveStatus);
        Assert.Equal("precious", File.ReadAllText(broken));

        takenNames.ForEach(Directory.Delete);
        // With the names free again, two saves replace both files, and the broken one must turn up
        // set aside.
        Assert.True(shop.App.Save() && shop.App.Save());
        Assert.Equal("precious", File.ReadAllText(Assert.Single(KeptAside())));
    }

    /// <summary>
    /// The first launch sets a copy aside but cannot save, so the broken file stays in place. The
    /// second finds the name for that second taken and must choose another, or it could not save;
    /// hence two equal copies.
    /// </summary>
    [Fact]
    public void ALaunchEndedBeforeItsFirstSaveDoesNotKeepTheNextOneInTheSameSecondFromSaving()
    {
        shop.WriteFile(shop.SavePath, "broken");
        shop.BreakDisk();
        shop.Launch();
        shop.Kill();
        shop.MendDisk();

        shop.Launch();

        Assert.StartsWith("Saved locally", shop.App.SaveStatus);
        Assert.Equal(["broken", "broken"], KeptAside().Select(File.ReadAllText));
    }

    [Fact]
    public void TheGamePlaysOnInAnUnwritableFolderAndSavesOnceItCan()
    {
        // A file in the folder's place makes creating the folder and writing into it fail.
        File.WriteAllText(shop.DataFolder, "a file where the folder should be");
        // The lock must be granted even here, or a folder that cannot be written would look like a
        // second running copy.
        using var onlyCopy = SingleCopyLock.TryAcquire(shop.DataFolder);
        Assert.NotNull(onlyCopy);

        shop.StartPlaying();
        shop.App.Game = new Economy(ShopFixture.OpenShop());
        Assert.True(shop.App.Act("upgrade", 0, 1));
        Assert.Equal(SaveFailed, shop.App.SaveStatus);
        // A save that failed must not leave a save time in the state.
        Assert.Equal(0, shop.State.lastSavedUtcTicks);

        File.Delete(shop.DataFolder);
        // Ten seconds reach the next autosave, which brings the upgrade bought while the disk
        // refused.
        shop.Host.Step(10);
        Assert.Equal(2, shop.ReadSave().recipes[0].level);
    }

    // The live file refuses to be replaced, or the backup does, as a file that another program holds locked would.
    [Theory]
    [InlineDataNeedingImmutable("")]
    [InlineDataNeedingImmutable(".bak")]
    public void ASaveThatCannotBeSwappedInChangesNeitherTheSaveNorItsBackupAndLeavesNothingBehind(string lockedFile)
    {
        shop.WriteFile(Backup, ShopFixture.Json(ShopFixture.OpenShop(gold: 1)));
        shop.WriteFile(shop.SavePath, ShopFixture.Json(ShopFixture.OpenShop(gold: 2)));
        var before = SaveFiles();
        using (Immutable.Make(shop.SavePath + lockedFile))
        {
            shop.Start();
            Assert.False(shop.App.Save());
            Assert.Equal(SaveFailed, shop.App.SaveStatus);
            // Names and contents are both compared, so a leftover temporary file would fail this
            // as surely as a changed save.
            Assert.Equal(before, SaveFiles());
        }

        Assert.True(shop.App.Save());
        Assert.Equal((2, 2), (shop.ReadSave().gold, shop.ReadSave(".bak").gold));
    }

    // Closing the window and every signal that quits end this way. A quit that already ends in failure keeps its own code.
    [Theory]
    [InlineData(true, 0, ShopApp.QuitSaveFailedExitCode)]
    [InlineData(false, 0, ShopApp.QuitSaveFailedExitCode)]
    [InlineData(true, 1, 1)]
    public void AQuitSaveThatFailsSaysWhatStandsAndEndsInFailure(bool savedBefore, int quitCode, int exitCode)
    {
        if (!savedBefore)
        {
            // Blocks the folder from the start, so no save is ever completed and the message has
            // none to point to.
            File.WriteAllText(shop.DataFolder, "a file where the folder should be");
        }

        shop.Start(savedBefore ? ShopFixture.OpenShop() : null);
        if (savedBefore)
        {
            shop.BreakDisk();
        }

        // Drops what the launch logged, so that the single entry expected below comes from the
        // quit.
        shop.Logged.Clear();
        shop.Host.Quit(quitCode);

        Assert.Equal(exitCode, shop.Host.Run());
        var said = Assert.Single(shop.Logged);
        shop.Logged.Clear();
        var stands = savedBefore ? $"The last complete save stands: {shop.SavePath}" : "No save of this shop was completed.";
        Assert.Equal(LogLevel.Warning, said.Level);
        // The pattern spans the whole message and allows no line break in the reason. The path is
        // escaped because its dots and separators mean something in a regex.
        Assert.Matches($@"\AThe quit save failed: [^\n]+\. {Regex.Escape(stands)}\z", said.Message);
    }

    [Fact]
    public void ASaveThatWasOutOfReachAtLaunchIsKeptWhenItsFolderComesBack()
    {
        File.WriteAllText(shop.DataFolder, "a file where the folder should be");
        shop.Start();

        File.Delete(shop.DataFolder);
        shop.WriteFile(shop.SavePath, ShopFixture.Json(ShopFixture.OpenShop(gold: 900)));
        // The file appeared only after the launch and was never loaded. Two saves would push it
        // out of the live place and then out of the backup, so it must be set aside first.
        Assert.True(shop.App.Save() && shop.App.Save());

        Assert.Equal(900, ShopApp.ReadSave(Assert.Single(KeptAside())).gold);
    }

    [Fact]
    public void ADiskThatStaysBrokenDoesNotKeepThePlayerBehindTheOfflineEarnings()
    {
        shop.Start(ShopFixture.OpenShop()).BreakDisk();
        shop.Restart(secondsAway: 600);
        var gold = shop.State.gold;

        shop.Host.Press(Key.Enter);
        // The first Enter fails to save and keeps the summary open for another try. The second
        // closes it despite the failure, and the gold earned stays.
        Assert.True(shop.Hud.IsOfflineSummaryOpen);
        shop.Host.Press(Key.Enter);
        Assert.False(shop.Hud.IsOfflineSummaryOpen);
        Assert.Equal(SaveFailed, shop.Notice);
        Assert.InRange(shop.State.gold, gold, double.MaxValue);
    }

    [Fact]
    public void ACollectThatSucceedsAtTheSecondTryLeavesNoFailureBehind()
    {
        shop.Start(ShopFixture.OpenShop()).BreakDisk();
        shop.Restart(secondsAway: 600);

        shop.Host.Press(Key.Enter);
        Assert.Equal(("Couldn't save. Your summary is still here; try again.", NoticeKind.Problem), (shop.Text("Offline status"), shop.NoticeKind));
        shop.MendDisk();
        shop.Host.Press(Key.Enter);

        // The success clears the earlier notice, and the file no longer holds a summary that the
        // next launch would show again.
        Assert.Equal((false, "", null), (shop.Hud.IsOfflineSummaryOpen, shop.Notice, shop.ReadSave().offlineSummary));
    }

    [Theory]
    [InlineData(false, "Earnings already saved. Collect to continue.")]
    [InlineData(true, "Not saved — check disk access. Collect to continue.")]
    public void TheReceiptForTheTimeAwaySaysWhetherTheEarningsAreSaved(bool brokenDisk, string status)
    {
        shop.Start(ShopFixture.OpenShop());
        if (brokenDisk)
        {
            shop.BreakDisk();
        }

        shop.Restart(secondsAway: 600);

        Assert.True(shop.Hud.IsOfflineSummaryOpen);
        Assert.EndsWith(status, shop.Text("Offline status"));
    }

    [Fact]
    public void OnlyOneCopyHoldsTheDataFolderAtATime()
    {
        using (var first = SingleCopyLock.TryAcquire(shop.DataFolder))
        {
            Assert.NotNull(first);
            // Refusal comes back as null, not as an exception. Once the first lock is disposed,
            // the folder can be taken again.
            Assert.Null(SingleCopyLock.TryAcquire(shop.DataFolder));
        }

        using var next = SingleCopyLock.TryAcquire(shop.DataFolder);
        Assert.NotNull(next);
    }

    [Fact]
    public void AVerificationSessionNeverCreatesTheDataFolder()
    {
        shop.Verification = true;
        shop.StartPlaying();
        Assert.True(shop.App.TryRestoreCloud(ShopFixture.Json(ShopFixture.OpenShop())));
        shop.Host.Step(60);
        // A whole minute produces nothing: time does not run the shop in a verification session.
        Assert.Equal(0, shop.State.recipes[0].totalProduced);

        shop.App.FailNextVerificationSave = true;
        // The flag is used up by one save, so the first call fails and the second succeeds.
        Assert.Equal((false, true), (shop.App.Save(), shop.App.Save()));
        shop.App.ToggleSound();
        shop.App.ToggleMusic();
        shop.App.EnableServicesUiVerification();
        shop.App.ResetShop();
        Assert.Equal("Verification session", shop.App.SaveStatus);
        shop.Quit();

        Assert.False(Directory.Exists(shop.DataFolder));
    }

    [Fact]
    public void AResetKeepsABackupAndTheAccountsOrderCount()
    {
        var old = ShopFixture.OpenShop(gold: 900);
        (old.servicesAccountId, old.servicesOrderOffset, old.completedOrders) = ("ada", 5, 7);
        shop.StartPlaying(old);
        var replacements = new List<Economy>();
        shop.App.GameReplaced += replacements.Add;

        shop.App.ResetShop();

        Assert.Same(shop.Game, Assert.Single(replacements));
        var saved = shop.ReadSave();
        // The seven orders completed are added to the offset of five, making 12, so the account's
        // count does not fall when the new shop starts from none.
        Assert.Equal((false, "ada", 12), (saved.shopOpened, saved.servicesAccountId, saved.servicesOrderOffset));
        Assert.Equal(900, shop.ReadSave(".before-reset").gold);
    }

    [Theory]
    [InlineData(".tmp", "", "Could not save a new shop. Your previous shop is unchanged.")]
    [InlineData(".before-reset", "", "Could not back up this shop: ")]
    [InlineData(".unrelated", "pending", "Finish the pending account action before starting a new shop.")]
    public void AResetThatCannotBeMadeSafelyKeepsTheShop(string blockedFile, string pendingSpend, string notice)
    {
        var game = shop.Start(ShopFixture.OpenShop()).Game;
        game.State.pendingSpendId = pendingSpend;
        // A folder under the file's name makes that write fail. ".unrelated" blocks nothing, which
        // leaves the pending spend as the only obstacle in its case.
        Directory.CreateDirectory(shop.SavePath + blockedFile);

        shop.App.ResetShop();

        Assert.Same(game, shop.Game);
        Assert.StartsWith(notice, shop.Notice);
        Assert.True(shop.ReadSave().shopOpened);
    }

    [Fact]
    public void CloudCopiesAreRefusedWithoutAConnectedWallet()
    {
        var game = shop.Start(ShopFixture.OpenShop()).Game;

        Assert.Throws<IOException>(shop.App.CreateCloudPayload);
        Assert.False(shop.App.TryRestoreCloud(ShopFixture.Json(ShopFixture.OpenShop(gold: 5))));

        Assert.Same(game, shop.Game);
        Assert.Equal("Could not restore this cloud save. Your local shop is unchanged.", shop.Notice);
        // 40 is the gold OpenShop starts with; the 5 from the refused copy must not reach the
        // file.
        Assert.Equal(40, shop.ReadSave().gold);
    }

    /// <summary>
    /// Matches the save and whatever extends its name. Ordinal order puts the live file first, as
    /// its name is the prefix of the others. Folders are listed too, and reading one throws, so a
    /// stray folder fails the test.
    /// </summary>
    private (string Name, string Content)[] SaveFiles() =>
        [.. Directory.GetFileSystemEntries(shop.DataFolder, Path.GetFileName(shop.SavePath) + "*")
            .Order(StringComparer.Ordinal)
            .Select(entry => (Path.GetFileName(entry), File.ReadAllText(entry)))];

    private string[] KeptAside() => Directory.GetFiles(shop.DataFolder, "*.unreadable-*");
}
