using System.Runtime.InteropServices;
using Lumenbrook.Engine;

namespace Lumenbrook.Desktop;

/// <summary>
/// Turns the signals that would end the process into an orderly quit, with its save. A second signal, or the first one
/// when the quit has not come through in a few seconds, ends the process at once. Make it on the host's thread.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>The numbers are POSIX's, which the runtime's names stand for without revealing them.</summary>
    private static readonly (PosixSignal Signal, int Number)[] Signals =
        [(PosixSignal.SIGINT, 2), (PosixSignal.SIGTERM, 15), (PosixSignal.SIGHUP, 1)];

    /// <summary>An orderly quit takes a frame and a save; a host thread that has not got to it by then is stuck.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(4);

    /// <summary>What a shell reports for a process that a signal ended.</summary>
    private const int SignalledExitCode = 128;

    private readonly PosixSignalRegistration[] registrations;
    private int received;
    private volatile bool quitCameThrough;

    public QuitSignals(Host host)
    {
        var frames = SynchronizationContext.Current!;
        registrations = Array.ConvertAll(Signals, entry => PosixSignalRegistration.Create(entry.Signal, context =>
        {
            context.Cancel = true;
            if (Interlocked.Increment(ref received) > 1)
            {
                EndAtOnce(entry.Number);
            }

            frames.Post(_ => host.Quit(), null);
            EndUnlessQuitIn(Patience, entry.Number);
        }));
    }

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
