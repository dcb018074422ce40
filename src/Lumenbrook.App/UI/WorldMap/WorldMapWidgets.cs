/*
 * Lays out the map once, in the constructor, and keeps the widgets that WorldMap and its views
 * write to later. Four markets and the three routes between them are made in code from Points; the
 * fifth market and the route to it are missing until InitializeExpandedWorldMap takes them from
 * the scene's ShopWorldMapExpansion. Until then the last slots of Markers, MarkerLabels and routes
 * are null, so no view may be made or refreshed before that call. Clicks go to the select and
 * travel callbacks passed in.
 */
using System.Numerics;
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Builds the world map's default layout and holds the widgets that are written at play.</summary>
internal sealed class WorldMapWidgets
{
    /// <summary>The last market, whose marker and route come from the <see cref="ShopWorldMapExpansion"/>.</summary>
    public const int AuthoredLocation = Economy.LocationCount - 1;

    /// <summary>
    /// The widest gap allowed between two dots; BuildRoute rounds the number of dots up, so the
    /// real gap is this or a little less.
    /// </summary>
    private const float DotSpacing = 19;
    private const TextAlignment Centered = TextAlignment.MiddleCenter;

    /// <summary>
    /// The centers of the first four markets, measured inside the sea frame. There must be
    /// AuthoredLocation of them, since their positions here index Markers and routes.
    /// </summary>
    private static readonly Vector2[] Points = [new(145, 379), new(350, 209), new(560, 369), new(760, 124)];
    private static readonly Color Sea = Color.FromHex("22283B");
    private static readonly Color Glint = Color.FromHex("333E50");
    private static readonly LayerHeading Heading = new(
        "Map", "LUMENBROOK  /  EXPANSION", "THE TRADING REALMS",
        ("Map introduction", "Grow your shop. Earn your next destination. Find new magic to sell."));

    private readonly ShopUiPalette palette;
    /// <summary>
    /// Slot i holds the route from market i to market i + 1. BuildSea fills slots 0 to 2, and slot
    /// 3 waits for the expansion.
    /// </summary>
    private readonly Image[][] routes = new Image[AuthoredLocation][];

    public WorldMapWidgets(UiBuilder ui, ShopHud hud, Action<int> select, Action travel)
    {
        // The palette and Root are set before BuildSea is called, because it reads both.
        palette = hud.Palette;
        Root = ui.Box(hud.Root, "WorldMap", Area.Screen, palette.menuNight, catchesPointer: true);
        Heading.Build(ui, Root, palette);
        BackButton = ui.Button(Root, "MapBackButton", "<  BACK", (1270, 56, 250, 62), palette.menuCard, hud.CloseWorldMap);
        BuildSea(ui, select);

        var panel = ui.MenuFrame(Root, "Selected destination", (1010, 220, 510, 640), palette.menuPlum);
        LocationName = ui.Label(panel, "Destination name", "", (24, 24, 462, 42), 29, palette.gold, display: true);
        Description = ui.Label(panel, "Destination description", "", (26, 78, 458, 77), 18, palette.paper);
        ui.Label(panel, "Local collection heading", "LOCAL MERCHANDISE", (26, 171, 458, 26), 16, palette.menuRose, display: true);
        Products = ui.Label(panel, "Local merchandise", "", (26, 205, 458, 168), 17, palette.paper);
        Progress = ui.Label(panel, "Destination sales", "", (26, 383, 458, 46), 16, palette.mint);
        Requirements = ui.Label(panel, "Destination requirements", "", (26, 439, 458, 106), 16, palette.menuSoft);
        TravelButton = ui.Button(panel, "MapTravelButton", "", (24, 557, 462, 62), palette.mint, travel, out var travelLabel, 19);
        TravelLabel = travelLabel;

        Balance = ui.Label(Root, "Map wallet", "", (82, 883, 1438, 32), 23, palette.gold, display: true, Centered);
        Status = ui.Label(Root, "Map status", "", (82, 927, 1438, 47), 17, palette.menuSoft, alignment: Centered);
        // The map starts hidden; WorldMap.OpenAt shows it.
        Root.SetActive(false);
    }

    public Node Root { get; }

    public Button BackButton { get; }

    public Button[] Markers { get; } = new Button[Economy.LocationCount];

    public Label[] MarkerLabels { get; } = new Label[Economy.LocationCount];

    public Label LocationName { get; }

    public Label Description { get; }

    public Label Products { get; }

    public Label Progress { get; }

    public Label Requirements { get; }

    public Button TravelButton { get; }

    public Label TravelLabel { get; }

    public Label Balance { get; }

    public Label Status { get; }

    /// <summary>
    /// Null until InitializeExpandedWorldMap has run, in spite of its non-nullable type.
    /// </summary>
    public ShopWorldMapExpansion Expansion { get; private set; } = null!;

    /// <summary>The dots of the route that leads to a market from the one before it.</summary>
    public Image[] RouteTo(int location) => location == 0 ? [] : routes[location - 1];

    /// <summary>
    /// Completes the arrays with the authored pieces: index 4 of the markers and labels, and index
    /// 3 of the routes, which RouteTo(4) returns.
    /// </summary>
    public void InitializeExpandedWorldMap(ShopWorldMapExpansion expansion)
    {
        Expansion = expansion;
        Markers[AuthoredLocation] = expansion.locationButton;
        MarkerLabels[AuthoredLocation] = expansion.locationLabel;
        routes[^1] = expansion.route;
    }

    private void BuildSea(UiBuilder ui, Action<int> select)
    {
        const string Rule = "Each location keeps its own shop. Unvisited shops pause.";
        var sea = ui.MenuFrame(Root, "Realm map", (80, 220, 900, 640), Sea);
        BuildGlints(ui, sea);
        ui.Label(sea, "Map legend", "YOUR JOURNEY", (24, 21, 530, 25), 16, palette.gold, display: true);
        // A route joins two neighboring points, so four points give three routes.
        for (var route = 0; route < Points.Length - 1; route++)
        {
            routes[route] = BuildRoute(ui, sea, route);
        }

        foreach (var (location, point) in Points.Index())
        {
            // Shifts from the market's center to the island's corner: the first point, (145, 379),
            // gives (50, 324).
            DefaultIslands.DrawMapIsland(ui, sea, point.X - 95, point.Y - 55, location, palette);
        }

        foreach (var (location, point) in Points.Index())
        {
            // The button is 200 wide and centered on the market, starting 50 below its center: the
            // first one spans 45 to 245 across and begins at 429.
            Area area = (point.X - 100, point.Y + 50, 200, 71);
            // The loop gives each pass its own location, so each click handler keeps the index of
            // its own market.
            Markers[location] =
                ui.Button(sea, $"Location{location}Button", "", area, palette.menuCard, () => select(location), out MarkerLabels[location]);
        }

        ui.Label(sea, "Map travel rule", Rule, (24, 594, 852, 27), 17, palette.menuSoft, alignment: Centered);
    }

    private static void BuildGlints(UiBuilder ui, Node sea)
    {
        const int Rows = 12;
        const int Columns = 18;
        for (var row = 0; row < Rows; row++)
        {
            // Keeps every third column and shifts the choice by one from row to row, which makes
            // diagonals: row 0 has columns 0, 3, 6 and so on, row 1 has 2, 5, 8. That is 6 glints
            // in each of 12 rows, 72 in all.
            foreach (var column in Enumerable.Range(0, Columns).Where(column => (row + column) % 3 == 0))
            {
                ui.Box(sea, $"Sea glint {row}-{column}", ((49 * column) + 18, (45 * row) + 40, 17, 3), Glint);
            }
        }
    }

    private Image[] BuildRoute(UiBuilder ui, Node sea, int route)
    {
        var (from, to) = (Points[route], Points[route + 1]);
        // From the first market to the second the distance is about 266.3; divided by 19 that is
        // just over 14, so 15 dots are made, about 17.8 apart.
        var dots = new Image[(int)Math.Ceiling(Vector2.Distance(from, to) / DotSpacing)];
        for (var i = 0; i < dots.Length; i++)
        {
            // The half step keeps dots off both market centers and the gaps even: with 15 dots the
            // first lies 1/30 of the way along and the last 29/30.
            var point = Vector2.Lerp(from, to, (i + 0.5f) / dots.Length);
            dots[i] = ui.Box(sea, $"Trade route {route}-{i}", (point.X, point.Y, 5, 5), palette.menuEdge).GetOrAdd<Image>();
        }

        return dots;
    }
}
