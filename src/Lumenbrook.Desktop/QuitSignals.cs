using System.Runtime.InteropServices;
using Lumenbrook.Engine;

namespace Lumenbrook.Desktop;

/// <summary>
/// Turns the signals that would end the process into an orderly quit, with its save. Another signal within 50 ms of the
/// first is the same request. One after that, or the first alone when the quit has not come through in 4 s, ends the
/// process at once, by that signal, unless the quit has come through, its save on disk or failed: from then until the
/// process has ended, a signal changes nothing, and the process ends as the quit does. A signal that comes before the
/// game's host is made is a quit asked of that host as soon as it is.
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

    private readonly TimeProvider time;
    private readonly Action<int> exit;

    /// <summary>Set going by the first signal.</summary>
    private readonly ITimer patience;

    /// <summary>Held while the signals, the host and whether the process is being ended are read or written.</summary>
    private readonly Lock gate = new();

    /// <summary>The host of the game, once it is made.</summary>
    private Host? host;

    /// <summary>The time of the first signal, on <see cref="time"/>'s clock, which may start at 0.</summary>
    private long firstReceived = NoneYet;
    private int firstSignal;
    private bool endingAtOnce;

    /// <param name="time">The system's clock in the program, not the host's: the host's thread is the one that may be stuck.</param>
    /// <param name="exit">Ends the process with the code given.</param>
    public QuitSignals(TimeProvider time, Action<int> exit)
    {
        this.time = time;
        this.exit = exit;
        patience = time.CreateTimer(_ => EndAtOnce(signal: null), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>From now until the process ends, before the game's host is made, so that no signal meets the default action.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals(TimeProvider.System, Environment.Exit);
        Registrations.AddRange(Signals.Select(entry => PosixSignalRegistration.Create(entry.Signal, context =>
        {
            context.Cancel = true;
            signals.Receive(entry.Number);
        })));
        return signals;
    }

    /// <summary>
    /// For the game on this host, which is asked to quit if a signal has come already. Should the process be ending at once
    /// already, the host's quit is given up, so that its end does not race that one.
    /// </summary>
    public void Serve(Host served)
    {
        lock (gate)
        {
            host = served;
            if (endingAtOnce)
            {
                _ = served.GiveUpQuit();
            }
            else if (firstReceived != NoneYet)
            {
                served.Quit();
            }
        }
    }

    /// <summary>Whatever the thread it comes on: the runtime hands each signal to a thread of its own.</summary>
    public void Receive(int signal)
    {
        lock (gate)
        {
            var now = time.GetTimestamp();
            if (firstReceived == NoneYet)
            {
                (firstReceived, firstSignal) = (now, signal);
                host?.Quit();
                _ = patience.Change(Patience, Timeout.InfiniteTimeSpan);
                return;
            }

            if (time.GetElapsedTime(firstReceived, now) <= Echo)
            {
                return;
            }
        }

        EndAtOnce(signal);
    }

    /// <summary>
    /// Once, and unless the quit has come through, which then ends as it does; without a host, nothing of the game has begun
    /// that a quit would save. Whatever the host thread is doing is left unfinished. Every save is written aside and swapped
    /// in whole, so the files on disk are the last complete save.
    /// </summary>
    /// <param name="signal">The signal that ends it; null for the first, once the quit's time has passed.</param>
    private void EndAtOnce(int? signal)
    {
        int exitCode;
        lock (gate)
        {
            if (endingAtOnce || host?.GiveUpQuit() == false)
            {
                return;
            }

            endingAtOnce = true;
            exitCode = SignalledExitCode + (signal ?? firstSignal);
        }

        Log.Warning("The quit save was given up; the last complete save stands.");
        exit(exitCode);
    }
}
