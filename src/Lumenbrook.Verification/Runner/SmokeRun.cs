using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lumenbrook.QA;

/// <summary>The record of one verification run. It outlasts the host, so that even a game that never starts gets a verdict.</summary>
public sealed class SmokeRun
{
    private const int PassedCode = 0;
    private const int FailedCode = 1;

    private long? startedAt;
    private readonly List<string> checks = [];
    private readonly ConcurrentQueue<RunError> errors = [];
    private readonly List<string> screenshots = [];
    private readonly List<string> diagnostics = [];
    private readonly PictureWriter pictures = new();
    private int? exitCode;

    /// <summary>
    /// A folder that is not absolute, or that cannot be made, is not used: the default one is, and is made by
    /// <see cref="Finish"/>.
    /// </summary>
    private SmokeRun(SmokeOptions options, string dataFolder)
    {
        Options = options;
        Log.Written += OnLog;
        Output = OutputFolder.Default(dataFolder);
        Attempt(() =>
        {
            var chosen = OutputFolder.Chosen(options.Output, Output);
            chosen.Prepare();
            Output = chosen;
        });
    }

    internal SmokeOptions Options { get; }

    internal OutputFolder Output { get; private set; }

    internal SmokeReport Report { get; } = new();

    internal bool HasErrors => !errors.IsEmpty;

    /// <summary>Has the game played with a new run, and returns the exit code: 0 only when the walkthrough finished and passed.</summary>
    /// <param name="dataFolder">The game's data folder, beside which the report goes unless the command line says otherwise.</param>
    public static int Supervise(SmokeOptions options, string dataFolder, Action<SmokeRun> play)
    {
        var run = new SmokeRun(options, dataFolder);
        run.Attempt(() => play(run));
        return run.Conclude();
    }

    /// <summary>
    /// The exit code of a game that has ended: the verdict of a walkthrough that finished; else the run fails, for the
    /// reason given or for ending early, and its report is written now.
    /// </summary>
    public int Conclude(string? reason = null)
    {
        if (exitCode is { } verdict)
        {
            return verdict;
        }

        AddError(reason ?? "The game ended before the verification finished.");
        return Finish();
    }

    /// <summary>Sets the whole walkthrough going in the host's next frame.</summary>
    public void AttachTo(Host host) => RuntimeSmoke.AttachWhenRequested(host, this, smoke => smoke.Family<MasterSequence>().Verify());

    /// <summary>Starts the wall-clock time of the report, when the walkthrough component is created.</summary>
    internal void MarkStarted() => startedAt ??= Stopwatch.GetTimestamp();

    internal void AddCheck(string sentence) => checks.Add(sentence);

    internal void AddError(string description) => errors.Enqueue(RunError.Of(description));

    internal void AddError(Exception error, string context = "") => errors.Enqueue(RunError.Of(error, context));

    internal void AddDiagnostic(string line) => diagnostics.Add(line);

    /// <summary>Takes over the picture.</summary>
    internal void AddScreenshot(Texture picture, string fileName)
    {
        var path = Output.PathOf(fileName);
        pictures.Write(picture, path);
        screenshots.Add(path);
    }

    /// <summary>Writes the report and returns the exit code that agrees with it.</summary>
    internal int Finish()
    {
        pictures.Flush().ForEach(failure => AddError(failure));
        Log.Written -= OnLog;
        CompleteReport();

        // Each one failed the run. The log is no longer listened to, so these do not count again.
        foreach (var error in errors)
        {
            Log.Error(error.Summary);
        }

        try
        {
            Output.WriteReport(Report);
            Log.Info($"Lumenbrook {AppIdentity.Version} verification {(Report.Passed ? "PASSED" : "FAILED")}. {Output.Location}");
        }
        catch (Exception error)
        {
            Report.Passed = false;
            Log.Error($"Could not write verification report: {error.Message}");
        }

        exitCode = Report.Passed ? PassedCode : FailedCode;
        return exitCode.Value;
    }

    private void CompleteReport()
    {
        Report.EngineVersion = $"{AppIdentity.Version} on {RuntimeInformation.FrameworkDescription}";
        Report.Platform = RuntimeInformation.RuntimeIdentifier;
        Report.WallSeconds = startedAt is { } start ? (float)Stopwatch.GetElapsedTime(start).TotalSeconds : 0;
        Report.Checks = [.. checks];
        Report.Errors = [.. errors.Select(error => error.Description)];
        Report.Screenshots = [.. screenshots];
        Report.ScreenshotDiagnostics = [.. diagnostics];
        Report.Passed = Report.Errors.Length == 0;
    }

    private void OnLog(LogEntry entry)
    {
        if (entry.Level is LogLevel.Error or LogLevel.Exception)
        {
            AddError($"{entry.Level}: {entry.Message}\n{entry.StackTrace}");
        }
    }

    private void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            AddError(error);
        }
    }
}
