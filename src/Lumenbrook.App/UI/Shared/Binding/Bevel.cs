/*
 * Computes four thin rectangles with their colours for a box; the caller creates the actual nodes
 * from them. Both variants share the same edge geometry and differ in names, order and dark shade.
 * The strip names also let a node be recognised later as part of a rim.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The four strips that give a box a pixel-art rim: light above and to the left, dark below and to the right.</summary>
internal static class Bevel
{
    public static readonly Color MenuShade = Color.FromHex("171221");

    private const float Thickness = 2;

    private static readonly Color PanelShade = Color.FromHex("101825");
    private static readonly string[] Names =
        [.. OfPanel(default, default).Concat(OfMenu(default, default)).Select(strip => strip.Name)];

    public static (string Name, Area Area, Color Color)[] OfPanel(Area box, Color light) =>
    [
        ("Top edge", Top(box), light),
        ("Bottom edge", Bottom(box), PanelShade),
        ("Left edge", Left(box), light),
        ("Right edge", Right(box), PanelShade),
    ];

    public static (string Name, Area Area, Color Color)[] OfMenu(Area box, Color light) =>
    [
        ("Top border", Top(box), light),
        ("Left border", Left(box), light),
        ("Right border", Right(box), MenuShade),
        ("Bottom border", Bottom(box), MenuShade),
    ];

    public static bool IsStrip(Node node) => Names.Contains(node.Name);

    private static Area Top(Area box) => (0, 0, box.Width, Thickness);

    private static Area Bottom(Area box) => Top(box).Offset(0, box.Height - Thickness);

    /// <summary>
    /// Shortened by the thickness at both ends so that the side strips don't overlap the horizontal
    /// ones: for a height of 100 it runs from y = 2 to 98.
    /// </summary>
    private static Area Left(Area box) => (0, Thickness, Thickness, box.Height - (2 * Thickness));

    private static Area Right(Area box) => Left(box).Offset(box.Width - Thickness, 0);
}
