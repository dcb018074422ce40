/*
 * Checks the opening window size chosen for several desktops and scales. On the 1680x1010 desktop
 * the height comes to 970, and the 1600 to 1000 shape then gives 970 * 1.6 = 1552.
 */
using System.Numerics;
using static Lumenbrook.LumenbrookGame;

namespace Lumenbrook.Desktop.Tests;

public class GameWindowTests
{
    [Theory]
    [InlineData(2560, 1400, 1, 1600, 1000)]
    [InlineData(3840, 2120, 2, 3200, 2000)]
    [InlineData(1680, 1010, 1, 1552, 970)]
    [InlineData(1366, 740, 1, SmallestScreenWidth, SmallestScreenHeight)]
    [InlineData(800, 600, 1, SmallestScreenWidth, SmallestScreenHeight)]
    public void TheWindowOpensAsLargeAsFitsTheDesktop(int desktopWidth, int desktopHeight, float scale, int width, int height) =>
        Assert.Equal(new Vector2(width, height), GameWindow.FitToDesktop(new Vector2(desktopWidth, desktopHeight), scale));
}
