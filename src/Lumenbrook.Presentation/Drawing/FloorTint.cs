namespace Lumenbrook.Presentation;

/// <summary>Restyles the palette for a room theme or, under the plain theme, for the market.</summary>
internal sealed class FloorTint
{
    public const int ThemeCount = 4;
    public const int LocationCount = 5;

    // A colour whose channels lie at most this far apart counts as a grey and follows the ramp.
    private const int ThemeGreySpread = 62;
    private const int RegionalGreySpread = 46;
    private const int CacheCapacity = 512;

    private static readonly Color32[] Structural = [Ink, Deep, WoodDark, Wood, WoodLight];
    private static readonly Color32[] Highlights = [Cream, White, Gold, LightGold];

    // Themes 1 to 3: what replaces each of the structural colours, and the ramp for greys.
    private static readonly (Color32[] Structural, ColorRamp Ramp)[] Themes =
    [
        ([C(25, 26, 43), C(35, 36, 59), C(61, 50, 80), C(99, 83, 121), C(161, 143, 177)],
            new(C(24, 25, 45), C(81, 83, 126), C(207, 205, 235))),
        ([C(30, 37, 31), C(42, 48, 38), C(69, 55, 40), C(137, 100, 61), C(188, 146, 88)],
            new(C(35, 42, 34), C(124, 130, 99), C(247, 218, 197))),
        ([C(23, 42, 57), C(36, 61, 76), C(48, 86, 108), C(84, 132, 155), C(145, 197, 202)],
            new(C(21, 43, 60), C(112, 160, 176), C(225, 247, 242))),
    ];

    // Markets 1 to 4.
    private static readonly ColorRamp[] Regions =
    [
        new(C(24, 44, 61), C(88, 130, 142), C(206, 224, 212)),
        new(C(53, 32, 39), C(145, 96, 76), C(245, 206, 157)),
        new(C(31, 40, 68), C(129, 150, 181), C(229, 236, 249)),
        new(C(35, 23, 48), C(105, 75, 121), C(217, 185, 227)),
    ];

    private readonly Dictionary<int, Color32> themePalette = new(CacheCapacity);
    private readonly Dictionary<int, Color32> regionalPalette = new(CacheCapacity);

    public int ActiveTheme { get; private set; }

    public int Location { get; private set; }

    public void SetTheme(int theme)
    {
        theme = Math.Clamp(theme, 0, ThemeCount - 1);
        if (theme != ActiveTheme)
        {
            ActiveTheme = theme;
            themePalette.Clear();
        }
    }

    public void SetLocation(int location)
    {
        location = Choice(location, LocationCount);
        if (location != Location)
        {
            Location = location;
            regionalPalette.Clear();
        }
    }

    /// <summary>The colour that is actually written for a source colour.</summary>
    /// <remarks>Kept small, so that the plain look, which changes nothing, costs next to nothing at each of a repaint's fills.</remarks>
    public Color32 ThemeColor(Color32 source) => ActiveTheme == 0 && Location == 0 ? source : Restyled(source);

    private Color32 Restyled(Color32 source)
    {
        var cache = ActiveTheme == 0 ? regionalPalette : themePalette;
        var key = (source.R << 16) | (source.G << 8) | source.B;
        if (!cache.TryGetValue(key, out var color))
        {
            var opaque = source with { A = byte.MaxValue };
            color = ActiveTheme == 0 ? RegionalColor(opaque) : ThemedColor(opaque);
            cache[key] = color;
        }

        return color;
    }

    private static int Spread(Color32 c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));

    private Color32 ThemedColor(Color32 source)
    {
        var theme = Themes[ActiveTheme - 1];
        var structural = Array.IndexOf(Structural, source);
        if (structural >= 0)
        {
            return theme.Structural[structural];
        }

        return Spread(source) <= ThemeGreySpread && !Highlights.Contains(source) ? theme.Ramp.Map(source) : source;
    }

    private Color32 RegionalColor(Color32 source)
    {
        var grey = Spread(source) <= RegionalGreySpread && !Highlights.Contains(source);
        return grey || Structural.Contains(source) ? Regions[Location - 1].Map(source) : source;
    }
}
