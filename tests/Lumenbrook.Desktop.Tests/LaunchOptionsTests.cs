/*
 * Pins how a command line is parsed: which lines are followed, which are refused, and the exact
 * words of each refusal. Test cases are written as one line, cut into arguments by Split. An
 * accepted line is turned into a short text by Describe, and a refused one into its message by
 * Refusal, so every case compares two strings. The message constants are shared between cases, so
 * a change of wording is made in one place.
 */
namespace Lumenbrook.Desktop.Tests;

public class LaunchOptionsTests
{
    /// <summary>What a size may be, as the usage line and every refusal of a size say it.</summary>
    internal const string SizeRule =
        "WIDTH and HEIGHT are whole numbers from 1 to 8192, as in 1280x720, and a side under 1143x715 is made that long.";

    internal const string NoFolder = "--smoke-output needs FOLDER: an absolute folder for the report and pictures.";

    /// <summary>
    /// For a switch with no value at all, or with another known switch where the value belongs. A
    /// value that is there but wrong is quoted back instead.
    /// </summary>
    private const string NoSize = "--window-size needs WIDTHxHEIGHT: " + SizeRule;
    /// <summary>
    /// The message is cut in two around the switch's name so that the cases can join it as a
    /// constant, which attribute arguments must be.
    /// </summary>
    private const string Twice = "The switch \"";
    private const string TakenOnce = "\" is given twice; each switch is given once at most.";

    /// <summary>A line longer than any that a person types, which a refusal must not repeat whole.</summary>
    private static readonly string ThousandsOfDigits = new('7', 5000);

    /// <summary>
    /// Quoted text is cut at 64 characters, so the unknown switch keeps its two dashes and 62
    /// digits. An escape is never split: ten of six characters make 60, and the eleventh is still
    /// written whole, to 66. Printable characters beyond ASCII, such as the castle, stay as they
    /// are.
    /// </summary>
    public static TheoryData<string[], string> UnprintableOrLongWords => new()
    {
        { ["--bogus\u001b[2J\u001b]0;owned\u0007"], "Lumenbrook does not know the switch \"--bogus\\u001B[2J\\u001B]0;owned\\u0007\"." },
        { ["--window-size", "12\r80x\n720\t"], "\"12\\r80x\\n720\\t\" is not a window size: " + SizeRule },
        { ["--window-size=\u202e027x0821"], "\"\\u202E027x0821\" is not a window size: " + SizeRule },
        { ["--window-size", "🏰x720"], "\"🏰x720\" is not a window size: " + SizeRule },
        { ["--window-size", ThousandsOfDigits], $"\"{ThousandsOfDigits[..64]}…\" is not a window size: " + SizeRule },
        { ["--" + ThousandsOfDigits], $"Lumenbrook does not know the switch \"--{ThousandsOfDigits[..62]}…\"." },
        { ["--window-size", new string('\u001b', 100)], $"\"{string.Concat(Enumerable.Repeat("\\u001B", 11))}…\" is not a window size: " + SizeRule },
    };

    /// <summary>
    /// Each side is raised to its minimum by itself, so 390x844 becomes 1143x844. After
    /// --smoke-output, a word that is not a known switch is taken as the folder even if it starts
    /// with dashes, and after an equals sign anything is. Parsing also passes on a relative, empty
    /// or missing folder as it stands. Help wins over every other switch, even over a size that
    /// would be refused.
    /// </summary>
    [Theory]
    [InlineData("", "play")]
    [InlineData("--window-size 1280x720 --shop-smoke", "1280x720 walkthrough window")]
    [InlineData("--window-size=1280x720 --shop-smoke --shop-smoke-headless", "1280x720 walkthrough headless")]
    [InlineData("--shop-smoke-headless --shop-smoke --window-size 2560X1440", "2560x1440 walkthrough headless")]
    [InlineData("--shop-smoke --shop-smoke-headless --window-size 960x600", "1143x715 walkthrough headless")]
    [InlineData("--window-size 390x844", "1143x844 play")]
    [InlineData("--window-size 3440x600", "3440x715 play")]
    [InlineData("--window-size 1x8192", "1143x8192 play")]
    [InlineData("--shop-smoke --smoke-output /tmp/out --services-only", "walkthrough window services-only output:/tmp/out")]
    [InlineData("--services-only --smoke-output=/tmp/out --shop-smoke-headless --shop-smoke", "walkthrough headless services-only output:/tmp/out")]
    [InlineData("--smoke-output=/tmp/a=b --shop-smoke", "walkthrough window output:/tmp/a=b")]
    [InlineData("--shop-smoke --smoke-output relative/out", "walkthrough window output:relative/out")]
    [InlineData("--shop-smoke --smoke-output --not-a-switch", "walkthrough window output:--not-a-switch")]
    [InlineData("--shop-smoke --smoke-output=--shop-smoke-headless", "walkthrough window output:--shop-smoke-headless")]
    [InlineData("--shop-smoke --smoke-output=", "walkthrough window output:")]
    [InlineData("--shop-smoke --smoke-output", "walkthrough window output:")]
    [InlineData("--help --bogus", "help")]
    [InlineData("--shop-smoke --smoke-output -h", "help")]
    [InlineData("--window-size=0x0 --help", "help")]
    public void ALineThatIsFollowedChoosesTheHostItsSizeAndTheWalkthrough(string line, string chosen) =>
        Assert.Equal(chosen, Describe(LaunchOptions.Parse(Split(line))));

    /// <summary>
    /// These cases also fix which reason wins when several apply. A bad size is reported before the
    /// switch's second use, and --smoke-output alone is told of the missing --shop-smoke, not of
    /// its missing folder. Switch names are case-sensitive. An equals sign with nothing after it
    /// gives an empty value, and the next word is not taken in its place. A zero side is refused,
    /// while a side of 1 is raised.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Lumenbrook does not know the switch \"--bogus\".")]
    [InlineData("-x", "Lumenbrook does not know the switch \"-x\".")]
    [InlineData("foo", "Lumenbrook does not know the switch \"foo\".")]
    [InlineData("--shop-smok", "Lumenbrook does not know the switch \"--shop-smok\".")]
    [InlineData("--windowsize 1280x720", "Lumenbrook does not know the switch \"--windowsize\".")]
    [InlineData("--shop-smoke=yes", "Lumenbrook does not know the switch \"--shop-smoke=yes\".")]
    [InlineData("--shop-smoke --shop-smoke-headless --Services-only", "Lumenbrook does not know the switch \"--Services-only\".")]
    [InlineData("--window-size 1280x720 1280x720", "Lumenbrook does not know the switch \"1280x720\".")]
    [InlineData("--window-size", NoSize)]
    [InlineData("--window-size --shop-smoke", NoSize)]
    [InlineData("--window-size --window-size=1280x720", NoSize)]
    [InlineData("--window-size 1280", "\"1280\" is not a window size: " + SizeRule)]
    [InlineData("--window-size 1280x720x2", "\"1280x720x2\" is not a window size: " + SizeRule)]
    [InlineData("--window-size 0x800", "\"0x800\" is not a window size: " + SizeRule)]
    [InlineData("--window-size -5x720", "\"-5x720\" is not a window size: " + SizeRule)]
    [InlineData("--window-size 1280x8193", "\"1280x8193\" is not a window size: " + SizeRule)]
    [InlineData("--window-size= 1280x720", "\"\" is not a window size: " + SizeRule)]
    [InlineData("--window-size=abc --window-size 1280x720", "\"abc\" is not a window size: " + SizeRule)]
    [InlineData("--smoke-output --shop-smoke", NoFolder)]
    [InlineData("--shop-smoke --smoke-output --shop-smoke-headless", NoFolder)]
    [InlineData("--shop-smoke --smoke-output --services-only", NoFolder)]
    [InlineData("--shop-smoke --smoke-output --window-size=1280x720", NoFolder)]
    [InlineData("--shop-smoke --smoke-output --smoke-output=/tmp/out", NoFolder)]
    [InlineData("--window-size=1280x720 --window-size 2000x1200", Twice + "--window-size" + TakenOnce)]
    [InlineData("--window-size 1280x720 --window-size=1280x720", Twice + "--window-size" + TakenOnce)]
    [InlineData("--shop-smoke --smoke-output /tmp/a --smoke-output /tmp/b", Twice + "--smoke-output" + TakenOnce)]
    [InlineData("--shop-smoke --smoke-output=/tmp/a --smoke-output /tmp/b", Twice + "--smoke-output" + TakenOnce)]
    [InlineData("--shop-smoke --shop-smoke", Twice + "--shop-smoke" + TakenOnce)]
    [InlineData("--services-only", "The switch \"--services-only\" goes with \"--shop-smoke\".")]
    [InlineData("--window-size 1280x720 --shop-smoke-headless", "The switch \"--shop-smoke-headless\" goes with \"--shop-smoke\".")]
    [InlineData("--smoke-output /tmp/out", "The switch \"--smoke-output\" goes with \"--shop-smoke\".")]
    [InlineData("--smoke-output=/tmp/out", "The switch \"--smoke-output\" goes with \"--shop-smoke\".")]
    [InlineData("--smoke-output", "The switch \"--smoke-output\" goes with \"--shop-smoke\".")]
    public void ALineThatCannotBeFollowedIsRefusedWithTheReason(string line, string reason) =>
        Assert.Equal(reason, Refusal(Split(line)));

    /// <summary>
    /// Takes arrays rather than a line, so that control characters and very long words reach the
    /// parser exactly as written.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnprintableOrLongWords))]
    public void ARefusalQuotesWhatItWasGivenAsPlainTextOnOneShortLine(string[] arguments, string reason) =>
        Assert.Equal(reason, Refusal(arguments));

    [Fact]
    public void TheUsageLineStatesTheSameSizesThatARefusedSizeIsToldOfAndHowToAskForItAlone()
    {
        // Zero lies just below the allowed range, so this draws the refusal that quotes the size
        // rule.
        var refusal = Refusal(["--window-size", "0x0"]);

        Assert.EndsWith(SizeRule, refusal);
        Assert.EndsWith(
            "each switch once at most; " + SizeRule + " --help or -h prints this and starts nothing, whatever else is given.",
            LaunchOptions.Usage);
    }

    /// <summary>
    /// Throws demands exactly UsageException, so any other exception, even a derived one, fails the
    /// case.
    /// </summary>
    private static string Refusal(string[] arguments) => Assert.Throws<UsageException>(() => LaunchOptions.Parse(arguments)).Message;

    /// <summary>
    /// Words come out in a fixed order, whatever the order on the line, so lines that mean the same
    /// give the same text.
    /// </summary>
    private static string Describe(LaunchOptions options)
    {
        // Help is looked at first, so nothing else that was parsed shows in the text.
        if (options.AskedForHelp)
        {
            return "help";
        }

        List<string> words = options.WindowSize is { } size ? [$"{size.Width}x{size.Height}"] : [];
        // Without a walkthrough only the size and "play" are told.
        if (options.Walkthrough is not { } walkthrough)
        {
            return string.Join(' ', [.. words, "play"]);
        }

        words.AddRange(["walkthrough", options.Headless ? "headless" : "window"]);
        words.AddRange(walkthrough.ServicesOnly ? ["services-only"] : []);
        // Null means that no output was asked for and adds no word, while an empty folder still
        // adds "output:".
        words.AddRange(walkthrough.Output is { } output ? [$"output:{output}"] : []);
        return string.Join(' ', words);
    }

    /// <summary>
    /// Dropping empty entries makes an empty line give no arguments at all, rather than a single
    /// empty one. No argument written this way can contain a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
