using System.Runtime.InteropServices;

namespace Lumenbrook.Desktop.Tests;

/// <summary>Signals sent from this process itself, so that two can follow each other within a millisecond or two.</summary>
internal static partial class Signals
{
    public const int Terminate = 15;

    public static void Send(int process, int signal) => _ = kill(process, signal);

    [LibraryImport("libc")]
    private static partial int kill(int process, int signal);
}
