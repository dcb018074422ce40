using System.Diagnostics;
using System.Globalization;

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

        var (exitCode, explanation) = Launch();

        Assert.Equal(1, exitCode);
        Assert.Matches(@"\ALumenbrook cannot open its window: no display was found.*\n\z", explanation);
        Assert.Empty(home.GetFileSystemInfos());
    }

    [Theory]
    [InlineData("--window-size", "1280")]
    [InlineData("--shop-smoke", "--window-size", "widex720")]
    public void AMalformedSwitchGetsTheUsageLineBeforeAnythingStarts(params string[] arguments)
    {
        var (exitCode, explanation) = Launch(arguments);

        Assert.Equal(2, exitCode);
        Assert.Equal(LaunchOptions.Usage + Environment.NewLine, explanation);
        Assert.Empty(home.GetFileSystemInfos());
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void ASignalToStopIsAnOrderlyQuit(string signal)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var output = home.CreateSubdirectory("walkthrough");
        using var game = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(Program).Assembly.Location, "--shop-smoke", "--shop-smoke-headless", "--smoke-output", output.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["XDG_DATA_HOME"] = home.FullName },
        })!;
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        SpinWait.SpinUntil(() => output.GetFiles("*.png").Length > 0 || game.HasExited, TimeSpan.FromSeconds(60));

        Process.Start("kill", ["-" + signal, game.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        game.WaitForExit();

        // Killed, it would end with 128 + the signal's number and write no report.
        Assert.Equal(1, game.ExitCode);
        var report = File.ReadAllText(Path.Combine(output.FullName, "runtime-smoke.json"));
        Assert.Contains("The game ended before the verification finished.", report);
        Assert.Equal([output.Name], home.GetFileSystemInfos().Select(entry => entry.Name));
    }

    private (int ExitCode, string Explanation) Launch(params string[] arguments)
    {
        using var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, .. arguments])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["XDG_DATA_HOME"] = home.FullName },
        })!;
        var explanation = game.StandardError.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, explanation);
    }
}
