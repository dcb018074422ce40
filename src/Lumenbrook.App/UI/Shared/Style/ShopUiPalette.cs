/*
 * Holds one fixed set of colours in read-only instance fields. Code reaches it through Shared,
 * which ShopScreens hands to the HUD before building a screen, or takes it as a parameter.
 * LetteringOn compares a background with mint, gold and lilac alone, so red and menuRose get paper
 * lettering like the dark panels.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The interface's colours, shared by every screen.</summary>
public sealed class ShopUiPalette
{
    public readonly Color ink = Color.FromHex("1C182C");
    public readonly Color panel = Color.FromHex("302B48");
    public readonly Color raised = Color.FromHex("443A5D");
    public readonly Color edge = Color.FromHex("786688");
    public readonly Color paper = Color.FromHex("FFF1D6");
    public readonly Color muted = Color.FromHex("C3B7CD");
    public readonly Color mint = Color.FromHex("9FE3BA");
    public readonly Color gold = Color.FromHex("F7D394");
    public readonly Color lilac = Color.FromHex("CEAEF4");
    public readonly Color red = Color.FromHex("F2A091");
    /// <summary>
    /// The two station backgrounds carry a fourth value, their alpha of 0.98 and 0.96, so a trace
    /// of what lies behind shows through.
    /// </summary>
    public readonly Color selectedStationBackground = new(0.12f, 0.2f, 0.23f, 0.98f);
    public readonly Color normalStationBackground = new(0.07f, 0.11f, 0.16f, 0.96f);
    public readonly Color menuNight = Color.FromHex("211B33");
    public readonly Color menuPlum = Color.FromHex("30253F");
    public readonly Color menuCard = Color.FromHex("3C2D4D");
    public readonly Color menuEdge = Color.FromHex("705474");
    public readonly Color menuSoft = Color.FromHex("CDBED2");
    public readonly Color menuRose = Color.FromHex("E6A4BF");

    public static ShopUiPalette Shared { get; } = new();

    /// <summary>Ink on the light accent colours, paper on any other background.</summary>
    public Color LetteringOn(Color background) => background == mint || background == gold || background == lilac ? ink : paper;
}
