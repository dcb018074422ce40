using System.Diagnostics;
using System.Text.Json;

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

    [Fact]
    public async Task AVerificationRunWithAMalformedSwitchFailsInItsOwnReport()
    {
        var report = Path.Combine(home.FullName, "runtime-smoke.json");
        File.WriteAllText(report, """{"Passed":true}""");

        using var game = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(Program).Assembly.Location, "--shop-smoke", "--smoke-output", home.FullName, "--window-size", "0x720"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("FAILED", await output);
        var verdict = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.False(verdict.GetProperty("Passed").GetBoolean());
        Assert.Contains(LaunchOptions.Usage, verdict.GetProperty("Errors")[0].GetString());
        Assert.Contains(LaunchOptions.Usage, errors);
    }
}
