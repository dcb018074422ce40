using System.Text.Json;

namespace Lumenbrook.QA.Tests;

/// <summary>Runs the walkthrough, or one routine by itself, against the real game on the headless host.</summary>
/// <param name="Output">For the screenshots and the report; by default a temporary folder, kept only after a failure.</param>
internal sealed record Rehearsal(int Width = 1600, int Height = 1000, string? Output = null)
{
    /// <summary>The screens on which every audit has to pass, the smallest that any window is made among them.</summary>
    public static TheoryData<int, int> Screens =>
        new() { { 1600, 1000 }, { 1280, 720 }, { LumenbrookGame.SmallestScreenWidth, LumenbrookGame.SmallestScreenHeight } };

    /// <summary>Starts on the main menu of a fresh launch, whose shop has not opened yet.</summary>
    public SmokeReport OnMainMenu<T>(Func<T, Routine> routine)
        where T : CheckFamily, new() => Pass(smoke => InTurn(StartUp(smoke), routine(smoke.Family<T>())));

    /// <summary>Starts at the counter of a shop that has just finished its tour.</summary>
    public SmokeReport InOpenShop<T>(Func<T, Routine> routine)
        where T : CheckFamily, new() => Pass(smoke => InTurn(StartUp(smoke), EnterShop(smoke), routine(smoke.Family<T>())));

    /// <summary>Runs a routine that has to fail in an open shop, and returns the run's first error.</summary>
    public string FirstErrorInOpenShop<T>(Func<T, Routine> routine)
        where T : CheckFamily, new()
    {
        var (exitCode, report) = PlayAside(smoke => InTurn(StartUp(smoke), EnterShop(smoke), routine(smoke.Family<T>())));
        Assert.Equal(1, exitCode);
        return report.Errors[0];
    }

    /// <summary>Makes a routine of checks that do not wait.</summary>
    public static Routine AtOnce(Action checks)
    {
        checks();
        yield break;
    }

    public static Routine InTurn(params Routine[] routines) => routines.GetEnumerator();

    public static Routine StartUp(RuntimeSmoke smoke) => smoke.Family<MasterSequence>().VerifyStartUp();

    /// <summary>Opens a shop that has just finished its tour, and enters it.</summary>
    public static Routine EnterShop(RuntimeSmoke smoke)
    {
        var app = smoke.App!;
        app.Game = NewOpenEconomy();
        app.PollMilestones();
        app.EnterShop();
        yield return smoke.Frame();
    }

    /// <summary>Runs a walkthrough whatever comes of it, and returns the exit code.</summary>
    public int Play(string output, Func<RuntimeSmoke, Routine> walkthrough, bool servicesOnly = false)
    {
        var dataFolder = Path.Combine(output, "player-data");
        var exitCode = SmokeRun.Supervise(new SmokeOptions(Headless: true, servicesOnly, output), dataFolder, run =>
        {
            using var host = new HeadlessHost(dataFolder, new Screen(Width, Height));
            LumenbrookGame.Start(host, verification: true);
            RuntimeSmoke.AttachWhenRequested(host, run, walkthrough);
            host.Run();
        });
        Assert.False(Directory.Exists(dataFolder), "The run wrote to the player's data folder.");
        return exitCode;
    }

    /// <summary>Runs a walkthrough, and fails the test with its failing sentence.</summary>
    public SmokeReport Pass(Func<RuntimeSmoke, Routine> walkthrough, bool servicesOnly = false)
    {
        var output = Output ?? Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;
        var exitCode = Play(output, walkthrough, servicesOnly);
        var report = ReadReport(output);
        Assert.True(exitCode == 0, $"At {Width}x{Height}, see {output}:\n{string.Join('\n', report.Errors)}");
        if (Output == null)
        {
            Directory.Delete(output, recursive: true);
        }

        return report;
    }

    /// <summary>Runs a walkthrough that may fail, and requires that it passed a sentence that begins so, or failed first on one.</summary>
    public void EndsOn(string sentence, bool passes, Func<RuntimeSmoke, Routine> walkthrough)
    {
        var (exitCode, report) = PlayAside(walkthrough);
        Assert.Equal(passes ? 0 : 1, exitCode);
        if (passes)
        {
            Assert.Contains(report.Checks, check => check.StartsWith(sentence, StringComparison.Ordinal));
        }
        else
        {
            Assert.Contains(sentence, report.Errors[0]);
        }
    }

    /// <summary>Runs a walkthrough whatever comes of it in a folder of its own, and returns its exit code and report.</summary>
    private (int ExitCode, SmokeReport Report) PlayAside(Func<RuntimeSmoke, Routine> walkthrough)
    {
        var output = Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;
        try
        {
            var exitCode = Play(output, walkthrough);
            return (exitCode, ReadReport(output));
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    public static SmokeReport ReadReport(string output) =>
        JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(output, OutputFolder.ReportFile)), ReportJson.Default.SmokeReport)!;
}
