using System.Runtime.Versioning;

namespace Lumenbrook.Desktop.Tests;

public sealed class MachineTests : IDisposable
{
    private const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode Runnable = Readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumenbrook-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Only a file that may be executed counts, as the system starts a program, so that a test is never taken as able to
    /// run, and then run to fail, for a file that has lost its execute bits or a folder of the program's name.
    /// </summary>
    [LinuxTheory]
    [InlineData("runnable", null)]
    [InlineData("runnable readable", "Needs readable, which is not on PATH.")]
    [InlineData("folder runnable", "Needs folder, which is not on PATH.")]
    [InlineData("absent readable runnable", "Needs absent and readable, which are not on PATH.")]
    [SupportedOSPlatform("linux")]
    public void AProgramIsOnPathOnlyAsAFileThatMayBeExecuted(string programs, string? lacks)
    {
        Place("runnable", Runnable);
        Place("readable", Readable);
        folder.CreateSubdirectory("folder").UnixFileMode = Runnable;

        Assert.Equal(lacks, Machine.Lacks(programs.Split(' '), $"::/nonexistent:{folder.FullName}"));
    }

    [SupportedOSPlatform("linux")]
    private void Place(string program, UnixFileMode mode)
    {
        var file = Path.Combine(folder.FullName, program);
        File.WriteAllText(file, "#!/bin/sh\n");
        File.SetUnixFileMode(file, mode);
    }
}
