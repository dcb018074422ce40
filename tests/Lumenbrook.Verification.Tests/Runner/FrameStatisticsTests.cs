namespace Lumenbrook.QA.Tests.Runner;

public sealed class FrameStatisticsTests
{
    public static TheoryData<string, bool, int, Func<int, int>> Frames => new()
    {
        { "a gradient", true, 4000, index => index % 256 },
        { "black", false, 4000, _ => 0 },
        { "two flat colours", false, 4000, index => index % 2 * 255 },
        { "too few pixels", false, 31, index => index * 8 },
        { "one in a hundred lit", false, 4000, index => index < 40 ? 255 - (index * 5) : 0 },
        { "just more lit", true, 4000, index => index < 41 ? 255 - (index * 5) : 0 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void OnlyAVariedFrameIsVisible(string frame, bool visible, int pixels, Func<int, int> grey)
    {
        var statistics = FrameStatistics.Measure(
            [.. Enumerable.Range(0, pixels).Select(index => Color32.FromRgb((uint)grey(index) * 0x010101))]);

        Assert.True(visible == statistics.IsVaried, $"{frame}: {statistics}");
    }
}
