using System.Runtime.InteropServices;

namespace Lumenbrook.Desktop.Tests;

/// <summary>What this machine lacks for a test that starts programs of its own: Linux, and each of them on PATH.</summary>
internal static partial class Machine
{
    private const int ExecuteAccess = 1;

    /// <summary>Why a test that starts these programs cannot run here, named for what is missing, or null where it can.</summary>
    public static string? Lacks(IReadOnlyCollection<string> programs) => Lacks(programs, Environment.GetEnvironmentVariable("PATH") ?? "");

    /// <param name="path">Folders separated by colons, searched as PATH is.</param>
    public static string? Lacks(IReadOnlyCollection<string> programs, string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return "Runs on Linux only.";
        }

        var missing = programs.Where(program => !IsOnPath(program, path)).ToArray();
        return missing switch
        {
            [] => null,
            [var program] => $"Needs {program}, which is not on PATH.",
            _ => $"Needs {string.Join(" and ", missing)}, which are not on PATH.",
        };
    }

    private static bool IsOnPath(string program, string path) =>
        path.Split(':', StringSplitOptions.RemoveEmptyEntries).Select(folder => Path.Combine(folder, program)).Any(IsExecutable);

    /// <summary>As the system takes a program to start: a file, not a folder, that this process may execute.</summary>
    private static bool IsExecutable(string file) => File.Exists(file) && access(file, ExecuteAccess) == 0;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);
}
