/*
 * Shows the offer for a closed station and asks for the unlock on a press. The constructor builds
 * the panel once; Refresh hides it for an open station or fills in the product, requirements and
 * price for a closed one. It takes up the same area as OperatingStationPanel, and opposite tests
 * of IsOpen keep the two apart when both are given the same station. With a glass layout the
 * button's own text is switched off and StationGlass refreshes the compact version.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>What a station that is not open yet would make, and what it takes to unlock it.</summary>
internal sealed class NewProductPanel
{
    private const string ExpansionNote = "Automatic crafting and delivery.\nKeeps working while you visit other rooms.";

    private readonly ShopHud hud;
    private readonly Node lockedStation;
    private readonly Label lockedDescription;
    private readonly Label lockedRequirements;
    private readonly Button unlockButton;
    private readonly Label unlockText;

    public NewProductPanel(ShopHud hud, UiBuilder ui, Node page)
    {
        this.hud = hud;
        var palette = hud.Palette;
        var panel = lockedStation = ui.Rect(page, "New product", (0, 0, 584, 546));
        ui.Label(panel, "New product heading", "NEW PRODUCT", (0, 8, 584, 32), 22, palette.gold, display: true);
        lockedDescription = ui.Label(panel, "New product description", "", (2, 70, 580, 110), 20, palette.paper);
        lockedRequirements = ui.Label(panel, "New product requirements", "", (2, 204, 580, 106), 18, palette.muted);
        unlockButton = ui.Button(panel, "UnlockButton", "", (0, 350, 584, 58), palette.mint, Unlock, out unlockText);
        ui.Label(panel, "Expansion note", ExpansionNote, (2, 438, 580, 74), 17, palette.muted);
    }

    public void Refresh(StationFacts station, WorkshopUpgradeGlassLayout? glass)
    {
        lockedStation.SetActive(!station.IsOpen);
        // A hidden panel keeps its old texts; they are written again when a closed station is next
        // shown.
        if (station.IsOpen)
        {
            return;
        }

        var (game, recipe) = (station.Game, station.Recipe);
        lockedDescription.Text = $"Make {game.ProductName(recipe)}.\nGather, craft and deliver automatically.";
        lockedRequirements.Text = game.UnlockProgress(recipe) + (glass == null ? $"\nUnlock: {station.UnlockPrice()} g" : "");
        unlockButton.Interactable = game.CanUnlockRecipe(recipe);
        unlockText.Enabled = glass == null;
        unlockText.Text = $"UNLOCK · {station.UnlockPrice()} g";
        if (glass != null)
        {
            StationGlass.RefreshCompactUnlock(glass, station, unlockButton, hud.Palette);
        }
    }

    /// <summary>
    /// The station is read at the press, not when the panel was built, so the button follows the
    /// current selection. Without an App nothing happens.
    /// </summary>
    private void Unlock() => hud.App?.Act(ShopAction.Unlock, StationQueries.UnlockRecipeForStation(hud.SelectedStation));
}
