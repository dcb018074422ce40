/*
 * Samples a frame's pixels and reduces them to a few numbers that tell a real picture from an
 * empty one. Measure makes one pass over the span, and IsVaried then holds those numbers against
 * the limits below, all of which must be met.
 */
namespace Lumenbrook.QA;

/// <summary>What a sample of a frame's pixels says about whether anything can be seen in it.</summary>
internal readonly record struct FrameStatistics(int Samples, int Lit, int DarkestLuma, int BrightestLuma, int DistinctColors)
{
    private const int LitLuma = 25;
    private const int FewestSamples = 32;
    private const int LeastBrightness = 64;
    private const int LeastContrast = 24;
    private const int FewestColors = 12;

    /// <summary>False for a frame that is black, blank or washed out.</summary>
    public bool IsVaried =>
        Samples >= FewestSamples
        && Lit > Samples / 100
        && BrightestLuma >= LeastBrightness
        && BrightestLuma - DarkestLuma >= LeastContrast
        && DistinctColors >= FewestColors;

    public static FrameStatistics Measure(ReadOnlySpan<Color32> pixels, int width)
    {
        var step = SampleStep.For(pixels.Length, width);
        var colors = new HashSet<int>();
        // The extremes start reversed, so the first sample replaces both.
        var (samples, lit, darkest, brightest) = (0, 0, 255, 0);
        for (var index = 0; index < pixels.Length; index += step)
        {
            var luma = Luma(pixels[index]);
            samples++;
            lit += luma >= LitLuma ? 1 : 0;
            darkest = Math.Min(darkest, luma);
            brightest = Math.Max(brightest, luma);
            colors.Add(FiveBitsPerChannel(pixels[index]));
        }

        return new FrameStatistics(samples, lit, darkest, brightest, colors.Count);
    }

    public override string ToString() =>
        $"samples={Samples}, lit={Lit}, luma={DarkestLuma}..{BrightestLuma}, distinctRGB5={DistinctColors}";

    /// <summary>
    /// The weights add up to 10000, which keeps the result within 0 to 255. Pure green gives 7152 *
    /// 255 / 10000 = 182.
    /// </summary>
    private static int Luma(Color32 pixel) => ((2126 * pixel.R) + (7152 * pixel.G) + (722 * pixel.B)) / 10000;

    /// <summary>
    /// Drops the low three bits of each channel, so slight shading does not count as new colours:
    /// 200 and 207 both become 25.
    /// </summary>
    private static int FiveBitsPerChannel(Color32 pixel) => ((pixel.R >> 3) << 10) | ((pixel.G >> 3) << 5) | (pixel.B >> 3);
}
