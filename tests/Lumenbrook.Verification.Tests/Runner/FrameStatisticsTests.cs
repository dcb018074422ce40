/*
 * Feeds synthetic grey frames to FrameStatistics.Measure and checks its IsVaried verdict. A row
 * gives a size and a function from x and y to a grey. The test expands that function row by row
 * into pixels.
 */
namespace Lumenbrook.QA.Tests.Runner;

public sealed class FrameStatisticsTests
{
    private const int Dim = 20;

    /// <summary>
    /// The lit rows straddle one percent: 40 of 4000 pixels fail and 41 pass. In the diagonal
    /// frame, 261 wide, pixel 390 is x=129, y=1, whose sum is again 130, so steps of 130 never
    /// leave the dim lines.
    /// </summary>
    public static TheoryData<string, bool, int, int, Func<int, int, int>> Frames => new()
    {
        { "a gradient", true, 4000, 1, (x, _) => x % 256 },
        { "black", false, 4000, 1, (_, _) => 0 },
        { "two flat colours", false, 4000, 1, (x, _) => x % 2 * 255 },
        { "too few pixels", false, 31, 1, (x, _) => x * 8 },
        { "one in a hundred lit", false, 4000, 1, (x, _) => x < 40 ? 255 - (x * 5) : 0 },
        { "just more lit", true, 4000, 1, (x, _) => x < 41 ? 255 - (x * 5) : 0 },
        // Every step-th pixel of these would lie on the dim lines alone.
        { "a dim left column, as wide as the step", true, 100, 8192, (x, y) => x == 0 ? Dim : (x + y) % 256 },
        { "a dim diagonal every 130 pixels, twice as wide as the step", true, 261, 4096, (x, y) => (x + y) % 130 == 0 ? Dim : (x + y) % 256 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void OnlyAVariedFrameIsVisible(string frame, bool visible, int width, int height, Func<int, int, int> grey)
    {
        // The grey must stay within 0 to 255. Multiplying by 0x010101 copies it into all three
        // channels, so 200 (0xC8) becomes 0xC8C8C8.
        var pixels = Enumerable.Range(0, width * height).Select(index => Color32.FromRgb((uint)grey(index % width, index / width) * 0x010101));

        var statistics = FrameStatistics.Measure([.. pixels], width);

        Assert.True(visible == statistics.IsVaried, $"{frame}: {statistics}");
    }
}
