using System.Diagnostics;

namespace Lumenbrook.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("lumenbrook-");

    public void Dispose() => home.Delete(recursive: true);

    [Fact]
    public void WithoutADisplayItExplainsItselfAndLeavesNothingBehind()
    {
        // Only Linux can be without a display.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["XDG_DATA_HOME"] = home.FullName },
        })!;
        var explanation = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Matches(@"\ALumenbrook cannot open its window: no display was found.*\n\z", explanation);
        Assert.Empty(home.GetFileSystemInfos());
    }
}
