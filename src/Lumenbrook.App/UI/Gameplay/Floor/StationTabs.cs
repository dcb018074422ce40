/*
 * Keeps a tap target and a labelled tab for each station, both of which open the station's
 * inspection. Build creates the controls of the first stations, and Initialize takes the rest from
 * authored controls and stores them in the same arrays, indexed by station. Refresh then shows the
 * stations of the active room and passes each one's StationStanding to Show, which picks wording
 * and colours by layout. Stations without controls stay null and are skipped.
 */
using Lumenbrook.Engine;
using Lumenbrook.Presentation;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>The two controls of every station: an unseen tap target over its machine, and a tab that tells its state.</summary>
internal sealed class StationTabs(ShopHud hud) : ScreenPart(hud)
{
    /// <summary>The stations after these have authored controls, in <see cref="ShopV017Controls"/>.</summary>
    public const int BuiltCount = 23;

    /// <summary>The pulsing outline that draws a new player to a young station whose next level they can afford.</summary>
    public const string BeaconName = "Beacon";

    private const int BeaconBelowLevel = 10;

    private static readonly Color TabColor = new(0.15f, 0.12f, 0.22f, 0.96f);

    /// <summary>Each station's title, which the content tables fix, made once.</summary>
    private static readonly string[] Titles = [.. Enumerable.Range(0, ShopHud.StationCount).Select(StationQueries.StationTitle)];

    private readonly Button?[] tapTargets = new Button?[ShopHud.StationCount];
    private readonly Button?[] stationButtons = new Button?[ShopHud.StationCount];
    private readonly Label?[] stationLabels = new Label?[ShopHud.StationCount];
    private readonly ButtonParts?[] tabParts = new ButtonParts?[ShopHud.StationCount];

    // A tab's lines change with its level, price and what the player can afford, but are written every frame.
    private readonly KeyedText<(StationStanding Standing, long PriceBits, Wording Wording)>[] tabLines =
        [.. Enumerable.Range(0, ShopHud.StationCount).Select(_ => new KeyedText<(StationStanding, long, Wording)>(TabLine))];

    private readonly KeyedText<(int Station, int Level)>[] levelTitles =
        [.. Enumerable.Range(0, ShopHud.StationCount).Select(_ => new KeyedText<(int Station, int Level)>(LevelTitle))];

    /// <summary>Which of its lines a tab shows, by the layout in use.</summary>
    private enum Wording
    {
        Level,
        Action,
        Status,
    }

    public static string TabName(int station) => $"Station{station}Button";

    /// <summary>
    /// Names are looked up by station number, with 0 to 5 as plots and 6 to 13 named singly. Later
    /// numbers are built from the pattern, so 14 gives Producer14Button.
    /// </summary>
    public static string TapTargetName(int station) => station switch
    {
        <= 5 => $"Plot{station}Button",
        6 => "ProcessingButton",
        7 => "RetailButton",
        8 => "ScrollCraftingButton",
        9 => "StaffCraftingButton",
        10 => "CharmMaterialButton",
        11 => "CharmCraftingButton",
        12 => "CrystalMaterialButton",
        13 => "CrystalCraftingButton",
        _ => $"Producer{station}Button",
    };

    /// <summary>
    /// An index outside the array gives null instead of an exception, as does a station that has no
    /// control yet.
    /// </summary>
    public Node? GetStationButton(int station) => stationButtons.ElementAtOrDefault(station)?.Node;

    public Node? GetTapTarget(int station) => tapTargets.ElementAtOrDefault(station)?.Node;

    public void Build(UiBuilder ui)
    {
        // Each pass has its own station variable for the two click handlers to capture; a shared
        // loop counter would send all of them to station 23.
        foreach (var station in Enumerable.Range(0, BuiltCount))
        {
            var machine = FloorArea.Default.Map(PixelWorkshop.StationRegion(station));
            var tab = FloorArea.Default.Map(PixelWorkshop.StationTabRegion(station));
            var size = ShopStations.ProducerRecipe(station) >= 0 ? 15 : 16;
            tapTargets[station] = ui.Button(Hud.Root, TapTargetName(station), "", machine, Color.Clear, () => Hud.InspectStation(station));
            stationButtons[station] =
                ui.Button(
                    Hud.Root, TabName(station), "", tab, TabColor, () => Hud.InspectStation(station), out stationLabels[station], size);
        }
    }

    public override void Initialize()
    {
        var controls = ShopV017Controls.Of(Hud);
        // The three authored arrays run in parallel: slot 0 is station 23, slot 1 is station 24.
        // The target and label arrays need at least as many entries as the button array, whose
        // length drives the loop.
        for (var slot = 0; slot < controls.extraStationButtons.Length; slot++)
        {
            var station = BuiltCount + slot;
            stationButtons[station] = Inspecting(controls.extraStationButtons[slot], station);
            tapTargets[station] = Inspecting(controls.extraTapTargets[slot], station);
            stationLabels[station] = controls.extraStationLabels[slot];
        }
    }

    public override void Refresh()
    {
        for (var station = 0; station < ShopHud.StationCount; station++)
        {
            var visible = IsVisible(station);
            tapTargets[station]?.SetActive(visible);
            stationButtons[station]?.SetActive(visible);
            // The text and colours are worked out only for a visible station that has both a
            // button and a label.
            if (visible && stationButtons[station] is { } button && stationLabels[station] is { } label)
            {
                Show(StationStanding.Of(Game, station), PartsOf(station, button), label);
            }
        }
    }

    /// <summary>
    /// Reuses the parts while the station still has the same button, and makes new ones once
    /// Initialize has put another button in its place.
    /// </summary>
    private ButtonParts PartsOf(int station, Button button) =>
        tabParts[station] is { } parts && parts.Button == button ? parts : tabParts[station] = new ButtonParts(button);

    private Button Inspecting(Button button, int station)
    {
        // Clearing comes before adding, so that running Initialize again does not leave two
        // handlers that both inspect the station.
        button.ClearListeners();
        button.Clicked += () => Hud.InspectStation(station);
        return button;
    }

    private bool IsVisible(int station) =>
        PixelWorkshop.RoomForStation(station) == Hud.ActiveRoom
        && !Hud.IsRoomTransitioning
        && ShopStations.ProducerRecipe(station) is var recipe
        && (recipe < 0 || Game.IsRecipeOffered(recipe) || State.recipes[recipe].unlocked);

    private static string TabLine((StationStanding Standing, long PriceBits, Wording Wording) tab) => tab.Wording switch
    {
        Wording.Level => tab.Standing.LevelLine,
        Wording.Action => tab.Standing.ActionLine,
        _ => Titles[tab.Standing.Station] + "\n" + tab.Standing.StatusLine,
    };

    private static string LevelTitle((int Station, int Level) tab) => $"{Titles[tab.Station]} · Lv. {tab.Level}";

    private void Show(StationStanding standing, ButtonParts parts, Label label)
    {
        var station = standing.Station;
        var button = parts.Button;
        var titles = Hud.moonlitStationTitles;
        // Null when the layout is off or the station lies beyond the titles array. Such a station
        // takes the plain path below, where title and status share one label.
        var moonlitTitle = Hud.moonlitLayout && station < titles.Length ? titles[station] : null;
        parts.SetHint(Game.StationName(station));
        // The glass layout decides first and uses the short level line even where a separate title
        // exists.
        var wording = Hud.UsesMoonlitGlassLayout ? Wording.Level : moonlitTitle != null ? Wording.Action : Wording.Status;
        label.Text = tabLines[station].Of((standing, BitConverter.DoubleToInt64Bits(standing.Price), wording));
        if (moonlitTitle == null)
        {
            // A locked station is gold whether or not it can be paid for; mint and paper tell only
            // open stations apart.
            label.Color = !standing.Open ? Palette.gold : standing.Affordable ? Palette.mint : Palette.paper;
            button.SetBackground(station == Hud.SelectedStation ? Palette.selectedStationBackground : Palette.normalStationBackground);
            return;
        }

        moonlitTitle.Text = levelTitles[station].Of((station, standing.Level));
        label.Color = standing.Ready ? Palette.ink : Palette.paper;
        parts.SetCompactIconColor(label.Color);
        // Readiness is checked first, so lilac means an unlock that can be bought now and mint an
        // upgrade that can.
        button.SetBackground(!standing.Ready ? Palette.raised : standing.Open ? Palette.mint : Palette.lilac);
        parts.SetIcon(standing.Icon);
        // A ready station at level 9 still has the beacon, and at level 10 it is gone. A locked
        // station that can be opened now gets it too, if its level is below 10.
        parts.ShowBeacon(standing.Ready && standing.Level < BeaconBelowLevel);
    }
}
