using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lumenbrook.Desktop.Tests;

/// <summary>An X server of its own, in memory, that the process's display connection goes to while it runs.</summary>
internal sealed partial class VirtualScreen : IDisposable
{
    private readonly Process server;
    private readonly string? earlierDisplay;

    private VirtualScreen(Process server, string display)
    {
        this.server = server;
        Display = display;
        earlierDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        _ = setenv("DISPLAY", display, 1);
    }

    /// <summary>The value of DISPLAY that reaches it.</summary>
    public string Display { get; }

    /// <summary>Starts one: on Linux, with Xvfb on PATH, as a test that does says with its <see cref="LinuxFactAttribute"/>.</summary>
    public static VirtualScreen Start()
    {
        var server = Process.Start(
            new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x800x24"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrEmpty(number), "The virtual screen did not start.");
        return new VirtualScreen(server, ":" + number.Trim());
    }

    /// <summary>Ends the server, as the end of a session does, under whatever is shown on it.</summary>
    public void End()
    {
        server.Kill();
        server.WaitForExit();
    }

    public void Dispose()
    {
        _ = earlierDisplay == null ? unsetenv("DISPLAY") : setenv("DISPLAY", earlierDisplay, 1);
        End();
        server.Dispose();
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
