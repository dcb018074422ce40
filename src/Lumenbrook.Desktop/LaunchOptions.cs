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

    private const int LongestSide = 8192;

    /// <summary>Null when a switch's value is missing or malformed.</summary>
    public static LaunchOptions? Parse(string[] arguments)
    {
        var headless = arguments.Contains(SmokeSwitches.Smoke) && arguments.Contains(SmokeSwitches.Headless);
        var sizeSwitch = Array.LastIndexOf(arguments, "--window-size");
        if (sizeSwitch < 0)
        {
            return new LaunchOptions(headless, null);
        }

        return arguments.ElementAtOrDefault(sizeSwitch + 1)?.Split('x', 'X') is [var first, var second]
            && ReadSide(first) is { } width
            && ReadSide(second) is { } height
                ? new LaunchOptions(headless, new Screen(Math.Max(width, SmallestScreenWidth), Math.Max(height, SmallestScreenHeight)))
                : null;
    }

    private static int? ReadSide(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is > 0 and <= LongestSide ? side : null;
}
