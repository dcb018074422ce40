namespace Lumenbrook.Presentation;

/// <summary>Turns times and fractions into whole pixels.</summary>
internal static class PixelMath
{
    /// <summary>Holds a fraction to 0..1; anything that is not finite counts as 0.</summary>
    public static double Unit(double n) => double.IsFinite(n) ? Math.Clamp(n, 0, 1) : 0;

    public static int Lerp(int a, int b, double n) => a + (int)(Unit(n) * (b - a));

    /// <summary>Scatter that stays the same in every frame; never negative.</summary>
    public static int Hash(int i) => (unchecked(((i + 19) * 1103515245) + 12345) >> 7) & int.MaxValue;

    /// <summary>Rounds a half to the even neighbour.</summary>
    public static int Nearest(double value) => (int)Math.Round(value);

    /// <summary>A sine of the given amplitude, cut towards zero.</summary>
    public static int Wave(double amplitude, double angle) => (int)(amplitude * Math.Sin(angle));

    /// <summary>The offset from an ellipse's centre to its rim at an angle, cut towards zero.</summary>
    public static (int X, int Y) Orbit(int rx, int ry, double angle) => ((int)(rx * Math.Cos(angle)), Wave(ry, angle));

    /// <summary>The value when it is one of the options 0..count - 1, otherwise the first option.</summary>
    public static int Choice(int value, int count) => value >= 0 && value < count ? value : 0;

    /// <summary>How far a filled ellipse reaches to either side of its centre, dy rows from its middle.</summary>
    public static int EllipseReach(int rx, int ry, int dy)
    {
        var vertical = (double)dy * dy / ((double)ry * ry);

        // The root may round either way, so start beyond it and step back inside.
        var reach = (int)(rx * Math.Sqrt(1 - vertical)) + 1;
        while (vertical + ((double)reach * reach / ((double)rx * rx)) > 1)
        {
            reach--;
        }

        return reach;
    }
}
