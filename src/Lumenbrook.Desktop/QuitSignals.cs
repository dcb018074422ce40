using System.Diagnostics;
using System.Runtime.InteropServices;
using Lumenbrook.Engine;

namespace Lumenbrook.Desktop;

/// <summary>
/// Turns the signals that would end the process into an orderly quit, with its save. A second signal, or the first one
/// when the quit has not come through in a few seconds, ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>The numbers are POSIX's, which the runtime's names stand for without revealing them.</summary>
    private static readonly (PosixSignal Signal, int Number)[] Signals =
        [(PosixSignal.SIGINT, 2), (PosixSignal.SIGTERM, 15), (PosixSignal.SIGHUP, 1)];

    /// <summary>An orderly quit takes a frame and a save; a host thread that has not got to it by then is stuck.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    /// <summary>
    /// How soon after the first signal another is still the same request. A signal sent to the whole process group, as by
    /// <c>kill -- -GROUP</c>, <c>timeout</c> or a service supervisor, reaches the game and also the <c>dotnet run</c> that
    /// started it, which passes it on: 2–10 ms later. A person who presses Ctrl+C again does so hundreds of milliseconds later.
    /// </summary>
    private static readonly TimeSpan Echo = TimeSpan.FromMilliseconds(50);

    /// <summary>What a shell reports for a process that a signal ended.</summary>
    private const int SignalledExitCode = 128;

    private readonly PosixSignalRegistration[] registrations;

    /// <summary>The time of the first signal; 0 before it.</summary>
    private long firstReceived;
    private volatile bool quitCameThrough;

    public QuitSignals(Host host) =>
        registrations = Array.ConvertAll(Signals, entry => PosixSignalRegistration.Create(entry.Signal, context =>
        {
            context.Cancel = true;
            Receive(host, entry.Number);
        }));

    public void Dispose()
    {
        Array.ForEach(registrations, registration => registration.Dispose());
        quitCameThrough = true;
    }

    /// <summary>
    /// Whatever the host thread is doing is left unfinished. Every save is written aside and swapped in whole, so the files
    /// on disk are the last complete save.
    /// </summary>
    private static void EndAtOnce(int signal)
    {
        Log.Warning("The quit save was given up; the last complete save stands.");
        Environment.Exit(SignalledExitCode + signal);
    }

    private void Receive(Host host, int signal)
    {
        var now = Stopwatch.GetTimestamp();
        var first = Interlocked.CompareExchange(ref firstReceived, now, 0);
        if (first == 0)
        {
            host.Quit();
            EndUnlessQuitIn(Patience, signal);
        }
        else if (Stopwatch.GetElapsedTime(first, now) > Echo)
        {
            EndAtOnce(signal);
        }
    }

    /// <summary>Counts on the system's clock, not the host's: the host's thread is the one that may be stuck.</summary>
    private void EndUnlessQuitIn(TimeSpan patience, int signal) =>
        _ = Task.Delay(patience).ContinueWith(
            _ =>
            {
                if (!quitCameThrough)
                {
                    EndAtOnce(signal);
                }
            },
            TaskScheduler.Default);
}
