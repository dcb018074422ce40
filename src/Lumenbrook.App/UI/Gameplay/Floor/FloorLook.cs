/*
 * Builds the shop floor of the glass layout, largely from elements of the default one. Author puts
 * the floor image in a world group at the back, then adds tap targets, station pills, the order
 * board and the managers on top of it, and the room transition last. Regions given in image pixels
 * go through Floor.Map, so the controls follow the picture at its size on screen. Names are
 * measured before their pills and plates are placed, because the width depends on the text.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>Lets the floor fill the width of the screen in its true shape, and lays its controls over what they stand for.</summary>
internal static class FloorLook
{
    /// <summary>In image pixels: where the row of producers ends and a room's main station begins.</summary>
    private const float ProducersBottom = 210;
    private const float TabHeight = 48;
    private const float TabInset = 6;
    private const float ChipWidth = 108;
    private const float ChipHeight = TabHeight - (2 * TabInset);
    private const float NameLeft = 48;
    private const float PlateHeight = 26;

    /// <summary>
    /// The height follows from the screen width and the image's proportions, so the picture is not
    /// distorted.
    /// </summary>
    private static readonly Area Floor = (0, 48, Area.Screen.Width, Area.Screen.Width * PixelWorkshop.Height / PixelWorkshop.Width);

    public static void Author(Node root)
    {
        var world = root.AddGroup("Shop world", Area.Screen);
        // As the rearmost child it holds index 0, which AboveFloor relies on when it inserts at 1.
        world.SendToBack();
        root.Retire("Shop floor frame");
        world.Adopt("Shop floor").At(Floor);
        // Must come before the loop, which adopts these buttons by name.
        AddLastStations(root);
        for (var station = 0; station < ShopHud.StationCount; station++)
        {
            AuthorTapTarget(world, station);
            AuthorTab(world, station);
        }

        AuthorOrderBoard(world.Adopt("OrderBoardButton"));
        for (var manager = 0; manager < Economy.ManagerCount; manager++)
        {
            AuthorManager(world, manager);
        }

        // Adopted last so that it lies over the floor and the controls placed above.
        world.Adopt("Room transition").At(Floor);
        root.Layout<ShopHud>().moonlitLayout = true;
    }

    private static void AddLastStations(Node root)
    {
        var controls = root.Layout<ShopV017Controls>();
        for (var slot = 0; slot < controls.extraStationButtons.Length; slot++)
        {
            // Slots carry on after the first BuiltCount stations: slot 1 is station BuiltCount +
            // 1.
            var station = StationTabs.BuiltCount + slot;
            controls.extraTapTargets[slot] = root.AddButton(StationTabs.TapTargetName(station));
            controls.extraTapTargets[slot].SetBackground(Color.Clear);
            controls.extraStationButtons[slot] = root.AddButton(StationTabs.TabName(station));
            controls.extraStationLabels[slot] = controls.extraStationButtons[slot].Node.AddLabel("Label", "", default, TextRole.Body);
        }
    }

    private static void AuthorTapTarget(Node world, int station)
    {
        var region = PixelWorkshop.StationRegion(station);
        if (ShopStations.ProducerRecipe(station) < 0)
        {
            // A station without a recipe gives up what lies above 210: a region from 180 to 300
            // would become 210 to 300, and one that starts at 240 would keep its top.
            region = Rect.FromMinMax(region.XMin, Math.Max(region.YMin, ProducersBottom), region.XMax, region.YMax);
        }

        world.Adopt(StationTabs.TapTargetName(station)).At(Floor.Map(region));
    }

    /// <summary>
    /// A pill as wide as the station's name needs: picture, name, and a chip with the level that lights up when it can rise.
    /// </summary>
    private static void AuthorTab(Node world, int station)
    {
        var recipe = ShopStations.ProducerRecipe(station);
        var title = StationQueries.StationTitle(station);
        var tab = world.Adopt(StationTabs.TabName(station)).AsGlass(GlassSprites.Card, Kit.Palette.ink);
        AddPicture(tab, station, recipe);
        // The name's width sets the rest: a name 70 wide puts the chip at 48 + 70 + 10 = 128 and
        // makes the pill 128 + 108 + 6 = 242.
        var nameWidth = tab.AddLabel("Station name", title, (NameLeft, 0, 0, TabHeight), TextRole.Heading with { Size = 14 }).FitWidth();
        var chipLeft = NameLeft + nameWidth + 10;
        tab.At(CenteredIn(Floor.Map(PixelWorkshop.StationTabRegion(station)), chipLeft + ChipWidth + TabInset, TabHeight).Offset(0, 1));

        new Node(StationTabs.BeaconName, tab).Stretch(-4).Paint(GlassSprites.Ring, Kit.Palette.mint).Node.Add<Twinkle>().SetActive(false);

        var button = tab.GetOrAdd<Button>().WithHint(title);
        // The chip is the target graphic, so the button's tints fall on it and not on the whole
        // pill.
        button.TargetGraphic = tab.AddGroup("Level chip", (chipLeft, TabInset, ChipWidth, ChipHeight))
            .Paint(GlassSprites.Plate, Kit.Palette.raised);
        tab.AddIcon(WidgetExtensions.IconName, "upgrade", (chipLeft + 9, 14, 20, 20), Kit.Palette.paper);
        Area level = (chipLeft + 30, TabInset, ChipWidth - 36, ChipHeight);
        // The label came with the adopted tab, so the chip added after it would cover it without
        // the move to the front.
        tab.Part<Label>("Label").Typeset(level, TextRole.Heading with { Size = 16 }, alignment: TextAlignment.MiddleCenter)
            .Node.BringToFront();

        // The pill already shows both halves of this title, so only the tooltip uses it.
        var moonlitTitle = tab.AddLabel("Station title", "", default, TextRole.Body);
        moonlitTitle.Enabled = false;
        world.Layout<ShopHud>().moonlitStationTitles[station] = moonlitTitle;
        var hint = tab.GetOrAdd<ShopIconHint>();
        (hint.stateLabel, hint.includeState) = (moonlitTitle, recipe >= 0);
    }

    /// <summary>
    /// A negative recipe means the station has no product to picture; apart from the counter, such
    /// a station gets the cauldron.
    /// </summary>
    private static Image AddPicture(Node tab, int station, int recipe) => recipe >= 0
        ? tab.AddIcon("Product picture", $"product-{recipe}", Measures.Square(8, 8, 32))
        : tab.AddIcon("Station icon", station == ShopStations.Counter ? "counter" : "cauldron", (12, 11, 26, 26), Kit.Palette.gold);

    private static void AuthorOrderBoard(Node board)
    {
        var area = Floor.Map(FloorView.OrderBoardRegion);
        board.At(area).GetOrAdd<Button>().WithHint("Customer orders");
        board.AddIcon("Order board icon", "orders", Measures.Square((area.Width - 40) / 2, 32, 40), Kit.Palette.panel);
        board.Part<Label>("Label")
            .Typeset((0, 70, area.Width, 64), TextRole.Figure with { Size = 22 }, Kit.Palette.ink, TextAlignment.MiddleCenter);
    }

    private static void AuthorManager(Node world, int manager)
    {
        var name = Economy.ManagerDefinitions[manager].name;
        world.Adopt(ManagerPlates.ButtonName(manager)).At(Floor.Map(PixelWorkshop.ManagerRegion(manager)))
            .GetOrAdd<Button>().WithHint($"Cast {name}'s spell");

        var plate = world.Adopt(ManagerPlates.PlateName(manager));
        var label = plate.Part<Label>("Manager name and spell");
        label.Text = name.ToUpperInvariant() + "  CAST";
        label.Typeset(default, TextRole.Heading with { Size = 13 }, alignment: TextAlignment.MiddleCenter);
        // Measured after the text and font size are set, and before Stretch replaces the label's
        // own size.
        var width = label.FitWidth() + Measures.Padding;
        label.Node.Stretch();
        plate.At(CenteredIn(Floor.Map(PixelWorkshop.ManagerLabelRegion(manager)), width, PlateHeight))
            .Paint(GlassSprites.Plate, Kit.Palette.ink.WithAlpha(0.9f));
    }

    /// <summary>
    /// Rounds the position to whole units: a width of 25 in an area at 100 that is 60 wide gives
    /// 117.5, which becomes 118.
    /// </summary>
    private static Area CenteredIn(Area area, float width, float height) =>
        (MathF.Round(area.X + ((area.Width - width) / 2)), MathF.Round(area.Y + ((area.Height - height) / 2)), width, height);

    /// <summary>Makes a label as wide as its one line of text, and returns that width.</summary>
    private static float FitWidth(this Label label)
    {
        // Overflow keeps the text from wrapping at the label's old width; rounding up, 70.2 to 71,
        // leaves room for the last letter.
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        label.Node.SizeDelta = label.Node.SizeDelta with { X = MathF.Ceiling(label.PreferredWidth) };
        return label.Node.SizeDelta.X;
    }
}
