/*
 * Copies the figures of one station into the labels, icons and cards of the two glass layouts. The
 * caller passes a StationFacts snapshot, StationLines supplies the texts that are kept between
 * frames, and no state is held here. RefreshCompactUpgrade and RefreshCompactUnlock colour their
 * card through ShowReadiness, which reads the button's Interactable, so that flag has to be set
 * earlier in the same refresh.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Writes a station into the slots that the glass layouts add to its page.</summary>
internal static class StationGlass
{
    public static void RefreshGlassStation(ShopMoonlitGlassLayout moonlit, StationFacts station, StationLines lines, bool showCost)
    {
        Show(moonlit.stationLevel, lines.Level(station));
        Show(moonlit.stationCost, lines.Cost(station));
        // Gain is null when the offer buys nothing or the station's rate is still zero; the slot
        // then reads MAX at the cap and is blank below it.
        Show(moonlit.stationGain, lines.Gain(station) ?? (station.IsCapped ? "MAX" : ""));
        Show(moonlit.stationRateLabel, station.ByKind("Materials per second", "Crafts per second", "Sales per second"));
        Show(moonlit.stationMilestoneTitle, lines.MilestoneTitle(station));
        // StationPage passes false when the compact layout is present, because upgradeCost then
        // shows the same price in the same place.
        moonlit.stationCost?.Enabled = showCost;

        void Show(Label? label, string text)
        {
            // A closed station has its slots both hidden and blanked, so no text of the station
            // selected before stays behind.
            label?.SetActive(station.IsOpen);
            label?.Text = station.IsOpen ? text : "";
        }
    }

    public static void RefreshCompactUpgrade(
        WorkshopUpgradeGlassLayout glass, StationFacts station, StationLines lines, Button button, ShopUiPalette palette)
    {
        var room = station.IsCounter ? ShopRooms.Shopfront : ShopRooms.VisualRoomForCraft(station.Room);
        glass.stationPicture.SetIcon(station.IsProducer ? ShopUiIcons.ProductKey(station.Recipe) : ShopUiIcons.RoomKey(room));
        glass.upgradeState.Text = lines.UpgradeState(station);
        glass.upgradeCost.Text = lines.Cost(station);
        // The cost text is empty at the highest level, so its coin goes too.
        glass.upgradeCostIcon.SetActive(!station.IsCapped);
        ShowReadiness(button, glass.upgradeCard, glass.upgradeIcon, glass.upgradeCost, palette);
    }

    public static void RefreshSideActions(WorkshopUpgradeGlassLayout glass, StationFacts station, ShopUiPalette palette)
    {
        glass.hasteIcon.Color = station.Game.IsShopOpen ? palette.lilac : palette.muted;
        glass.workshopState.SetActive(station.IsWorkshop);
        glass.researchState.SetActive(station.IsProducer);
        glass.researchCost.SetActive(station.IsProducer);
        glass.researchCostIcon.SetActive(station.IsProducer && !station.IsMastered);
        if (station.IsProducer)
        {
            var cost = station.IsMastered ? "" : $"{station.Game.ResearchCost(station.Recipe)}";
            glass.researchState.Text = station.IsMastered ? "Recipe mastered" : $"Research {station.ResearchGain()} value";
            glass.researchCost.Write(cost, station.CanResearch ? palette.mint : palette.muted);
            glass.researchIcon.Color = station.CanResearch ? palette.lilac : palette.muted;
        }
    }

    public static void RefreshCompactUnlock(WorkshopUpgradeGlassLayout glass, StationFacts station, Button button, ShopUiPalette palette)
    {
        glass.unlockPicture.SetIcon(ShopUiIcons.ProductKey(station.Recipe));
        glass.unlockFill.Fill(glass.unlockTrack, SalesProgress(station.Game, station.Recipe));
        glass.unlockCost.Text = station.UnlockPrice();
        ShowReadiness(button, glass.unlockCard, glass.unlockIcon, glass.unlockCost, palette);
    }

    /// <summary>
    /// Share of the required sales that the preceding recipe has made: 15 sold of 60 required gives
    /// 0.25. A negative prerequisite means there is none, which counts as done, and the floor of 1
    /// keeps a requirement of zero from dividing by zero.
    /// </summary>
    private static double SalesProgress(Economy game, int recipe) =>
        game.PrerequisiteForLocation(recipe) is >= 0 and var before
            ? (double)game.State.recipes[before].totalSold / Math.Max(1, Economy.Recipes[recipe].unlockSalesRequired)
            : 1;

    private static void ShowReadiness(Button button, Image card, Image icon, Label cost, ShopUiPalette palette)
    {
        var ready = button.Interactable;
        button.SetBackground(ready ? GlassColors.MainAction : GlassColors.Button);
        card.Color = ready ? GlassColors.ActiveCard : GlassColors.Card;
        icon.Color = ready ? palette.mint : palette.muted;
        cost.Color = ready ? palette.gold : palette.muted;
    }
}
