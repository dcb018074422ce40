using static Lumenbrook.LumenbrookGame;

namespace Lumenbrook.Desktop.Tests;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData("--services-only", false, null, null)]
    [InlineData("--shop-smoke-headless", false, null, null)]
    [InlineData("--window-size 1280x720 --shop-smoke", false, 1280, 720)]
    [InlineData("--shop-smoke-headless --shop-smoke --window-size 2560X1440", true, 2560, 1440)]
    [InlineData("--shop-smoke --shop-smoke-headless --window-size 960x600", true, SmallestScreenWidth, SmallestScreenHeight)]
    [InlineData("--window-size 390x844", false, SmallestScreenWidth, 844)]
    [InlineData("--window-size 3440x600", false, 3440, SmallestScreenHeight)]
    public void SwitchesChooseTheHostAndItsSize(string line, bool headless, int? width, int? height)
    {
        var options = LaunchOptions.Parse(line.Split(' '))!;

        Assert.Equal((headless, width, height), (options.Headless, options.WindowSize?.Width, options.WindowSize?.Height));
    }

    [Theory]
    [InlineData("--window-size")]
    [InlineData("--window-size --shop-smoke")]
    [InlineData("--window-size 1280")]
    [InlineData("--window-size 1280x720x2")]
    [InlineData("--window-size 0x720")]
    [InlineData("--window-size -5x720")]
    [InlineData("--window-size 1280x99999")]
    public void AMalformedSizeIsRefused(string line) => Assert.Null(LaunchOptions.Parse(line.Split(' ')));
}
