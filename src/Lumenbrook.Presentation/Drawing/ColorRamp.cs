namespace Lumenbrook.Presentation;

/// <summary>Three colour stops onto which other colours are mapped by their brightness.</summary>
internal readonly record struct ColorRamp(Color32 Dark, Color32 Middle, Color32 Light)
{
    private const int MiddleLuminance = 130;

    public Color32 Map(Color32 source)
    {
        var luminance = ((3 * source.R) + (6 * source.G) + source.B) / 10;
        return luminance <= MiddleLuminance
            ? Blend(Dark, Middle, luminance, MiddleLuminance)
            : Blend(Middle, Light, luminance - MiddleLuminance, byte.MaxValue - MiddleLuminance);
    }
}
