using static Lumenbrook.LumenbrookGame;

namespace Lumenbrook.Desktop.Tests;

public class LaunchOptionsTests
{
    /// <summary>What a size may be, as the usage line and every refusal of a size say it.</summary>
    internal const string SizeRule =
        "WIDTH and HEIGHT are whole numbers from 1 to 8192, as in 1280x720, and a side under 1143x715 is made that long.";

    private const string Twice = "The switch \"";
    private const string TakenOnce = "\" is given twice; each switch is given once at most.";

    [Theory]
    [InlineData("", false, null, null)]
    [InlineData("--window-size 1280x720 --shop-smoke", false, 1280, 720)]
    [InlineData("--window-size=1280x720 --shop-smoke --shop-smoke-headless", true, 1280, 720)]
    [InlineData("--shop-smoke-headless --shop-smoke --window-size 2560X1440", true, 2560, 1440)]
    [InlineData("--shop-smoke --shop-smoke-headless --window-size 960x600", true, SmallestScreenWidth, SmallestScreenHeight)]
    [InlineData("--window-size 390x844", false, SmallestScreenWidth, 844)]
    [InlineData("--window-size 3440x600", false, 3440, SmallestScreenHeight)]
    [InlineData("--window-size 1x8192", false, SmallestScreenWidth, 8192)]
    [InlineData("--shop-smoke --smoke-output /tmp/out --services-only", false, null, null)]
    [InlineData("--shop-smoke --smoke-output relative/out", false, null, null)]
    [InlineData("--shop-smoke --smoke-output", false, null, null)]
    [InlineData("--smoke-output --shop-smoke", false, null, null)]
    public void SwitchesChooseTheHostAndItsSize(string line, bool headless, int? width, int? height)
    {
        var options = LaunchOptions.Parse(Split(line));

        Assert.Equal((headless, width, height), (options.Headless, options.WindowSize?.Width, options.WindowSize?.Height));
    }

    [Theory]
    [InlineData("--bogus", "Lumenbrook does not know the switch \"--bogus\".")]
    [InlineData("-x", "Lumenbrook does not know the switch \"-x\".")]
    [InlineData("foo", "Lumenbrook does not know the switch \"foo\".")]
    [InlineData("--shop-smok", "Lumenbrook does not know the switch \"--shop-smok\".")]
    [InlineData("--windowsize 1280x720", "Lumenbrook does not know the switch \"--windowsize\".")]
    [InlineData("--shop-smoke --shop-smoke-headless --Services-only", "Lumenbrook does not know the switch \"--Services-only\".")]
    [InlineData("--window-size 1280x720 1280x720", "Lumenbrook does not know the switch \"1280x720\".")]
    [InlineData("--window-size", "--window-size needs WIDTHxHEIGHT: " + SizeRule)]
    [InlineData("--window-size --shop-smoke", "\"--shop-smoke\" is not a window size: " + SizeRule)]
    [InlineData("--window-size 1280", "\"1280\" is not a window size: " + SizeRule)]
    [InlineData("--window-size 1280x720x2", "\"1280x720x2\" is not a window size: " + SizeRule)]
    [InlineData("--window-size 0x800", "\"0x800\" is not a window size: " + SizeRule)]
    [InlineData("--window-size -5x720", "\"-5x720\" is not a window size: " + SizeRule)]
    [InlineData("--window-size 1280x8193", "\"1280x8193\" is not a window size: " + SizeRule)]
    [InlineData("--window-size= 1280x720", "\"\" is not a window size: " + SizeRule)]
    [InlineData("--window-size=abc --window-size 1280x720", "\"abc\" is not a window size: " + SizeRule)]
    [InlineData("--window-size=1280x720 --window-size 2000x1200", Twice + "--window-size" + TakenOnce)]
    [InlineData("--window-size 1280x720 --window-size=1280x720", Twice + "--window-size" + TakenOnce)]
    [InlineData("--shop-smoke --smoke-output /tmp/a --smoke-output /tmp/b", Twice + "--smoke-output" + TakenOnce)]
    [InlineData("--shop-smoke --shop-smoke", Twice + "--shop-smoke" + TakenOnce)]
    [InlineData("--services-only", "The switch \"--services-only\" goes with \"--shop-smoke\".")]
    [InlineData("--window-size 1280x720 --shop-smoke-headless", "The switch \"--shop-smoke-headless\" goes with \"--shop-smoke\".")]
    [InlineData("--smoke-output /tmp/out", "The switch \"--smoke-output\" goes with \"--shop-smoke\".")]
    [InlineData("--smoke-output", "The switch \"--smoke-output\" goes with \"--shop-smoke\".")]
    public void AnUnknownSwitchOrAMalformedSizeIsRefusedWithTheReason(string line, string reason) =>
        Assert.Equal(reason, Assert.Throws<UsageException>(() => LaunchOptions.Parse(Split(line))).Message);

    [Fact]
    public void TheUsageLineStatesTheSameSizesThatARefusedSizeIsToldOf()
    {
        var refusal = Assert.Throws<UsageException>(() => LaunchOptions.Parse(["--window-size", "0x0"])).Message;

        Assert.EndsWith(SizeRule, refusal);
        Assert.EndsWith("each switch once at most; " + SizeRule, LaunchOptions.Usage);
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
