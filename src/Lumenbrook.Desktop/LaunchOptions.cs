using System.Globalization;
using Lumenbrook.Engine;
using Lumenbrook.QA;
using static Lumenbrook.LumenbrookGame;

namespace Lumenbrook.Desktop;

/// <summary>
/// The command line, read once: everything that the program, the game and the walkthrough were asked for. Nothing else
/// reads the arguments, so that no part can take a word for something other than what this reading took it for.
/// </summary>
/// <param name="WindowSize">Never smaller than the smallest screen that the game is laid out for, with a window or without one.</param>
/// <param name="Walkthrough">What the verification run was asked for; null when none was.</param>
/// <param name="AskedForHelp">Only the usage line is wanted, whatever else the line holds.</param>
internal sealed record LaunchOptions(Screen? WindowSize, SmokeOptions? Walkthrough, bool AskedForHelp = false)
{
    private const string SizeSwitch = "--window-size";
    private const char ValueMark = '=';
    private const int LongestSide = 8192;

    private static readonly string[] HelpSwitches = ["--help", "-h"];
    private static readonly string[] WalkthroughSwitches = [SmokeSwitches.Headless, SmokeSwitches.ServicesOnly, SmokeSwitches.Output];
    private static readonly string[] ValueSwitches = [SizeSwitch, SmokeSwitches.Output];
    private static readonly string[] Switches = [SizeSwitch, SmokeSwitches.Smoke, .. WalkthroughSwitches];

    /// <summary>What a size may be, in the words of both the usage line and the refusal of a size.</summary>
    private static readonly string SizeRule =
        $"WIDTH and HEIGHT are whole numbers from 1 to {LongestSide}, as in 1280x720, "
        + $"and a side under {SmallestScreenWidth}x{SmallestScreenHeight} is made that long";

    public static readonly string Usage =
        $"Usage: lumenbrook [{SizeSwitch} WIDTHxHEIGHT] "
        + $"[{SmokeSwitches.Smoke} [{SmokeSwitches.Headless}] [{SmokeSwitches.ServicesOnly}] [{SmokeSwitches.Output} FOLDER]], "
        + $"each switch once at most; {SizeRule}. {HelpSwitches[0]} or {HelpSwitches[1]} prints this and starts nothing, "
        + "whatever else is given.";

    private static readonly LaunchOptions Help = new(null, null, AskedForHelp: true);

    /// <summary>The host that the walkthrough asked for is the one that it reports on.</summary>
    public bool Headless => Walkthrough is { Headless: true };

    /// <exception cref="UsageException">
    /// A switch is unknown, given twice, or only for a walkthrough without one; or a value is missing or malformed.
    /// </exception>
    public static LaunchOptions Parse(IReadOnlyList<string> arguments)
    {
        if (arguments.Any(HelpSwitches.Contains))
        {
            return Help;
        }

        Screen? size = null;
        string? output = null;
        var given = new HashSet<string>();
        for (var index = 0; index < arguments.Count; index++)
        {
            var (name, value) = Split(arguments[index]);
            if (!Switches.Contains(name))
            {
                throw new UsageException($"{AppIdentity.Name} does not know the switch {Quoted.Of(arguments[index])}.");
            }

            if (!given.Add(name))
            {
                throw new UsageException($"The switch \"{name}\" is given twice; each switch is given once at most.");
            }

            if (ValueSwitches.Contains(name))
            {
                value ??= ValueAfter(arguments, ref index);
                if (name == SizeSwitch)
                {
                    size = ReadSize(value);
                }
                else
                {
                    // The walkthrough judges the folder itself, and records a relative one, or none at the end, in its report.
                    output = value ?? "";
                }
            }
        }

        return new LaunchOptions(size, ReadWalkthrough(given, output));
    }

    private static SmokeOptions? ReadWalkthrough(HashSet<string> given, string? output)
    {
        if (given.Contains(SmokeSwitches.Smoke))
        {
            return new SmokeOptions(given.Contains(SmokeSwitches.Headless), given.Contains(SmokeSwitches.ServicesOnly), output);
        }

        return WalkthroughSwitches.FirstOrDefault(given.Contains) is { } alone
            ? throw new UsageException($"The switch \"{alone}\" goes with \"{SmokeSwitches.Smoke}\".")
            : null;
    }

    /// <summary>A switch that takes a value may carry it after <see cref="ValueMark"/>; the value is then never missing.</summary>
    private static (string Name, string? Value) Split(string argument)
    {
        var mark = argument.IndexOf(ValueMark, StringComparison.Ordinal);
        return mark > 0 && ValueSwitches.Contains(argument[..mark]) ? (argument[..mark], argument[(mark + 1)..]) : (argument, null);
    }

    /// <summary>The next word, which a switch of the program never is; null when the switch came last.</summary>
    private static string? ValueAfter(IReadOnlyList<string> arguments, ref int index)
    {
        var name = arguments[index];
        if (index + 1 == arguments.Count)
        {
            return null;
        }

        var next = arguments[index + 1];
        if (Switches.Contains(Split(next).Name))
        {
            throw new UsageException(MissingValue(name));
        }

        index++;
        return next;
    }

    private static string MissingValue(string name) => name == SizeSwitch
        ? $"{SizeSwitch} needs WIDTHxHEIGHT: {SizeRule}."
        : $"{SmokeSwitches.Output} needs FOLDER: an absolute folder for the report and pictures.";

    private static Screen ReadSize(string? value)
    {
        if (value is null)
        {
            throw new UsageException(MissingValue(SizeSwitch));
        }

        return value.Split('x', 'X') is [var first, var second] && ReadSide(first) is { } width && ReadSide(second) is { } height
            ? new Screen(Math.Max(width, SmallestScreenWidth), Math.Max(height, SmallestScreenHeight))
            : throw new UsageException($"{Quoted.Of(value)} is not a window size: {SizeRule}.");
    }

    private static int? ReadSide(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is > 0 and <= LongestSide ? side : null;
}
