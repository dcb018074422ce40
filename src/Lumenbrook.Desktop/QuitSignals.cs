using System.Runtime.InteropServices;
using Lumenbrook.Engine;

namespace Lumenbrook.Desktop;

/// <summary>Turns the signals that would end the process into an orderly quit. Make it on the host's thread.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals(Host host)
    {
        var frames = SynchronizationContext.Current!;
        registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            frames.Post(_ => host.Quit(), null);
        }));
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
