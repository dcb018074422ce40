/*
 * Names the colours that the tour's card, guide, buttons and highlight share. TourBuilder compares
 * a button's fill with Mint to choose its text colour, so a main button must pass Mint itself.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The colours that the tour's builders start from.</summary>
internal static class TourColors
{
    public static readonly Color Paper = Color.FromHex("F6EED7");
    public static readonly Color Muted = Color.FromHex("B5C8CC");
    public static readonly Color Gold = Color.FromHex("FFD58A");
    public static readonly Color Mint = Color.FromHex("8DE4AD");
    public static readonly Color Ink = Color.FromHex("151D2B");
    /// <summary>
    /// At 0.88 alpha the shop stays faintly visible behind the welcome card.
    /// </summary>
    public static readonly Color Shade = new(0.02f, 0.035f, 0.055f, 0.88f);
    public static readonly Color Card = new Color32(35, 48, 67);
    public static readonly Color SecondaryButton = new Color32(49, 67, 88);
    public static readonly Color Callout = new Color32(42, 33, 60, 252);
}
