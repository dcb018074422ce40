using Lumenbrook.Engine;
using Lumenbrook.QA;
using Lumenbrook.Runtime;

namespace Lumenbrook.Desktop;

/// <summary>Reads the command line, chooses a host and runs the game on it.</summary>
internal static class Program
{
    private const int Helped = 0;
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    [STAThread]
    private static int Main(string[] arguments)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(arguments);
        }
        catch (UsageException refusal)
        {
            return Refuse(refusal.Message);
        }

        if (options.AskedForHelp)
        {
            Console.Out.WriteLine(LaunchOptions.Usage);
            return Helped;
        }

        Log.Written += WriteToConsole;
        var signals = QuitSignals.Listen();
        if (options.Walkthrough is { } walkthrough)
        {
            return SmokeRun.Supervise(walkthrough, AppIdentity.DefaultDataFolder, verification => Run(options, signals, verification));
        }

        try
        {
            return RunAsOnlyCopy(options, signals);
        }
        catch (DisplayException error)
        {
            Console.Error.WriteLine(error.Message);
            return CannotStart;
        }
    }

    /// <summary>
    /// Before the log reaches the console, so that a refusal says only why and how to ask, and before anything is written:
    /// a refused walkthrough leaves no report, and its exit code alone tells it from one that ran.
    /// </summary>
    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        Console.Error.WriteLine(LaunchOptions.Usage);
        return BadUsage;
    }

    private static int RunAsOnlyCopy(LaunchOptions options, QuitSignals signals)
    {
        // First, because taking the lock creates the data folder.
        GameWindow.StartVideo();
        return RunAsOnlyCopy(AppIdentity.DefaultDataFolder, Console.Error, () => Run(options, signals));
    }

    /// <summary>Runs the game unless another copy holds the data folder, in which case nothing in it is touched.</summary>
    internal static int RunAsOnlyCopy(string dataFolder, TextWriter error, Func<int> run)
    {
        using var onlyCopy = SingleCopyLock.TryAcquire(dataFolder);
        if (onlyCopy is null)
        {
            error.WriteLine($"{AppIdentity.Name} is already running.");
            return CannotStart;
        }

        return run();
    }

    private static int Run(LaunchOptions options, QuitSignals signals, SmokeRun? verification = null)
    {
        using Host host = options.Headless
            ? new HeadlessHost(AppIdentity.DefaultDataFolder, options.WindowSize)
            : new WindowHost(AppIdentity.DefaultDataFolder, new GameWindow(options.WindowSize), verification);
        signals.Serve(host);
        LumenbrookGame.Start(host, verification: verification is not null);
        verification?.AttachTo(host);
        return host.Run();
    }

    private static void WriteToConsole(LogEntry entry)
    {
        var output = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        output.WriteLine($"[{entry.Level}] {entry.Message}{Environment.NewLine}{entry.StackTrace}".TrimEnd());
    }
}
