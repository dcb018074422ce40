using Lumenbrook.Engine;

namespace Lumenbrook.Presentation.Tests.Drawing;

public class FloorTintTests
{
    [Theory]
    [InlineData(0, 0, 0x8F6145, 0x8F6145)] // Nothing is restyled.
    [InlineData(1, 0, 0x8F6145, 0x635379)] // Wood takes the theme's own colour,
    [InlineData(1, 2, 0x8F6145, 0x635379)] // whatever the market.
    [InlineData(7, 0, 0x8F6145, 0x54849B)] // A theme beyond the last is the last.
    [InlineData(1, 0, 0x677073, 0x474970)] // A grey follows the ramp.
    [InlineData(1, 0, 0xF4E1B7, 0xF4E1B7)] // Cream is greyish, but survives.
    [InlineData(0, 2, 0xE285A2, 0xE285A2)] // Pink is too colourful for a market's ramp,
    [InlineData(0, 2, 0x8F6145, 0x815545)] // but wood follows it.
    [InlineData(0, 5, 0x8F6145, 0x8F6145)] // An unknown market is the first.
    public void RestylesColours(int theme, int location, uint source, uint expected)
    {
        var tint = new FloorTint();
        tint.SetTheme(theme);
        tint.SetLocation(location);

        Assert.Equal(Color32.FromRgb(expected), tint.ThemeColor(Color32.FromRgb(source)));
    }

    /// <summary>One tint, moved from look to look, restyles each colour as a fresh one set to that look does.</summary>
    [Fact]
    public void ATintFollowsEveryChangeOfThemeAndMarket()
    {
        (int Theme, int Location)[] looks = [(0, 2), (0, 3), (1, 3), (1, 0), (0, 4), (2, 4), (0, 4), (0, 1)];
        Color32[] colours = [Palette.Wood, Palette.Floor, Palette.Ink, Palette.Pink, Palette.Cream, Palette.Steel];
        var used = new FloorTint();
        foreach (var (theme, location) in looks)
        {
            var fresh = new FloorTint();
            foreach (var tint in new[] { used, fresh })
            {
                tint.SetTheme(theme);
                tint.SetLocation(location);
            }

            Assert.Equal(colours.Select(fresh.ThemeColor), colours.Select(used.ThemeColor));
        }
    }
}
