/*
 * Supplies the named colours and shades them with whole-number arithmetic. New colours are built
 * through C, which passes each channel through Channel, so Lighten, Darken and Blend may hand it
 * sums outside 0..255. The class keeps no changing state, so the result depends on the arguments
 * alone.
 */
namespace Lumenbrook.Presentation;

/// <summary>The colours that the floor is painted from, and the arithmetic that shades them.</summary>
internal static class Palette
{
    public static readonly Color32 Ink = C(35, 36, 49);
    public static readonly Color32 Deep = C(44, 48, 61);
    public static readonly Color32 Floor = C(103, 112, 115);
    public static readonly Color32 FloorLight = C(111, 122, 123);
    public static readonly Color32 FloorEdge = C(82, 93, 100);
    public static readonly Color32 Cream = C(244, 225, 183);
    public static readonly Color32 White = C(255, 243, 214);
    public static readonly Color32 WoodDark = C(77, 58, 57);
    public static readonly Color32 Wood = C(143, 97, 69);
    public static readonly Color32 WoodLight = C(190, 138, 88);
    public static readonly Color32 Gold = C(233, 178, 83);
    public static readonly Color32 LightGold = C(255, 221, 130);
    public static readonly Color32 Teal = C(64, 147, 138);
    public static readonly Color32 Mint = C(133, 214, 161);
    public static readonly Color32 Leaf = C(58, 108, 82);
    public static readonly Color32 Green = C(87, 154, 100);
    public static readonly Color32 Pink = C(226, 133, 162);
    public static readonly Color32 Rose = C(151, 77, 114);
    public static readonly Color32 Purple = C(96, 84, 132);
    public static readonly Color32 Lilac = C(169, 148, 207);
    public static readonly Color32 Blue = C(91, 145, 177);
    public static readonly Color32 Steel = C(113, 136, 142);
    public static readonly Color32 SteelLight = C(169, 188, 181);

    public static Color32 C(int r, int g, int b) => new(Channel(r), Channel(g), Channel(b));

    /// <summary>
    /// Adds the same amount to each channel and lets C cut off the excess. Cream by 18 gives (255,
    /// 243, 201), where red stopped short of 262, so darkening by 18 again does not restore Cream.
    /// </summary>
    public static Color32 Lighten(Color32 color, int amount) => C(color.R + amount, color.G + amount, color.B + amount);

    public static Color32 Darken(Color32 color, int amount) => Lighten(color, -amount);

    /// <summary>
    /// Moves from first to second by amount / maximum. Multiplying before dividing keeps the
    /// fraction, which is then cut towards zero: a channel going from 100 to 50 at 1 of 3 moves by
    /// -16, to 84. An amount equal to maximum gives second exactly; maximum must not be 0.
    /// </summary>
    public static Color32 Blend(Color32 first, Color32 second, int amount, int maximum) => C(
        first.R + (amount * (second.R - first.R) / maximum),
        first.G + (amount * (second.G - first.G) / maximum),
        first.B + (amount * (second.B - first.B) / maximum));

    /// <summary>Compares colours without their alpha.</summary>
    public static bool Same(Color32 a, Color32 b) => a.R == b.R && a.G == b.G && a.B == b.B;

    /// <summary>The colour of the producer in a slot of a room's row.</summary>
    public static Color32 PlotColor(int slot) => slot switch
    {
        0 => Mint,
        1 => Pink,
        2 => Blue,
        3 => Gold,
        4 => Lilac,
        _ => Teal,
    };

    /// <summary>The colour of one item in a row of two alternating colours.</summary>
    public static Color32 Alternate(int index, Color32 even, Color32 odd) => index % 2 == 0 ? even : odd;

    /// <summary>
    /// Clamping comes before the cast because a bare cast would wrap, turning 262 into 6.
    /// </summary>
    private static byte Channel(int value) => (byte)Math.Clamp(value, 0, 255);
}
