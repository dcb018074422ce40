using System.Globalization;
using Lumenbrook.Engine;
using Lumenbrook.QA;
using static Lumenbrook.LumenbrookGame;

namespace Lumenbrook.Desktop;

/// <summary>The switches that choose the host. The game reads the others from the host's arguments.</summary>
/// <param name="WindowSize">Never smaller than the smallest screen that the game is laid out for, with a window or without one.</param>
internal sealed record LaunchOptions(bool Headless, Screen? WindowSize)
{
    public static readonly string Usage =
        $"Usage: lumenbrook [--window-size WIDTHxHEIGHT, at least {SmallestScreenWidth}x{SmallestScreenHeight}] "
        + "[--shop-smoke [--shop-smoke-headless] [--services-only] [--smoke-output FOLDER]]";

    private const string SizeSwitch = "--window-size";
    private const string SizeSwitchWithValue = SizeSwitch + "=";
    private const int LongestSide = 8192;

    private static readonly string[] Flags = [SmokeSwitches.Smoke, SmokeSwitches.Headless, SmokeSwitches.ServicesOnly];

    private static string SizeRule => $"each side is a whole number from 1 to {LongestSide}, as in 1280x720";

    /// <summary>The last size given counts.</summary>
    /// <exception cref="UsageException">A switch is unknown, or a size is missing or malformed.</exception>
    public static LaunchOptions Parse(string[] arguments)
    {
        Screen? size = null;
        for (var index = 0; index < arguments.Length; index++)
        {
            var argument = arguments[index];
            if (argument == SizeSwitch)
            {
                size = ReadSize(arguments.ElementAtOrDefault(++index));
            }
            else if (argument.StartsWith(SizeSwitchWithValue, StringComparison.Ordinal))
            {
                size = ReadSize(argument[SizeSwitchWithValue.Length..]);
            }
            else if (argument == SmokeSwitches.Output)
            {
                // The walkthrough reads the folder itself, and records a missing or relative one in its report.
                index++;
            }
            else if (!Flags.Contains(argument))
            {
                throw new UsageException($"{AppIdentity.Name} does not know the switch \"{argument}\".");
            }
        }

        var headless = arguments.Contains(SmokeSwitches.Smoke) && arguments.Contains(SmokeSwitches.Headless);
        return new LaunchOptions(headless, size);
    }

    private static Screen ReadSize(string? value)
    {
        if (value is null)
        {
            throw new UsageException($"{SizeSwitch} needs WIDTHxHEIGHT: {SizeRule}.");
        }

        return value.Split('x', 'X') is [var first, var second] && ReadSide(first) is { } width && ReadSide(second) is { } height
            ? new Screen(Math.Max(width, SmallestScreenWidth), Math.Max(height, SmallestScreenHeight))
            : throw new UsageException($"\"{value}\" is not a window size: {SizeRule}.");
    }

    private static int? ReadSide(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is > 0 and <= LongestSide ? side : null;
}
