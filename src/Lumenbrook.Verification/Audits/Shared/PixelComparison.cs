namespace Lumenbrook.QA;

/// <summary>Counts what differs between two pictures. Their rows run from the bottom up; regions are measured from the top left.</summary>
internal static class PixelComparison
{
    /// <summary>Two colours further apart than this count as visibly different.</summary>
    public const float DistinctColors = 0.05f;

    public static float ColorDistance(Color a, Color b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A);

    public static int ChangedPixels(ReadOnlySpan<Color32> before, ReadOnlySpan<Color32> after)
    {
        var changed = 0;
        for (var index = 0; index < before.Length; index++)
        {
            changed += before[index] == after[index] ? 0 : 1;
        }

        return changed;
    }

    public static int V017ChangedInside(ReadOnlySpan<Color32> before, ReadOnlySpan<Color32> after, int width, int height, Rect region)
    {
        var changed = 0;
        for (var index = 0; index < before.Length; index++)
        {
            if (before[index] != after[index] && region.Contains(new Vector2(index % width, height - 1 - (index / width))))
            {
                changed++;
            }
        }

        return changed;
    }

    public static bool ChangesStayInside(ReadOnlySpan<Color32> before, ReadOnlySpan<Color32> after, int width, int height, Rect region) =>
        V017ChangedInside(before, after, width, height, region) == ChangedPixels(before, after);
}
