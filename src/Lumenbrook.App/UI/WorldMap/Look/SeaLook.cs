/*
 * Turns the builder's default sea into a picture map. Author first hides the old boxes, then adds
 * the sea, the fifth marker and its route, lays the dots, and adds the islands and their name
 * plates. That order matters: routes and markers are found by name, so Expand must have made the
 * fifth ones, and plates take their position from the island pictures kept in the layout. Islands,
 * plates and buttons share the location as their index.
 */
using System.Numerics;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The night sea with its five islands, a name plate under each, and the trade routes between them.</summary>
internal static class SeaLook
{
    /// <summary>Design units to a pixel of the pictures.</summary>
    private const float Zoom = 3;
    /// <summary>
    /// A multiple of Zoom, as are all the island corners, which keeps the sea and the islands on
    /// one grid of 3-unit pixels.
    /// </summary>
    private const float Rim = 12;
    private const float PlateWidth = 240;
    private const float PlateInset = 6;
    private const float PlateHeight = Control + (2 * PlateInset);
    private const int AuthoredRouteDots = 16;

    /// <summary>The top-left corner of each island.</summary>
    private static readonly Vector2[] Islands = [new(42, 438), new(144, 87), new(384, 372), new(615, 60), new(726, 438)];

    /// <summary>Each route is a curve that leaves one shore, bends towards a point and reaches the next shore.</summary>
    private static readonly (Vector2 From, Vector2 Bend, Vector2 To)[] Routes =
    [
        (new(72, 456), new(24, 310), new(144, 250)),
        (new(390, 246), new(470, 256), new(432, 394)),
        (new(582, 394), new(530, 236), new(620, 208)),
        (new(850, 208), new(990, 270), new(912, 480)),
    ];

    public static void Author(Node panel, NavigationGlassLayout glass)
    {
        // Of the default sea, only the routes, the markers and the two texts have a use.
        foreach (var box in panel.Children.Where(IsDefaultScenery))
        {
            // The boxes are switched off, not removed, so they remain among the panel's children.
            box.SetActive(false);
        }

        AddPicture(panel, "Night sea", "Sea", new Vector2(Rim));
        // Must come before the loop below and before AuthorMarkers, which look up the dots and the
        // button made here.
        Expand(panel);
        for (var route = 0; route < Routes.Length; route++)
        {
            LayRoute(panel, route);
        }

        glass.locationIslands =
            [.. Islands.Select((corner, location) => AddPicture(panel, $"Island {location}", $"Island{location}", corner))];
        AuthorMarkers(panel, glass);
        panel.Part<Label>("Map legend").MoveTo(panel).Typeset((32, 24, 240, 32), TextRole.Figure with { Size = 20 }, Kit.Palette.gold);
        panel.Part<Label>("Map travel rule").MoveTo(panel)
            .Typeset((Rim, panel.Size.Y - Rim - 30, panel.Size.X - (2 * Rim), 24), TextRole.Note, alignment: TextAlignment.MiddleCenter);
    }

    /// <summary>
    /// Scenery means a direct child whose image has no sprite. Buttons are spared because
    /// AuthorMarkers moves them onto the plates, route dots because LayRoute places them; a child
    /// without an image, such as a plain text, does not match at all.
    /// </summary>
    private static bool IsDefaultScenery(Node node) =>
        node.Get<Image>() is { Sprite: null } && node.Get<Button>() == null
        && !node.Name.StartsWith("Trade route", StringComparison.Ordinal);

    private static Image AddPicture(Node panel, string name, string file, Vector2 corner)
    {
        // A missing picture stops the authoring here, since the picture's size is needed for the
        // layout.
        var sprite = Resources.LoadSprite($"Art/WorldMap/{file}") ?? throw new FileNotFoundException($"The map picture {file} is missing.");
        // A region of 80 by 50 pixels takes 240 by 150 units.
        var size = sprite.Region.Size * Zoom;
        // The picture takes no pointer input itself; the reach of a marker's button covers its
        // island.
        return panel.AddGroup(name, (corner.X, corner.Y, size.X, size.Y)).Add(new Image { Sprite = sprite, RaycastTarget = false });
    }

    /// <summary>Adds the fifth marker and its route, which no builder makes.</summary>
    private static void Expand(Node panel)
    {
        var expansion = panel.Layout<ShopWorldMapExpansion>();
        expansion.locationButton = panel.AddButton($"Location{WorldMapWidgets.AuthoredLocation}Button");
        expansion.locationLabel = expansion.locationButton.AddPlainCaption();
        // Names the dots "Trade route 3-0" to "Trade route 3-15", the prefix by which LayRoute
        // finds those of the last route.
        expansion.route =
        [
            .. Enumerable.Range(0, AuthoredRouteDots)
                .Select(dot => new Node($"Trade route {Routes.Length - 1}-{dot}", panel).Paint(null, Kit.Palette.menuEdge)),
        ];
    }

    private static void LayRoute(Node panel, int route)
    {
        const float DotSize = 2 * Zoom;
        var (from, bend, to) = Routes[route];
        // The hyphen ends the route's number, so that route 1 would not take in the dots of a
        // route 10. The list is a snapshot, because BringToFront changes the order of the children
        // during the loop.
        var dots = panel.Children.Where(child => child.Name.StartsWith($"Trade route {route}-", StringComparison.Ordinal)).ToList();
        foreach (var (index, dot) in dots.Index())
        {
            // Runs from 0 at the first dot to 1 at the last, with 16 dots in steps of 1/15. A
            // route needs two dots or more, as a single one would give 0 / 0.
            var along = index / (dots.Count - 1f);
            // Blending the two blends gives a quadratic Bézier curve, which is drawn towards the
            // bend without reaching it. Halfway along route 0 the inner points are (48, 383) and
            // (84, 280), and the result is (66, 331.5).
            var point = Vector2.Lerp(Vector2.Lerp(from, bend, along), Vector2.Lerp(bend, to, along), along);
            dot.At(Square(MathF.Round(point.X), MathF.Round(point.Y), DotSize)).BringToFront();
        }
    }

    private static void AuthorMarkers(Node panel, NavigationGlassLayout glass)
    {
        // The arrays are sized by the economy's count but filled by the island corners, so a new
        // location needs its corner, and its picture, here too.
        const int Count = Economy.LocationCount;
        (glass.locationIcons, glass.locationHighlights) = (new Image[Count], new Node[Count]);
        (glass.locationNames, glass.locationStates) = (new Label[Count], new Label[Count]);
        foreach (var (location, corner) in Islands.Index())
        {
            var island = glass.locationIslands[location].Node.Size;
            var name = Economy.LocationDefinitions[location].name;
            // The plate hangs from the lower edge of the island's picture, whatever the height of
            // that picture.
            var plate = panel.AddCard($"Location plate {location}", (corner.X, corner.Y + island.Y, PlateWidth, PlateHeight));
            plate.Paint(GlassSprites.Card.Surface, Kit.Palette.ink);
            glass.locationHighlights[location] = plate.AddHighlight(Kit.Palette.lilac);

            var place = Square(PlateInset, PlateInset);
            var button = panel.Part<Button>($"Location{location}Button");
            button.Node.SetParent(plate);
            glass.locationIcons[location] = button.AsIconButton(place, "map-pin", name).Icon();
            // Measured from the button, which sits 6 units inside the plate. Under an island 150
            // high the reach begins 156 above the button and covers island and plate together.
            button.AddReach((-PlateInset, -PlateInset - island.Y, PlateWidth, island.Y + PlateHeight));

            var caption = Beside(place, PlateWidth - place.Right - CardPadding) with { Y = 10, Height = 24 };
            glass.locationNames[location] = plate.AddLabel($"Location name {location}", name, caption, TextRole.Heading with { Size = 16 });
            // The state line is the name's area moved down by its own height, from 10 to 34.
            glass.locationStates[location] =
                plate.AddLabel($"Location state {location}", "", caption.Offset(0, caption.Height), TextRole.Note);
        }
    }
}
