using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lumenbrook.Desktop.Tests;

/// <summary>
/// Holds each call that a running process makes to rename or delete a file, for a while before the system carries it out,
/// from the moment this is attached until the process ends: strace, attached to every thread of it, delays them. So a test
/// can hold the process at a moment that would otherwise pass in a millisecond, see that it stands there, and act within it.
/// </summary>
internal sealed class HeldSystemCalls : IDisposable
{
    /// <summary>The calls that rename or delete a file, by name and by number, on each processor that this knows.</summary>
    private static readonly Dictionary<Architecture, (string Name, int Number)[]> Calls = new()
    {
        [Architecture.X64] = [("rename", 82), ("renameat", 264), ("renameat2", 316), ("unlink", 87), ("unlinkat", 263)],
        [Architecture.Arm64] = [("renameat", 38), ("renameat2", 276), ("unlinkat", 35)],
    };

    private readonly Process strace;
    private readonly int process;
    private readonly HashSet<int> held;

    private HeldSystemCalls(Process strace, int process, HashSet<int> held) => (this.strace, this.process, this.held) = (strace, process, held);

    /// <summary>Returns once strace holds the process, as a test that does says with its <see cref="LinuxFactAttribute"/>.</summary>
    public static HeldSystemCalls Attach(int process, TimeSpan hold)
    {
        Assert.True(Calls.TryGetValue(RuntimeInformation.ProcessArchitecture, out var calls), "Which calls to hold is known on x64 and Arm64 only.");
        var named = string.Join(',', calls.Select(call => call.Name));
        var microseconds = (long)hold.TotalMicroseconds;
        var strace = Process.Start(
            new ProcessStartInfo("strace", ["-f", "-p", $"{process}", "-o", "/dev/null", "-e", $"trace={named}", "-e", $"inject={named}:delay_enter={microseconds}"])
            {
                RedirectStandardError = true,
            })!;

        // It says so once it has attached to the process and every thread of it.
        var said = strace.StandardError.ReadLine();
        Assert.True(said?.Contains("attached", StringComparison.Ordinal) == true, $"strace did not attach: {said}");
        _ = strace.StandardError.ReadToEndAsync();
        return new HeldSystemCalls(strace, process, [.. calls.Select(call => call.Number)]);
    }

    /// <summary>Whether a thread of the process is being held at one of the calls, as the system tells of each thread.</summary>
    public bool IsHolding()
    {
        try
        {
            return Directory.GetDirectories($"/proc/{process}/task")
                .Select(thread => File.ReadAllText(Path.Combine(thread, "syscall")).Split(' ')[0])
                .Any(call => int.TryParse(call, out var number) && held.Contains(number));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A thread that ended as it was read.
            return false;
        }
    }

    /// <summary>Lets the process go, if it has not ended: strace detaches from it as it is asked to end.</summary>
    public void Dispose()
    {
        if (!strace.HasExited)
        {
            Signals.Send(strace.Id, Signals.Terminate);
        }

        strace.WaitForExit();
        strace.Dispose();
    }
}
