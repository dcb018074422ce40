using System.Runtime.InteropServices;
using Lumenbrook.Engine;

namespace Lumenbrook.Desktop;

/// <summary>
/// Turns the signals that would end the process into an orderly quit, with its save. Another signal within 50 ms of the
/// first is the same request. One after that, or the first alone when the quit has not come through in 4 s, ends the
/// process at once, by that signal, unless the quit has come through, its save on disk or failed: from then until the
/// process has ended, a signal changes nothing, and the process ends as the quit does.
/// </summary>
internal sealed class QuitSignals
{
    /// <summary>What a shell reports for a process that a signal ended, less the signal's number.</summary>
    private const int SignalledExitCode = 128;

    /// <summary>What <see cref="firstReceived"/> holds until a signal comes.</summary>
    private const long NoneYet = long.MinValue;

    /// <summary>An orderly quit takes a frame and a save; a host thread that has not got to it by then is stuck.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    /// <summary>
    /// How soon after the first signal another is still the same request. A signal sent to the whole process group, as by
    /// <c>kill -- -GROUP</c>, <c>timeout</c> or a service supervisor, reaches the game and also the <c>dotnet run</c> that
    /// started it, which passes SIGTERM on 2–10 ms later. A person who presses Ctrl+C again does so hundreds of milliseconds later.
    /// </summary>
    private static readonly TimeSpan Echo = TimeSpan.FromMilliseconds(50);

    /// <summary>The numbers are POSIX's, which the runtime's names stand for without revealing them.</summary>
    private static readonly (PosixSignal Signal, int Number)[] Signals =
        [(PosixSignal.SIGINT, 2), (PosixSignal.SIGTERM, 15), (PosixSignal.SIGHUP, 1)];

    /// <summary>
    /// Never let go: while the game is let go, its window, its sound and its lock closed, and the runtime ends, a signal that
    /// met no handler would end the process with the signal's code in place of the quit's own.
    /// </summary>
    private static readonly List<PosixSignalRegistration> Registrations = [];

    private readonly Host host;
    private readonly TimeProvider time;
    private readonly Action<int> exit;

    /// <summary>Set going by the first signal.</summary>
    private readonly ITimer patience;

    /// <summary>The time of the first signal, on <see cref="time"/>'s clock, which may start at 0.</summary>
    private long firstReceived = NoneYet;
    private int firstSignal;

    /// <param name="time">The system's clock in the program, not the host's: the host's thread is the one that may be stuck.</param>
    /// <param name="exit">Ends the process with the code given.</param>
    public QuitSignals(Host host, TimeProvider time, Action<int> exit)
    {
        this.host = host;
        this.time = time;
        this.exit = exit;
        patience = time.CreateTimer(_ => EndAtOnce(firstSignal), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>From now until the process ends, for the game on this host.</summary>
    public static void Listen(Host host)
    {
        var signals = new QuitSignals(host, TimeProvider.System, Environment.Exit);
        Registrations.AddRange(Signals.Select(entry => PosixSignalRegistration.Create(entry.Signal, context =>
        {
            context.Cancel = true;
            signals.Receive(entry.Number);
        })));
    }

    /// <summary>Whatever the thread it comes on: the runtime hands each signal to a thread of its own.</summary>
    public void Receive(int signal)
    {
        var now = time.GetTimestamp();
        var first = Interlocked.CompareExchange(ref firstReceived, now, NoneYet);
        if (first == NoneYet)
        {
            firstSignal = signal;
            host.Quit();
            _ = patience.Change(Patience, Timeout.InfiniteTimeSpan);
        }
        else if (time.GetElapsedTime(first, now) > Echo)
        {
            EndAtOnce(signal);
        }
    }

    /// <summary>
    /// Unless the quit has come through, which then ends as it does. Whatever the host thread is doing is left unfinished.
    /// Every save is written aside and swapped in whole, so the files on disk are the last complete save.
    /// </summary>
    private void EndAtOnce(int signal)
    {
        if (host.GiveUpQuit())
        {
            Log.Warning("The quit save was given up; the last complete save stands.");
            exit(SignalledExitCode + signal);
        }
    }
}
