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

    private static readonly string[] HelpSwitches = ["--help", "-h"];

    [STAThread]
    private static int Main(string[] arguments)
    {
        if (arguments.Any(HelpSwitches.Contains))
        {
            Console.Out.WriteLine(LaunchOptions.Usage);
            return Helped;
        }

        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(arguments);
        }
        catch (UsageException refusal)
        {
            return Refuse(refusal.Message);
        }

        Log.Written += WriteToConsole;
        if (arguments.Contains(SmokeSwitches.Smoke))
        {
            return SmokeRun.Supervise(arguments, AppIdentity.DefaultDataFolder, verification => Run(arguments, options, verification));
        }

        try
        {
            return RunAsOnlyCopy(arguments, options);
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

    private static int RunAsOnlyCopy(string[] arguments, LaunchOptions options)
    {
        // First, because taking the lock creates the data folder.
        GameWindow.StartVideo();
        return RunAsOnlyCopy(AppIdentity.DefaultDataFolder, Console.Error, () => Run(arguments, options));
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

    private static int Run(string[] arguments, LaunchOptions options, SmokeRun? verification = null)
    {
        using Host host = options.Headless
            ? new HeadlessHost(AppIdentity.DefaultDataFolder, arguments, options.WindowSize)
            : new WindowHost(AppIdentity.DefaultDataFolder, arguments, new GameWindow(options.WindowSize));
        using var signals = new QuitSignals(host);
        LumenbrookGame.Start(host);
        verification?.AttachTo(host);
        return host.Run();
    }

    private static void WriteToConsole(LogEntry entry)
    {
        var output = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        output.WriteLine($"[{entry.Level}] {entry.Message}{Environment.NewLine}{entry.StackTrace}".TrimEnd());
    }
}
