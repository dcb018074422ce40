using System.Diagnostics;

namespace Lumenbrook.App.Tests;

/// <summary>
/// A file or folder that nobody may change, rename or replace while this lasts, root included, as a read-only mount or a
/// locked file would be. Only where the file system lets its attribute be set.
/// </summary>
internal sealed class Immutable : IDisposable
{
    private readonly string path;

    private Immutable(string path) => this.path = path;

    public static Immutable? TryMake(string path) => OperatingSystem.IsLinux() && SetAttribute("+i", path) ? new Immutable(path) : null;

    public void Dispose() => Assert.True(SetAttribute("-i", path), $"{path} stayed immutable.");

    private static bool SetAttribute(string change, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
            chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr on this system.
            return false;
        }
    }
}
