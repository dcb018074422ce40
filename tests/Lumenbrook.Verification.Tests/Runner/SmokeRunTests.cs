/*
 * Plays smoke runs in a temporary folder and checks what they leave behind: exit code, report,
 * files, console lines and clean-up order. The usual path is Play, which runs a walkthrough
 * through a Rehearsal and reads the report back, while tests of the output folder call
 * SmokeRun.Supervise directly. Routines note their progress in trace, which the test then compares
 * with the expected sequence. xUnit builds a new instance for each case, so folder and trace start
 * empty.
 */
using static Lumenbrook.QA.Tests.Rehearsal;

namespace Lumenbrook.QA.Tests.Runner;

public sealed class SmokeRunTests : IDisposable
{
    private readonly string output = Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;
    private readonly List<string> trace = [];

    /// <summary>A data folder that nothing creates, inside this test's folder.</summary>
    private string PlayerData => Path.Combine(output, "Lumenbrook");

    /// <summary>
    /// Runs after each case, failed ones included, and takes the reports, pictures and obstructing
    /// folders with it.
    /// </summary>
    public void Dispose() => Directory.Delete(output, recursive: true);

    [Fact]
    public void NestingCostsNoFrameAndEachWaitEndsWhenItShould()
    {
        var report = Play(Outer);

        Assert.True(report.Passed);
        // The number is the frame in which the step ran. Nested routines and the first end of
        // frame stay in frame 1, the second end of frame falls in frame 2, and a null wait resumes
        // in frame 3. Waiting 5.5 frames from there ends at 8.5, so the first frame late enough is
        // 9.
        Assert.Equal(["inner 1", "outer 1", "drawn 1", "drawn 2", "next 3", "later 9"], trace);

        Routine Outer(RuntimeSmoke smoke)
        {
            yield return InTurn(AtOnce(() => Note("inner")));
            Note("outer");
            yield return Wait.EndOfFrame;
            Note("drawn");
            yield return Wait.EndOfFrame;
            Note("drawn");
            yield return null;
            Note("next");
            yield return Wait.Seconds(5.5 * HeadlessHost.FrameSeconds);
            Note("later");

            void Note(string step) => trace.Add($"{step} {smoke.Host.Clock.FrameCount}");
        }
    }

    /// <summary>
    /// The argument names the routine whose clean-up throws as well, or is null when all clean-ups
    /// succeed. Such an error must neither stop the routines further out from cleaning up nor
    /// displace the failed check as the first error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("inner")]
    [InlineData("middle")]
    public void AFailureCleansUpEveryWaitingRoutineInnermostFirstBeforeTheFailureIsPictured(string? failingCleanUp)
    {
        var report = Play(smoke => InTurn(
            StartUp(smoke),
            Guarded(smoke, "outer", () => Guarded(smoke, "middle", () => Guarded(smoke, "inner", () => Fail(smoke)))),
            AtOnce(() => trace.Add("after"))));

        // The missing "after" is part of the check: the routine queued behind the failing one must
        // not start.
        Assert.Equal(["inner before the picture", "middle before the picture", "outer before the picture"], trace);
        Assert.Contains("The price is right.", report.Errors[0]);
        string[] cleanUpErrors =
            failingCleanUp is null ? [] : [$"Failure clean-up: System.InvalidOperationException: The {failingCleanUp} kettle is cold."];
        // An error text continues with further lines after its first, so only the first lines are
        // compared.
        Assert.Equal(cleanUpErrors, report.Errors[1..].Select(error => error.Split('\n')[0]));
        // Only a requirement that held is listed as a check. The picture may add entries of its
        // own, which are filtered out here.
        Assert.Equal("The shop is there.", report.Checks.Last(check => !check.StartsWith("failure.png")));
        Assert.Equal([Path.Combine(output, "failure.png")], report.Screenshots);
        // A PNG file starts with one non-text byte, followed by the letters PNG, hence the offset
        // of 1.
        Assert.Equal("PNG"u8, File.ReadAllBytes(report.Screenshots[0]).AsSpan(1, 3));
        // The sample count follows from the step for this size: 1600 x 1000 pixels taken every
        // 195th give 8205.1, rounded up to 8206.
        Assert.StartsWith("failure.png: 1600x1000, samples=8206, lit=", report.ScreenshotDiagnostics.Single());

        // This is no iterator, so the failed requirement throws while body() is being called,
        // inside the try of the innermost Guarded. The return only satisfies the compiler.
        static Routine Fail(RuntimeSmoke smoke)
        {
            smoke.Require(true, "The shop is there.");
            smoke.Require(false, "The price is right.");
            return InTurn();
        }

        // The inner routine unwinds through its own exception. The middle and outer ones are
        // suspended at their yield, where a finally block runs only once the iterator is resumed
        // or disposed, so their entries in trace show that the runner reached them. A FrameWidth
        // of 0 means that the picture has not been taken yet.
        Routine Guarded(RuntimeSmoke smoke, string name, Func<Routine> body)
        {
            try
            {
                yield return body();
            }
            finally
            {
                trace.Add($"{name} {(smoke.Run.Report.FrameWidth == 0 ? "before" : "after")} the picture");
                if (name == failingCleanUp)
                {
                    throw new InvalidOperationException($"The {name} kettle is cold.");
                }
            }
        }
    }

    [Fact]
    public void ALoggedErrorFailsTheRunWithoutStoppingItAndAWarningDoesNot()
    {
        Assert.True(Play(_ => AtOnce(() => Log.Warning("Slow disk"))).Passed);

        var report = Play(smoke => InTurn(AtOnce(() => Log.Error("No sprite")), AtOnce(() => smoke.Require(true, "It goes on."))));

        // The second routine still records its check, although the first one logged an error: the
        // error decides the verdict but not the course of the run.
        Assert.Equal(["Error: No sprite\n"], report.Errors);
        Assert.Equal(["It goes on."], report.Checks);
    }

    [Fact]
    public void AClosedWindowOrACrashIsAFailure()
    {
        var closed = Play(smoke => InTurn(AtOnce(() => smoke.Host.Quit()), smoke.Frame()));
        Assert.Equal(["The game ended before the verification finished."], closed.Errors);

        // The logged error must come first and the exception that ended the run second, so the
        // report keeps what led up to a crash.
        var exitCode = SmokeRun.Supervise(new SmokeOptions(Output: output), PlayerData, _ =>
        {
            Log.Error("No audio");
            throw new InvalidOperationException("No display");
        });

        Assert.Equal(1, exitCode);
        Assert.Collection(
            ReadReport(output).Errors[..2], first => Assert.Contains("No audio", first), second => Assert.Contains("No display", second));
    }

    [Fact]
    public void AnEarlierVerdictIsRemovedAtTheStartAndNothingElse()
    {
        string[] earlier =
            ["runtime-smoke.json", "failure.png", "state-expected.json", "state-actual.json", "state-difference.txt", "notes.txt"];
        Array.ForEach(earlier, name => File.WriteAllText(Path.Combine(output, name), "earlier"));

        // The folder is listed from inside the walkthrough, after the old verdict has been cleared
        // and before this run writes its own report.
        Play(_ => AtOnce(() => trace.AddRange(Directory.GetFiles(output))));

        Assert.Equal([Path.Combine(output, "notes.txt")], trace);
    }

    /// <summary>
    /// A null folder means that none was asked for and selects the default. An empty or relative
    /// one is an error, which is still reported in the default folder.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "")]
    [InlineData(false, "out/run1")]
    public void WithoutAnAbsoluteOutputFolderTheReportGoesBesideTheDataFolderAndARejectedOneMakesNoFolderAtTheStart(
        bool accepted, string? folder)
    {
        var exitCode = SmokeRun.Supervise(new SmokeOptions(Output: folder), PlayerData, run =>
        {
            trace.AddRange(Directory.GetFileSystemEntries(output, "*", SearchOption.AllDirectories));
            run.Finish();
        });

        var defaultFolder = Path.Combine(output, "Artifacts", "RuntimeV013");
        // Sorting makes the comparison independent of the order in which the file system lists
        // entries. For a rejected folder trace stays empty, so the default folder appears only
        // later, for the report.
        Assert.Equal(accepted ? [Path.Combine(output, "Artifacts"), defaultFolder] : [], trace.Order());
        // A relative folder would resolve against the current directory, so that is where a
        // wrongly created one would turn up.
        Assert.False(Directory.Exists(Path.GetFullPath("out/run1")));
        Assert.Equal(accepted ? 0 : 1, exitCode);
        var errors = ReadReport(defaultFolder).Errors;
        Assert.Equal(accepted ? 0 : 1, errors.Length);
        Assert.All(errors, error => Assert.Contains("--smoke-output requires an absolute folder.", error));
    }

    /// <summary>
    /// The placeholder stands for the path of a plain file. No folder can be created below a file,
    /// so the second row fails on use rather than on validation.
    /// </summary>
    [Theory]
    [InlineData("out/run1", "System.ArgumentException: --smoke-output requires an absolute folder.")]
    [InlineData("{0}/below-a-file", "System.IO.IOException: The output folder {0}/below-a-file cannot be used: ")]
    public void AnUnusableOutputFolderIsOneLineOnTheConsoleAndWholeInTheReportBesideTheDataFolder(string folder, string failure)
    {
        var aFile = Path.Combine(output, "a-file");
        File.WriteAllText(aFile, "");
        var said = new List<LogEntry>();

        var exitCode = Listening(said, () => SmokeRun.Supervise(new SmokeOptions(Output: string.Format(folder, aFile)), PlayerData, run => run.Finish()));

        var description = ReadReport(Path.Combine(output, "Artifacts", "RuntimeV013")).Errors.Single();
        Assert.Equal(1, exitCode);
        Assert.StartsWith(string.Format(failure, aFile), description);
        Assert.Contains("   at ", description);
        var line = Assert.Single(said, entry => entry.Level != LogLevel.Info);
        // The report holds "type: message" followed by the stack, while the console gets the
        // message alone. Cutting after the first ": " and before the first line break turns
        // "System.ArgumentException: --smoke-output requires…" into "--smoke-output requires…".
        Assert.Equal((LogLevel.Error, description[(description.IndexOf(": ") + 2)..].Split('\n')[0]), (line.Level, line.Message));
    }

    [Fact]
    public void AFailedCheckIsItsSentenceOnTheConsole()
    {
        var said = new List<LogEntry>();

        Listening(said, () => Play(smoke => AtOnce(() => smoke.Require(false, "The price is right."))));

        Assert.Equal(
            [(LogLevel.Error, "The price is right.")], said.Where(entry => entry.Level != LogLevel.Info).Select(entry => (entry.Level, entry.Message)));
    }

    /// <summary>
    /// Collects the log entries written while the action runs. Log.Written is static, so the
    /// handler has to come off even when the action throws, or it would go on collecting from later
    /// tests.
    /// </summary>
    private static T Listening<T>(List<LogEntry> said, Func<T> action)
    {
        void Listen(LogEntry entry) => said.Add(entry);
        Log.Written += Listen;
        try
        {
            return action();
        }
        finally
        {
            Log.Written -= Listen;
        }
    }

    /// <summary>
    /// A folder with the report's name blocks the file. This calls Rehearsal directly because Play
    /// would try to read the report that could not be written.
    /// </summary>
    [Fact]
    public void AReportThatCannotBeWrittenFailsAPassingRun() =>
        Assert.Equal(1, new Rehearsal().Play(output, _ => AtOnce(() => Obstruct("runtime-smoke.json"))));

    /// <summary>
    /// The folder "elsewhere" is in nobody's way, so the states are written and the comparison
    /// itself is the error. A folder named state-actual.json makes that write fail; its error then
    /// ends the run and no difference file appears.
    /// </summary>
    [Theory]
    [InlineData("elsewhere", "System.InvalidOperationException: Nothing is spent. Difference: state.gold: 40 vs 39.5")]
    [InlineData("state-actual.json", "System.UnauthorizedAccessException: ")]
    public void AFailedComparisonLeavesItsStatesBehindOrEndsWithTheErrorOfWritingThem(string obstructed, string failure)
    {
        var report = Play(smoke => AtOnce(() =>
        {
            Obstruct(obstructed);
            smoke.RequireStateComparison(new SaveState(), new SaveState { gold = 39.5 }, "Nothing is spent.", serialized: false);
        }));

        Assert.StartsWith(failure, report.Errors.Single());
        var differenceFile = Path.Combine(output, "state-difference.txt");
        string[] written = File.Exists(differenceFile) ? [File.ReadAllText(differenceFile)] : [];
        Assert.Equal(obstructed == "elsewhere" ? ["Nothing is spent." + Environment.NewLine + "state.gold: 40 vs 39.5"] : [], written);
    }

    /// <summary>
    /// Both waits run in turn and the report holds a single error, that of the second. The first
    /// wait therefore ended normally, although its work outlasted the bound on the host's clock.
    /// </summary>
    [Fact]
    public void AWaitOnTheSteppedClockTimesOutButWorkOnAnotherThreadIsNotOvertaken()
    {
        var report = Play(smoke => InTurn(smoke.Family<SlowWork>().Await(), smoke.WaitWhile(() => true, 15, "It never came.")));

        Assert.StartsWith("System.TimeoutException: It never came.", report.Errors.Single());
    }

    [Fact]
    public void ASuiteWithoutResultsFails()
    {
        var report = Play(smoke => AtOnce(() => smoke.Family<ServiceSuites>().RecordSummaries("Offline store client: ", [])));

        Assert.Contains("Offline store client: the suite reported no result.", report.Errors.Single());
    }

    private void Obstruct(string fileName) => Directory.CreateDirectory(Path.Combine(output, fileName));

    /// <summary>
    /// Plays a walkthrough in this test's folder and returns its report. On the way it checks for
    /// its callers that the exit code is 0 exactly when the report passed, and that it passed
    /// exactly when it has no errors.
    /// </summary>
    private SmokeReport Play(Func<RuntimeSmoke, Routine> walkthrough)
    {
        var exitCode = new Rehearsal().Play(output, walkthrough);
        var report = ReadReport(output);
        Assert.Equal(report.Passed ? 0 : 1, exitCode);
        Assert.Equal(report.Errors.Length == 0, report.Passed);
        return report;
    }

    private sealed class SlowWork : CheckFamily
    {
        private const double Bound = 30;

        public Routine Await()
        {
            var done = new TaskCompletionSource();
            // The delay ends at 31 seconds on the host's clock, one past the bound, so a wait that
            // measured its bound on that clock would give up first. The continuation completes the
            // task from the thread pool.
            _ = Host.Clock.Delay(TimeSpan.FromSeconds(Bound + 1)).ContinueWith(_ => done.SetResult(), TaskScheduler.Default);
            return WaitFor(done.Task, Bound, "The work was overtaken.");
        }
    }
}
