/*
 * Shows an open station's figures and offers its upgrade, haste, research or workshop actions. The
 * constructor builds the widgets once, and Refresh shows or hides the panel and writes its
 * contents from the given StationFacts. Two optional layouts shape the result: the moonlit one
 * asks for compact figures, the glass one has StationGlass take over from the button captions.
 * Presses use the station selected in the hud at that moment, and the chosen bulk amount lives in
 * the hud, not here.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>An open station's rate, stock and milestone, and the actions that improve it.</summary>
internal sealed class OperatingStationPanel
{
    /// <summary>
    /// The button, parts and label arrays are sized from this list and share its indexes. The last
    /// amount is Economy's own constant, which is stored in the hud and passed to Upgrade like the
    /// others.
    /// </summary>
    private static readonly (int Amount, string Caption)[] BulkChoices = [(1, "1×"), (10, "10×"), (Economy.MaxAffordable, "MAX")];

    private readonly ShopHud hud;
    private readonly StationLines lines;
    private readonly Node normalStation;
    private readonly Label selectedRate;
    private readonly Label selectedInfo;
    private readonly Label bottleneckHint;
    private readonly Button[] bulkButtons = new Button[BulkChoices.Length];
    private readonly ButtonParts[] bulkParts = new ButtonParts[BulkChoices.Length];
    private readonly Label[] bulkLabels = new Label[BulkChoices.Length];
    private readonly Label upgradeText;
    private readonly Label upgradeEffect;
    private readonly Node milestoneTrack;
    private readonly Node milestoneFill;
    private readonly Label nextMilestone;
    private readonly Button tapButton;
    private readonly Label tapText;
    private readonly Button researchButton;
    private readonly Label researchText;
    private readonly Button workshopButton;

    public OperatingStationPanel(ShopHud hud, StationLines lines, UiBuilder ui, Node page)
    {
        this.hud = hud;
        this.lines = lines;
        var panel = normalStation = ui.Rect(page, "Operating station", (0, 0, 584, 546));
        selectedRate = ui.Label(panel, "Selected rate", "", (0, 0, 584, 42), 33, Palette.mint, display: true);
        selectedInfo = ui.Label(panel, "Selected inventory", "", (2, 55, 580, 58), 16, Palette.muted);
        bottleneckHint = ui.Label(panel, "Bottleneck hint", "", (2, 126, 580, 44), 15, Palette.gold);
        // The amount is fresh in each pass, so each action keeps its own value. The places are 0,
        // 198 and 396, and with a width of 188 the last ends at 584, the panel's edge.
        foreach (var (i, (amount, caption)) in BulkChoices.Index())
        {
            bulkButtons[i] = ui.Button(
                panel,
                $"Bulk{i}Button",
                caption,
                (198 * i, 185, 188, 37),
                Palette.raised,
                () => hud.BulkAmount = amount,
                out bulkLabels[i]);
            bulkParts[i] = new ButtonParts(bulkButtons[i]);
        }

        UpgradeButton = ui.Button(panel, "UpgradeButton", "", (0, 237, 584, 55), Palette.mint, Upgrade, out upgradeText);
        upgradeEffect = ui.Label(panel, "Upgrade effect", "", (2, 304, 580, 25), 15, Palette.muted);
        milestoneTrack = ui.Box(panel, "Milestone track", (0, 342, 584, 5), Palette.ink);
        // Laid over the track at the same place, with no width until RefreshFigures fills it.
        milestoneFill = ui.Box(panel, "Milestone fill", (0, 342, 0, 5), Palette.gold);
        nextMilestone = ui.Label(panel, "Next milestone", "", (2, 359, 580, 24), 14, Palette.gold);
        tapButton = ui.Button(panel, "TapButton", "HASTE", (0, 405, 584, 46), Palette.raised, Hasten, out tapText);
        researchButton = ui.Button(panel, "ResearchButton", "", (0, 470, 584, 48), Palette.lilac, Research, out researchText);
        // Shares its place with the research button. RefreshActions shows them by IsProducer and
        // IsWorkshop; if both were true for a station, the two would overlap.
        workshopButton = ui.Button(panel, "WorkshopButton", "RECIPES & SPECIALIZATION", (0, 470, 584, 48), Palette.lilac, OpenWorkshop);
    }

    public Button UpgradeButton { get; }

    private ShopUiPalette Palette => hud.Palette;

    public void Refresh(StationFacts station, ShopMoonlitGlassLayout? moonlit, WorkshopUpgradeGlassLayout? glass)
    {
        normalStation.SetActive(station.IsOpen);
        if (!station.IsOpen)
        {
            return;
        }

        RefreshFigures(station, compact: moonlit != null);
        RefreshBulkChoice();
        RefreshActions(station);
        // With the glass layout the button texts are hidden, which is why RefreshCaptions is then
        // skipped.
        upgradeText.Enabled = tapText.Enabled = researchText.Enabled = glass == null;
        if (glass == null)
        {
            RefreshCaptions(station, hasCostLabel: moonlit?.stationCost != null);
        }
        else
        {
            StationGlass.RefreshCompactUpgrade(glass, station, lines, UpgradeButton, Palette);
            StationGlass.RefreshSideActions(glass, station, Palette);
        }
    }

    /// <summary>
    /// The amount is read at the press, so a bulk choice made since the last refresh counts.
    /// </summary>
    private void Upgrade() => hud.App?.Act(ShopAction.Upgrade, hud.SelectedStation, hud.BulkAmount);

    private void Hasten() => hud.App?.Act(ShopAction.Tap, hud.SelectedStation);

    private void Research() => hud.App?.Act(ShopAction.Research, ShopStations.ProducerRecipe(hud.SelectedStation));

    private void OpenWorkshop() => hud.OpenWorkshop(ShopStations.CraftRoom(hud.SelectedStation));

    private void RefreshFigures(StationFacts station, bool compact)
    {
        selectedRate.Text = lines.Rate(station, compact);
        selectedInfo.Text = lines.Stock(station);
        // The compact look shows this line only when gold is lacking; the full look otherwise
        // gives the station's limit.
        bottleneckHint.SetActive(station.LacksGold || !compact);
        bottleneckHint.Text = station.LacksGold ? lines.MissingGold(station) : compact ? "" : station.Limit();
        upgradeEffect.SetActive(!compact);
        upgradeEffect.Text = compact ? "" : station.UpgradeEffect();
        milestoneFill.Fill(milestoneTrack, station.MilestoneProgress);
        nextMilestone.Text = compact ? lines.MilestoneReward(station) : station.MilestoneLine();
    }

    private void RefreshBulkChoice()
    {
        for (var i = 0; i < BulkChoices.Length; i++)
        {
            // An amount that is not in the list leaves all the buttons plain.
            var chosen = BulkChoices[i].Amount == hud.BulkAmount;
            bulkButtons[i].SetBackground(chosen ? Palette.lilac : Palette.raised);
            bulkLabels[i].Color = chosen ? Palette.ink : Palette.paper;
            // Takes the label's colour, so it must follow the line that sets it.
            bulkParts[i].SetCompactIconColor(bulkLabels[i].Color);
        }
    }

    private void RefreshActions(StationFacts station)
    {
        UpgradeButton.Interactable = station.CanBuy;
        tapButton.Interactable = station.Game.IsShopOpen;
        researchButton.SetActive(station.IsProducer);
        researchButton.Interactable = station.CanResearch;
        workshopButton.SetActive(station.IsWorkshop);
    }

    private void RefreshCaptions(StationFacts station, bool hasCostLabel)
    {
        // A separate cost label allows a short caption. The cap is tested before the count, so a
        // capped station reads "Maximum level" whatever its quote. Otherwise a quote of 7 levels
        // gives "Upgrade +7", while 0 or 1 gives plain "Upgrade".
        upgradeText.Text = !hasCostLabel ? station.UpgradeCaption()
            : station.IsCapped ? "Maximum level"
            : station.Quote.count < 2 ? "Upgrade"
            : $"Upgrade +{station.Quote.count}";
        researchText.Text = station.IsMastered
            ? "RECIPE MASTERED"
            : $"RESEARCH {station.ResearchGain()}\n{station.Game.ResearchCost(station.Recipe)} essence";
    }
}
