namespace Lumenbrook.Desktop.Tests;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData("--services-only", false, null, null)]
    [InlineData("--shop-smoke-headless", false, null, null)]
    [InlineData("--window-size 1280x720 --shop-smoke", false, 1280, 720)]
    [InlineData("--shop-smoke-headless --shop-smoke --window-size 390X844", true, 390, 844)]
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
