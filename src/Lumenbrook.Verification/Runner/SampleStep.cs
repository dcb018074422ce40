namespace Lumenbrook.QA;

/// <summary>
/// How many pixels apart, counting row after row, the pixels lie that stand for a whole frame. Taking every step-th pixel
/// spreads the samples evenly, about the root of the step apart, unless the step fits the width so closely that they
/// crowd onto a few columns or slants and can miss everything on the screen. Only then is the step shortened, just
/// until they spread again, so that wherever they already spread the samples stay the same.
/// </summary>
internal static class SampleStep
{
    private const int WantedSamples = 8192;

    // Samples nearer each other than an eighth of the even spacing have fallen onto lines; an even spacing's half
    // is near enough to spread over anything the screen shows.
    private const int CrowdedShare = 8;
    private const int SpreadShare = 2;

    public static int For(int pixelCount, int width)
    {
        var step = Math.Max(1, pixelCount / WantedSamples);
        if (!HasSamplesNearerThan(step, width, CrowdedShare))
        {
            return step;
        }

        while (HasSamplesNearerThan(step, width, SpreadShare))
        {
            step--;
        }

        return step;
    }

    /// <summary>
    /// Whether two samples lie nearer each other than the root of the step over <paramref name="share"/>. Samples some
    /// rows apart are nearest where the pixels between them, across and up, make a whole number of steps.
    /// </summary>
    private static bool HasSamplesNearerThan(int step, int width, int share)
    {
        var bound = (long)share * share;
        for (long rows = 1; rows * rows * bound < step; rows++)
        {
            var across = NearestToZero(-rows * width, step);
            if (((across * across) + (rows * rows)) * bound < step)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The number that differs from <paramref name="value"/> by whole steps and lies nearest zero.</summary>
    private static long NearestToZero(long value, int step)
    {
        var remainder = ((value % step) + step) % step;
        return remainder > step / 2 ? remainder - step : remainder;
    }
}
