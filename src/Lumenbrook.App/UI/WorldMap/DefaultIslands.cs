/*
 * Draws one island of the default map as flat boxes: a shop on land tinted for its location, then
 * landmarks chosen by location. DrawMapIsland joins the two lists and shifts each box by the
 * island's corner, so the tables below hold positions relative to that corner, with y growing
 * downwards. Boxes are created in list order, from the shadow to the landmarks.
 */
using Lumenbrook.Engine;
using Block = (string Name, Lumenbrook.UI.Area Area, Lumenbrook.Engine.Color Color);

namespace Lumenbrook.UI;

/// <summary>The islands of the map's default layout, each a stack of coloured boxes.</summary>
internal static class DefaultIslands
{
    /// <summary>
    /// Indexed by location, so DrawMapIsland accepts 0 to 4 and throws beyond that, even though its
    /// landmark switch has a default case.
    /// </summary>
    private static readonly Color[] LocationColours = Array.ConvertAll(["6A9777", "69B5C7", "CB8862", "B8A5DC", "8C7BD6"], Color.FromHex);

    public static void DrawMapIsland(UiBuilder ui, Node parent, float x, float y, int location, ShopUiPalette palette)
    {
        // Locations 3 and 4 both fall to the default case and get the citadel.
        var landmarks = location switch
        {
            0 => Trees(palette),
            1 => Harbour(palette),
            2 => Bazaar(palette),
            _ => Citadel(palette),
        };
        // Only the shop's boxes take the location as a suffix, as in "Shop door 2"; landmarks keep
        // the names in their tables.
        var shop = Shop(LocationColours[location], palette).Select(block => block with { Name = $"{block.Name} {location}" });
        foreach (var (name, area, color) in shop.Concat(landmarks))
        {
            ui.Box(parent, name, area.Offset(x, y), color);
        }
    }

    /// <summary>
    /// The three roof boxes are 86, 64 and 34 wide, all centred on x 97 like the walls, and each
    /// overlaps the next by 2 units so that no gap shows. The tip starts at -9, above the island's
    /// own corner.
    /// </summary>
    private static Block[] Shop(Color land, ShopUiPalette palette) =>
    [
        ("Island shadow", (7, 74, 186, 34), Color.FromHex("141D2C")),
        ("Island shore", (7, 59, 180, 37), Color.FromHex("D7BD8A")),
        ("Island land", (17, 43, 160, 45), land),
        ("Island crown", (35, 29, 124, 31), land),
        ("Shop walls", (64, 16, 66, 62), Color.FromHex("F0DDB9")),
        ("Shop roof base", (54, 12, 86, 13), palette.menuRose),
        ("Shop roof mid", (65, 1, 64, 13), palette.menuRose),
        ("Shop roof tip", (80, -9, 34, 12), palette.menuRose),
        ("Shop door", (88, 47, 21, 31), palette.menuCard),
        ("Shop window", (69, 33, 14, 17), palette.gold),
        ("Shop window two", (113, 33, 12, 17), palette.gold),
    ];

    private static Block[] Trees(ShopUiPalette palette) => [.. Tree(0, 31, palette), .. Tree(1, 151, palette)];

    /// <summary>
    /// Trunk, leaves and top are all centred on x + 11, so moving a tree takes only a new x.
    /// </summary>
    private static Block[] Tree(int tree, float x, ShopUiPalette palette) =>
    [
        ($"Tree trunk {tree}", (x + 7, 38, 8, 39), Color.FromHex("815C4C")),
        ($"Tree leaves {tree}", (x - 2, 22, 26, 32), Color.FromHex("38675A")),
        ($"Tree top {tree}", (x + 5, 13, 12, 11), palette.mint),
    ];

    /// <summary>
    /// The four planks stand at x 0, 12, 24 and 36, on a dock that runs from -2 to 54.
    /// </summary>
    private static Block[] Harbour(ShopUiPalette palette) =>
    [
        ("Harbour dock", (-2, 68, 56, 13), Color.FromHex("AA825A")),
        .. Enumerable.Range(0, 4).Select(plank => new Block($"Dock plank {plank}", (12 * plank, 69, 3, 13), Color.FromHex("E0B57A"))),
        ("Lighthouse", (153, 17, 16, 60), palette.paper),
        ("Lighthouse light", (149, 12, 24, 12), palette.gold),
        ("Sail", (22, 30, 19, 26), palette.paper),
    ];

    private static Block[] Bazaar(ShopUiPalette palette) =>
    [
        ("Ember tent", (11, 33, 39, 34), Color.FromHex("B95B50")),
        ("Ember awning", (5, 27, 51, 13), palette.gold),
        ("Lava vent", (148, 50, 25, 26), Color.FromHex("8F4E4E")),
        ("Lava glow", (154, 38, 13, 23), palette.gold),
    ];

    private static Block[] Citadel(ShopUiPalette palette) =>
    [
        ("Cloud left", (-5, 69, 52, 19), palette.paper),
        ("Cloud right", (150, 69, 52, 19), palette.paper),
        .. Tower(0, 28, palette),
        .. Tower(1, 154, palette),
    ];

    /// <summary>
    /// The point is centred on its tower and reaches from 14 to 27, covering the tower's first 2
    /// units.
    /// </summary>
    private static Block[] Tower(int tower, float x, ShopUiPalette palette) =>
        [($"Crystal tower {tower}", (x, 25, 15, 46), palette.lilac), ($"Crystal point {tower}", (x + 4, 14, 7, 13), palette.paper)];
}
