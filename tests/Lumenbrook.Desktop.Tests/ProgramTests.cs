using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Lumenbrook.App.Tests;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private const string SizeRule = LaunchOptionsTests.SizeRule;

    private static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(250);

    /// <summary>Long enough that a signal sent once a call is seen held surely comes while it is, and short enough to leave the test quick.</summary>
    private static readonly TimeSpan Held = TimeSpan.FromMilliseconds(500);

    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("lumenbrook-");

    public void Dispose() => home.Delete(recursive: true);

    private string SavePath => Path.Combine(home.FullName, AppIdentity.Name, "shop-services-test-v1.json");

    // Only Linux can be without a display.
    [LinuxFact]
    public void WithoutADisplayItExplainsItselfAndLeavesNothingBehind()
    {
        var (exitCode, explanation) = Launch();

        Assert.Equal(1, exitCode);
        Assert.Matches(@"\ALumenbrook cannot open its window: no display was found.*\n\z", explanation);
        Assert.Empty(home.GetFileSystemInfos());
    }

    [Theory]
    [InlineData("Lumenbrook does not know the switch \"--bogus\".", "--bogus")]
    [InlineData("Lumenbrook does not know the switch \"foo\".", "foo")]
    [InlineData("\"widex720\" is not a window size: " + SizeRule, "--window-size", "widex720")]
    [InlineData("\"0x800\" is not a window size: " + SizeRule, "--window-size=0x800")]
    [InlineData("\"abc\" is not a window size: " + SizeRule, "--shop-smoke", "--shop-smoke-headless", "--window-size", "abc")]
    [InlineData("--window-size needs WIDTHxHEIGHT: " + SizeRule, "--window-size", "--shop-smoke")]
    [InlineData(LaunchOptionsTests.NoFolder, "--smoke-output", "--shop-smoke")]
    [InlineData(LaunchOptionsTests.NoFolder, "--shop-smoke", "--smoke-output", "--shop-smoke-headless")]
    [InlineData(LaunchOptionsTests.NoFolder, "--shop-smoke", "--shop-smoke-headless", "--smoke-output", "--services-only")]
    [InlineData("Lumenbrook does not know the switch \"\\u001B]0;Lumenbrook\\u0007\".", "\u001b]0;Lumenbrook\u0007")]
    [InlineData("Lumenbrook does not know the switch \"--bogus\".", "--shop-smoke", "--shop-smoke-headless", "--bogus")]
    [InlineData("The switch \"--shop-smoke-headless\" goes with \"--shop-smoke\".", "--shop-smoke-headless")]
    [InlineData("The switch \"--services-only\" goes with \"--shop-smoke\".", "--services-only")]
    [InlineData("The switch \"--smoke-output\" goes with \"--shop-smoke\".", "--smoke-output", "/tmp")]
    [InlineData(
        "The switch \"--window-size\" is given twice; each switch is given once at most.",
        "--window-size", "1280x720", "--window-size=1600x1000")]
    [InlineData(
        "The switch \"--smoke-output\" is given twice; each switch is given once at most.",
        "--shop-smoke", "--shop-smoke-headless", "--smoke-output", "/tmp/a", "--smoke-output", "/tmp/b")]
    public void ARefusedCommandLineSaysWhyWithTheUsageLineAndWritesNothing(string reason, params string[] arguments)
    {
        var (exitCode, explanation, output) = LaunchForOutput(arguments);

        Assert.Equal((2, reason + Environment.NewLine + LaunchOptions.Usage + Environment.NewLine, ""), (exitCode, explanation, output));
        Assert.Empty(home.GetFileSystemInfos());
    }

    [Fact]
    public void TheWalkthroughFollowsTheLineAsItWasRead()
    {
        var output = Path.Combine(home.FullName, "walkthrough");

        var (exitCode, _) = Launch("--shop-smoke", "--shop-smoke-headless", "--smoke-output=" + output, "--services-only");

        var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(output, "runtime-smoke.json"))).RootElement;
        var checks = report.GetProperty("Checks").EnumerateArray().Select(check => check.GetString()).ToArray();
        Assert.Equal((0, true), (exitCode, report.GetProperty("HeadlessRendering").GetBoolean()));
        Assert.Contains(checks, check => check!.StartsWith("Offline cloud client: ", StringComparison.Ordinal));
        Assert.DoesNotContain("A fresh game starts at the main shop counter.", checks);
        Assert.Equal(["walkthrough"], home.GetFileSystemInfos().Select(entry => entry.Name));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--shop-smoke", "--help")]
    [InlineData("--bogus", "-h")]
    [InlineData("--window-size", "0x0", "--help")]
    public void AskedForHelpItPrintsTheUsageLineAndStartsNothing(params string[] arguments)
    {
        var (exitCode, explanation, output) = LaunchForOutput(arguments);

        Assert.Equal((0, "", LaunchOptions.Usage + Environment.NewLine), (exitCode, explanation, output));
        Assert.Empty(home.GetFileSystemInfos());
    }

    [LinuxTheory("kill")]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void ASignalToStopIsAnOrderlyQuit(string signal)
    {
        var output = home.CreateSubdirectory("walkthrough");
        using var game = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(Program).Assembly.Location, "--shop-smoke", "--shop-smoke-headless", "--smoke-output", output.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["XDG_DATA_HOME"] = home.FullName },
        })!;
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        SpinWait.SpinUntil(() => output.GetFiles("*.png").Length > 0 || game.HasExited, TimeSpan.FromSeconds(60));

        Send(game, signal);
        game.WaitForExit();

        // Killed, it would end with 128 + the signal's number and write no report.
        Assert.Equal(1, game.ExitCode);
        var report = File.ReadAllText(Path.Combine(output.FullName, "runtime-smoke.json"));
        Assert.Contains("The game ended before the verification finished.", report);
        Assert.Equal([output.Name], home.GetFileSystemInfos().Select(entry => entry.Name));
    }

    // Only where a window can open on a virtual screen: a game without one stops before it opens its save.
    [LinuxTheory("Xvfb", "mkfifo", "kill")]
    [InlineData(2)]
    [InlineData(1)]
    public async Task AGameStuckOpeningItsSaveEndsOnASecondSignalOrWhenItsQuitDoesNotComeThrough(int signals)
    {
        using var screen = VirtualScreen.Start();

        // A pipe that nobody writes holds the game in opening its save, as a hung network drive would.
        const string SaveName = "shop-services-test-v1.json";
        var save = Path.Combine(home.CreateSubdirectory(AppIdentity.Name).FullName, SaveName);
        Process.Start("mkfifo", [save])!.WaitForExit();
        using var game = LaunchInWindow(screen, out var explanation);
        try
        {
            EndsStuck(game, signals);
        }
        finally
        {
            // A game that did not end would wait for its save for ever.
            game.Kill();
        }

        Assert.Contains("[Warning] The quit save was given up; the last complete save stands.\n", await explanation);
        Assert.True(File.Exists(save));
        Assert.DoesNotContain(
            Directory.GetFiles(Path.GetDirectoryName(save)!), file => Path.GetFileName(file).StartsWith(SaveName + ".", StringComparison.Ordinal));
    }

    [LinuxTheory("Xvfb")]
    [InlineData(false)]
    [InlineDataNeeding("xdotool", true)]
    public async Task AGameWhoseDisplayGoesAwayQuitsWithItsSaveAndSaysSo(bool windowDestroyed)
    {
        var ended = await EndInWindow((_, screen) => TakeAway(screen, windowDestroyed));

        // Nothing else: the sound library, on a machine without a sound device, prints nothing of its own either.
        Assert.Equal((1, "[Warning] Lumenbrook lost its display and has quit.\n"), ended);
    }

    /// <summary>
    /// 2 and 10 ms: as a whole process group gets the signal, and then the "dotnet run" in it passes SIGTERM on. 20–45 ms:
    /// wherever the quit stands by then, mostly ended: a handler let go before the process ends is caught now and then. 100
    /// ms: past the 50 ms in which a signal is the same request, where the game has ended or is about to. The moments after
    /// the quit has come through are held for the test below.
    /// </summary>
    [LinuxTheory("Xvfb")]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(35)]
    [InlineData(40)]
    [InlineData(45)]
    [InlineData(100)]
    public async Task ASecondSignalSoonAfterTheFirstChangesNothing(int millisecondsApart)
    {
        var ended = await EndInWindow((game, _) =>
        {
            Signals.Send(game.Id, Signals.Terminate);
            Thread.Sleep(millisecondsApart);
            Signals.Send(game.Id, Signals.Terminate);
        }, onceSettled: true);
        Assert.Equal((0, ""), ended);
    }

    /// <summary>
    /// The quit is held where it stands once it has come through: where its save, whole on disk, takes the live file's place;
    /// where a save that failed, as its new file's place is taken by a folder, deletes what it left; and where the runtime
    /// ends, once the game has let go of its window, sound and lock. Each call that it makes there to rename or delete a
    /// file waits for <see cref="Held"/>, and the second signal comes once a thread of the game is seen held in one of them,
    /// and no sooner than 100 ms after the first, past the 50 ms in which it would be the same request.
    /// </summary>
    [LinuxTheory("Xvfb", "strace")]
    [InlineData(QuitMoment.SaveTakingTheLiveFilesPlace)]
    [InlineData(QuitMoment.FailedSaveDeletingWhatItLeft)]
    [InlineData(QuitMoment.RuntimeEnding)]
    public async Task ASecondSignalOnceTheQuitHasComeThroughChangesNothing(QuitMoment moment)
    {
        using var screen = VirtualScreen.Start();
        var save = SavePath;
        using var game = LaunchInWindow(screen, out var explanation);
        long asked;
        try
        {
            AwaitTheOpenShop(game, save, settled: true);
            var runtime = Directory.GetFiles(Path.GetTempPath(), $"dotnet-diagnostic-{game.Id}-*-socket");
            Assert.True(runtime.Length == 1, "The runtime has no diagnostic socket to delete as it ends.");
            if (moment == QuitMoment.FailedSaveDeletingWhatItLeft)
            {
                _ = Directory.CreateDirectory(save + ".tmp");
            }

            using var held = HeldSystemCalls.Attach(game.Id, Held);

            // Not while an autosave is held, which would come before the quit.
            Assert.True(SpinWait.SpinUntil(() => !held.IsHolding(), TimeSpan.FromSeconds(10)), "An autosave was held for ever.");
            asked = DateTime.UtcNow.Ticks;
            Signals.Send(game.Id, Signals.Terminate);
            Thread.Sleep(100);
            Func<bool> standsThere = moment == QuitMoment.RuntimeEnding ? () => !File.Exists(runtime[0]) && held.IsHolding() : held.IsHolding;
            Assert.True(SpinWait.SpinUntil(() => standsThere() || game.HasExited, TimeSpan.FromSeconds(10)), $"The quit never stood at {moment}.");
            Assert.False(game.HasExited, "The game ended before the second signal.");
            Signals.Send(game.Id, Signals.Terminate);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "The game did not end.");
        }
        finally
        {
            game.Kill();
        }

        if (moment == QuitMoment.FailedSaveDeletingWhatItLeft)
        {
            Assert.Equal(ShopApp.QuitSaveFailedExitCode, game.ExitCode);
            Assert.Matches(
                $@"\A\[Warning\] The quit save failed: [^\n]+\. The last complete save stands: {Regex.Escape(save)}\n\z", await explanation);
        }
        else
        {
            Assert.Equal((0, "", true), (game.ExitCode, await explanation, SavedAt(save) >= asked));
        }
    }

    /// <summary>As at the end of a session, where the game is told to quit and its X server ends a moment later.</summary>
    [LinuxTheory("Xvfb")]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(25)]
    public async Task ADisplayThatGoesAwayOnceAQuitWasAskedForChangesNothing(int millisecondsLater)
    {
        var ended = await EndInWindow((game, screen) =>
        {
            Signals.Send(game.Id, Signals.Terminate);
            Thread.Sleep(millisecondsLater);
            screen.End();
        });
        Assert.Equal((0, ""), ended);
    }

    /// <summary>Another client frees the game's drawing contexts, so that the server refuses its next drawing.</summary>
    [LinuxFact("Xvfb", "xdotool")]
    public async Task ARequestThatTheDisplayRefusesEndsTheGameWithItsSave()
    {
        var (exitCode, explanation) = await EndInWindow(
            (_, screen) => ForeignClient.FreeDrawingContexts(screen.Display, FindWindow(screen)));
        Assert.Equal(1, exitCode);
        Assert.Matches(@"\A\[Warning\] Lumenbrook has quit: its display refused request \d+ with BadGC \(.+\)\.\n\z", explanation);
    }

    [LinuxFact("Xvfb")]
    public async Task AWalkthroughWhoseDisplayGoesAwayReportsThatItFailedForThat()
    {
        using var screen = VirtualScreen.Start();
        var output = home.CreateSubdirectory("walkthrough");
        using var game = LaunchInWindow(screen, out var explanation, "--shop-smoke", "--smoke-output", output.FullName);
        try
        {
            Assert.True(
                SpinWait.SpinUntil(() => output.GetFiles("*.png").Length > 0 || game.HasExited, TimeSpan.FromSeconds(120)),
                "The walkthrough took no picture.");
            screen.End();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), "The walkthrough did not end without its display.");
        }
        finally
        {
            game.Kill();
        }

        Assert.Contains("[Warning] Lumenbrook lost its display and has quit.\n", await explanation);
        using var report = JsonDocument.Parse(File.ReadAllText(Path.Combine(output.FullName, "runtime-smoke.json")));
        var errors = report.RootElement.GetProperty("Errors").EnumerateArray().Select(error => error.GetString()).ToArray();
        Assert.Equal(
            (1, false, "Lumenbrook lost its display and has quit."),
            (game.ExitCode, report.RootElement.GetProperty("Passed").GetBoolean(), errors[^1]));
    }

    [LinuxTheory("Xvfb", "kill")]
    [InlineDataNeedingImmutable("TERM", false)]
    [InlineDataNeedingImmutable("INT", false)]
    [InlineDataNeedingImmutable("HUP", false)]
    [InlineDataNeedingImmutable("TERM", true)]
    public async Task AQuitSaveThatCannotBeWrittenSaysWhatStandsInOneLineAndEndsInFailure(string signal, bool displayEndsToo)
    {
        using var screen = VirtualScreen.Start();
        var folder = Path.Combine(home.FullName, AppIdentity.Name);
        var save = Path.Combine(folder, "shop-services-test-v1.json");
        using var game = LaunchInWindow(screen, out var explanation);
        try
        {
            AwaitTheOpenShop(game, save, settled: false);
            var before = SaveFiles(save);
            using (Immutable.Make(folder))
            {
                Send(game, signal);
                if (displayEndsToo)
                {
                    // Which changes nothing of the quit that was asked for.
                    Thread.Sleep(10);
                    screen.End();
                }

                Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), "The game did not quit.");
            }

            Assert.Equal(before, SaveFiles(save));
        }
        finally
        {
            game.Kill();
        }

        Assert.Equal(ShopApp.QuitSaveFailedExitCode, game.ExitCode);
        Assert.Matches(
            $@"\A\[Warning\] The quit save failed: [^\n]+\. The last complete save stands: {Regex.Escape(save)}\n\z", await explanation);
    }

    /// <summary>The save and every file named after it, its backup and any temporary file among them.</summary>
    private static (string Name, string Content)[] SaveFiles(string save) =>
        [.. Directory.GetFiles(Path.GetDirectoryName(save)!, Path.GetFileName(save) + "*")
            .Order(StringComparer.Ordinal)
            .Select(file => (Path.GetFileName(file), File.ReadAllText(file)))];

    /// <summary>A client that destroys the window, as a tool may, leaves the server running.</summary>
    private static void TakeAway(VirtualScreen screen, bool windowOnly)
    {
        if (!windowOnly)
        {
            screen.End();
            return;
        }

        using var destroyer = Process.Start(new ProcessStartInfo("xdotool", ["search", "--sync", "--name", "^Lumenbrook$", "windowclose"])
        {
            Environment = { ["DISPLAY"] = screen.Display },
        })!;
        destroyer.WaitForExit();
        Assert.Equal(0, destroyer.ExitCode);
    }

    private static uint FindWindow(VirtualScreen screen)
    {
        using var finder = Process.Start(new ProcessStartInfo("xdotool", ["search", "--sync", "--name", "^Lumenbrook$"])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = screen.Display },
        })!;
        var window = finder.StandardOutput.ReadToEnd();
        finder.WaitForExit();
        return uint.Parse(window, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Opens the game in a window on a virtual screen of its own, ends it as <paramref name="end"/> does once its shop is
    /// open, and requires that it ended with its save written after that.
    /// </summary>
    /// <param name="onceSettled">
    /// Whether to wait until the game's start-up work is done: until then its host thread, busy for a second or so after the
    /// first save, comes to a quit only when that work is.
    /// </param>
    /// <returns>The game's exit code and what it wrote to its error output.</returns>
    private async Task<(int ExitCode, string Explanation)> EndInWindow(Action<Process, VirtualScreen> end, bool onceSettled = false)
    {
        using var screen = VirtualScreen.Start();
        var save = SavePath;
        using var game = LaunchInWindow(screen, out var explanation);
        try
        {
            AwaitTheOpenShop(game, save, onceSettled);
            var endedAt = DateTime.UtcNow.Ticks;
            end(game, screen);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), "The game did not end.");
            Assert.True(SavedAt(save) >= endedAt, "The game ended without its quit save.");
        }
        finally
        {
            game.Kill();
        }

        return (game.ExitCode, await explanation);
    }

    /// <summary>
    /// Until the game has opened its shop, as the save that opening it writes, after the window, shows; and, where asked,
    /// until its start-up work is done.
    /// </summary>
    private static void AwaitTheOpenShop(Process game, string save, bool settled)
    {
        Assert.True(SpinWait.SpinUntil(() => File.Exists(save) || game.HasExited, TimeSpan.FromSeconds(60)), "The game never saved.");
        Assert.True(!settled || SpinWait.SpinUntil(() => IsSettled(game), TimeSpan.FromSeconds(60)), "The game never settled.");
    }

    /// <summary>Whether the host's thread, the main one, spent most of the last quarter second waiting for its frames.</summary>
    private static bool IsSettled(Process game)
    {
        var before = HostThreadTime(game);
        Thread.Sleep(Settling);
        return game.HasExited || HostThreadTime(game) - before < Settling / 4;
    }

    private static TimeSpan HostThreadTime(Process game)
    {
        game.Refresh();
        return game.HasExited ? TimeSpan.Zero : game.Threads.Cast<ProcessThread>().Single(thread => thread.Id == game.Id).TotalProcessorTime;
    }

    private static long SavedAt(string save) =>
        JsonDocument.Parse(File.ReadAllText(save)).RootElement.GetProperty("lastSavedUtcTicks").GetInt64();

    private static void EndsStuck(Process game, int signals)
    {
        Assert.True(SpinWait.SpinUntil(() => WaitsForAWriter(game), TimeSpan.FromSeconds(60)), "The game never opened its save.");

        Terminate(game);
        Assert.False(game.WaitForExit(TimeSpan.FromSeconds(1)), "The game ended at once, without trying to quit in order.");
        if (signals == 2)
        {
            Terminate(game);
        }

        // Well within the few seconds that the quit is given, after a second signal.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(signals == 2 ? 2 : 10)), "The stuck game did not end.");
        Assert.Equal(128 + 15, game.ExitCode);
    }

    private static bool WaitsForAWriter(Process game) =>
        game.HasExited || File.ReadAllText($"/proc/{game.Id}/wchan") == "wait_for_partner";

    private static void Terminate(Process game) => Send(game, "TERM");

    /// <summary>Sends the signal of that name as a person would, by the kill command, and waits until it is sent.</summary>
    private static void Send(Process game, string signal) =>
        Process.Start("kill", ["-" + signal, game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();

    /// <param name="explanation">What the game will have written to its error output once it has ended.</param>
    private Process LaunchInWindow(VirtualScreen screen, out Task<string> explanation, params string[] arguments)
    {
        var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, "--window-size", "1280x720", .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = screen.Display, ["WAYLAND_DISPLAY"] = "", ["XDG_DATA_HOME"] = home.FullName },
        })!;
        _ = game.StandardOutput.ReadToEndAsync();
        explanation = game.StandardError.ReadToEndAsync();
        return game;
    }

    private (int ExitCode, string Explanation) Launch(params string[] arguments)
    {
        var (exitCode, explanation, _) = LaunchForOutput(arguments);
        return (exitCode, explanation);
    }

    private (int ExitCode, string Explanation, string Output) LaunchForOutput(params string[] arguments)
    {
        using var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, .. arguments])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["XDG_DATA_HOME"] = home.FullName },
        })!;
        var output = game.StandardOutput.ReadToEndAsync();
        var explanation = game.StandardError.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, explanation, output.Result);
    }

    // Another process must hold the lock, and one that can be killed: the game's lock is the system's file lock, which
    // on Linux any process can take. It alone holds it, not the command that it waits for.
    [LinuxFact("flock", "sleep")]
    public void ASecondCopyLeavesTheFirstOnesFolderAloneAndAKilledCopyHoldsNothing()
    {
        var save = Path.Combine(home.FullName, "shop.json");
        File.WriteAllText(save, "the first copy's shop");
        using var first = Process.Start("flock", ["--close", Path.Combine(home.FullName, SingleCopyLock.FileName), "sleep", "600"]);
        Assert.True(SpinWait.SpinUntil(HeldByAnotherCopy, TimeSpan.FromSeconds(10)));
        var before = Snapshot();
        var error = new StringWriter();
        var ran = false;

        Assert.Equal(1, Program.RunAsOnlyCopy(home.FullName, error, () =>
        {
            ran = true;
            return 0;
        }));
        Assert.Equal(("Lumenbrook is already running.\n", false), (error.ToString(), ran));
        Assert.Equal(before, Snapshot());

        first.Kill(entireProcessTree: true);
        first.WaitForExit();
        Assert.Equal(7, Program.RunAsOnlyCopy(home.FullName, error, () => 7));
    }

    private bool HeldByAnotherCopy()
    {
        using var attempt = SingleCopyLock.TryAcquire(home.FullName);
        return attempt is null;
    }

    private (string Name, DateTime Written, long Length)[] Snapshot() =>
        [.. home.GetFiles().OrderBy(file => file.Name, StringComparer.Ordinal).Select(file => (file.Name, file.LastWriteTimeUtc, file.Length))];

    [Fact]
    public async Task ARefusedVerificationRunLeavesTheFolderItNamesAsItWas()
    {
        var report = Path.Combine(home.FullName, "runtime-smoke.json");
        File.WriteAllText(report, """{"Passed":true}""");
        var before = Snapshot();

        using var game = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(Program).Assembly.Location, "--shop-smoke", "--smoke-output", home.FullName, "--window-size", "0x720"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = game.StandardOutput.ReadToEndAsync();
        _ = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal((2, ""), (game.ExitCode, await output));
        Assert.Equal(before, Snapshot());
    }

    /// <summary>Where a quit that has come through stands when its second signal comes.</summary>
    public enum QuitMoment
    {
        SaveTakingTheLiveFilesPlace,
        FailedSaveDeletingWhatItLeft,
        RuntimeEnding,
    }
}
