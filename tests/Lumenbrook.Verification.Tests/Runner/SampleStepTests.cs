namespace Lumenbrook.QA.Tests.Runner;

public sealed class SampleStepTests
{
    /// <summary>Where every step-th pixel already spreads over the frame, the samples stay those the reports have always shown.</summary>
    [Theory]
    [InlineData(1143, 715, 99)]
    [InlineData(1366, 768, 128)]
    [InlineData(1600, 1000, 195)]
    [InlineData(1920, 1080, 253)]
    public void SpreadSamplesKeepTheirStep(int width, int height, int step) =>
        Assert.Equal(step, SampleStep.For(width * height, width));
}
