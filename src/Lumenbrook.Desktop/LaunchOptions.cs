using System.Globalization;
using Lumenbrook.Engine;
using Lumenbrook.QA;
using static Lumenbrook.LumenbrookGame;

namespace Lumenbrook.Desktop;

/// <summary>The switches that choose the host. The game reads the others from the host's arguments.</summary>
/// <param name="WindowSize">Never smaller than the smallest screen that the game is laid out for, with a window or without one.</param>
internal sealed record LaunchOptions(bool Headless, Screen? WindowSize)
{
    private const string SizeSwitch = "--window-size";
    private const string SizeSwitchWithValue = SizeSwitch + "=";
    private const int LongestSide = 8192;

    private static readonly string[] WalkthroughSwitches = [SmokeSwitches.Headless, SmokeSwitches.ServicesOnly, SmokeSwitches.Output];
    private static readonly string[] Switches = [SizeSwitch, SmokeSwitches.Smoke, .. WalkthroughSwitches];

    /// <summary>What a size may be, in the words of both the usage line and the refusal of a size.</summary>
    private static readonly string SizeRule =
        $"WIDTH and HEIGHT are whole numbers from 1 to {LongestSide}, as in 1280x720, "
        + $"and a side under {SmallestScreenWidth}x{SmallestScreenHeight} is made that long";

    public static readonly string Usage =
        $"Usage: lumenbrook [{SizeSwitch} WIDTHxHEIGHT] "
        + $"[{SmokeSwitches.Smoke} [{SmokeSwitches.Headless}] [{SmokeSwitches.ServicesOnly}] [{SmokeSwitches.Output} FOLDER]], "
        + $"each switch once at most; {SizeRule}.";

    /// <exception cref="UsageException">
    /// A switch is unknown, given twice, or only for a walkthrough without one; or a size is missing or malformed.
    /// </exception>
    public static LaunchOptions Parse(string[] arguments)
    {
        Screen? size = null;
        var given = new HashSet<string>();
        for (var index = 0; index < arguments.Length; index++)
        {
            var argument = arguments[index];
            var name = argument.StartsWith(SizeSwitchWithValue, StringComparison.Ordinal) ? SizeSwitch : argument;
            if (!Switches.Contains(name))
            {
                throw new UsageException($"{AppIdentity.Name} does not know the switch \"{argument}\".");
            }

            if (!given.Add(name))
            {
                throw new UsageException($"The switch \"{name}\" is given twice; each switch is given once at most.");
            }

            if (argument == SizeSwitch)
            {
                size = ReadSize(arguments.ElementAtOrDefault(++index));
            }
            else if (name == SizeSwitch)
            {
                size = ReadSize(argument[SizeSwitchWithValue.Length..]);
            }
            else if (argument == SmokeSwitches.Output)
            {
                // The walkthrough reads the folder itself, and records a missing or relative one in its report.
                index++;
            }
        }

        var walkthrough = arguments.Contains(SmokeSwitches.Smoke);
        if (!walkthrough && WalkthroughSwitches.FirstOrDefault(given.Contains) is { } alone)
        {
            throw new UsageException($"The switch \"{alone}\" goes with \"{SmokeSwitches.Smoke}\".");
        }

        return new LaunchOptions(walkthrough && given.Contains(SmokeSwitches.Headless), size);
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
