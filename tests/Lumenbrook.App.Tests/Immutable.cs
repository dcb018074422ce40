using System.ComponentModel;
using System.Diagnostics;

namespace Lumenbrook.App.Tests;

/// <summary>
/// A file or folder that nobody may change, rename or replace while this lasts, root included, as a read-only mount or a
/// locked file would be. Only where the file system lets its attribute be set: a test that makes one says so with
/// <see cref="InlineDataNeedingImmutableAttribute"/>.
/// </summary>
internal sealed class Immutable : IDisposable
{
    /// <summary>
    /// Why nothing can be made immutable here, or null where it can: it takes Linux, chattr, the right to set the attribute,
    /// which root has, and a file system that keeps it. Tried once, on a folder of its own among the temporary files.
    /// </summary>
    public static readonly string? Unavailable = WhyNotHere();

    private readonly string path;

    private Immutable(string path) => this.path = path;

    public static Immutable Make(string path)
    {
        var refusal = SetAttribute("+i", path);
        Assert.True(refusal == null, refusal);
        return new Immutable(path);
    }

    public void Dispose() => Assert.True(SetAttribute("-i", path) == null, $"{path} stayed immutable.");

    private static string? WhyNotHere()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "Runs on Linux only, where chattr makes a file immutable.";
        }

        var folder = Directory.CreateTempSubdirectory("lumenbrook-");
        try
        {
            var refusal = SetAttribute("+i", folder.FullName) ?? SetAttribute("-i", folder.FullName);
            return refusal == null
                ? null
                : $"Needs a file made immutable, which takes chattr, root's right and a file system that keeps it: {refusal}";
        }
        finally
        {
            folder.Delete();
        }
    }

    /// <returns>What chattr said, where it did not set or clear the attribute; null where it did.</returns>
    private static string? SetAttribute(string change, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
            var said = chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0 ? null : said.Trim();
        }
        catch (Win32Exception)
        {
            return "chattr is not on PATH.";
        }
    }
}
