/*
 * Builds and refreshes the rare recipe section of a workshop. The constructor creates the labels
 * and the two buttons, whose clicks only report the choice through chooseRare; Refresh then reads
 * the selection and the discovery from the Economy. Depending on whether a glass layout is passed,
 * the choice is shown on the buttons themselves by RefreshPlainChoice or in the layout's slots by
 * RefreshGlassChoice.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>A workshop's rare recipe: how far its discovery has come, and whether new batches craft it.</summary>
internal sealed class RareRecipePicker
{
    private readonly ShopUiPalette palette;
    private readonly Label rareTitle;
    private readonly Label rareDescription;
    private readonly Label rareProgress;
    private readonly Label rareInventory;
    private readonly Button normalRecipeButton;
    private readonly Button rareRecipeButton;
    private readonly Label normalRecipeLabel;
    private readonly Label rareRecipeLabel;

    public RareRecipePicker(UiBuilder ui, Node page, ShopUiPalette palette, Action<bool> chooseRare)
    {
        const int CaptionSize = 14;
        this.palette = palette;
        ui.Box(page, "Rare recipe divider", (0, 261, 584, 2), palette.edge);
        rareTitle = ui.Label(page, "Rare recipe name", "", (2, 275, 580, 32), 24, palette.lilac, display: true);
        rareDescription = ui.Label(page, "Rare recipe description", "", (2, 313, 580, 44), 16, palette.paper);
        rareProgress = ui.Label(page, "Discovery progress", "", (2, 363, 580, 24), 15, palette.gold);
        // The two buttons are 284 wide with 16 between them: 284 + 16 + 284 = 584, the width of
        // the divider above.
        normalRecipeButton = ui.Button(
            page, "NormalRecipeButton", "NORMAL RECIPES", (0, 394, 284, 48), palette.raised,
            () => chooseRare(false), out normalRecipeLabel, CaptionSize);
        rareRecipeButton = ui.Button(
            page, "RareRecipeButton", "CRAFT RARE RECIPE", (300, 394, 284, 48), palette.lilac,
            () => chooseRare(true), out rareRecipeLabel, CaptionSize);
        rareInventory = ui.Label(page, "Rare stock", "", (2, 458, 580, 24), 15, palette.muted);
    }

    public void Refresh(Economy game, int room, WorkshopUpgradeGlassLayout? glass)
    {
        var (rare, found) = (game.IsRareRecipeSelected(room), game.IsRareRecipeUnlocked(room));
        rareTitle.Text = game.RareRecipeName(room);
        rareProgress.Text = game.RareDiscoveryProgress(room);
        normalRecipeButton.Interactable = game.IsShopOpen && game.IsRoomOpen(room);
        // Builds on the flag set just before, so the order matters: a closed shop or room disables
        // both buttons, and the rare one also needs its recipe discovered.
        rareRecipeButton.Interactable = normalRecipeButton.Interactable && found;
        // With a glass layout its own state labels take over, so the captions on the buttons are
        // switched off and no longer written.
        normalRecipeLabel.Enabled = rareRecipeLabel.Enabled = glass == null;
        if (glass == null)
        {
            rareDescription.Text =
                "Rare variants sell for 3× value and take twice as long to craft.\nSpecializations also apply to the rare recipe.";
            rareInventory.Text = $"Rare goods in the chain: {game.RareStock(room)}   ·   Rare goods sold: {game.RareTotalSold(room)}";
            RefreshPlainChoice(rare, found);
        }
        else
        {
            rareDescription.Text = "3× value · 2× craft time\nUses this workshop's specialization.";
            rareInventory.Text = $"Rare stock: {game.RareStock(room)} · Sold: {game.RareTotalSold(room)}";
            glass.rarePicture.SetIcon($"rare-{room}");
            glass.discoveryFill.Fill(glass.discoveryTrack, game.DiscoveryShare(room));
            RefreshGlassChoice(glass, rare, found);
        }
    }

    /// <summary>
    /// Mint marks the button of the recipe in use, so exactly one of the two has it after each
    /// call.
    /// </summary>
    private void RefreshPlainChoice(bool rare, bool found)
    {
        normalRecipeButton.SetBackground(rare ? palette.raised : palette.mint);
        normalRecipeLabel.Write(rare ? "NORMAL RECIPES" : "NORMAL RECIPES · ACTIVE", rare ? palette.paper : palette.ink);
        rareRecipeButton.SetBackground(rare ? palette.mint : palette.lilac);
        // The selection is tested before the discovery, so a selected recipe reads ACTIVE and
        // found only tells the two unselected cases apart.
        rareRecipeLabel.Text = rare ? "RARE RECIPE · ACTIVE" : found ? "CRAFT RARE RECIPE" : "NOT YET DISCOVERED";
    }

    private void RefreshGlassChoice(WorkshopUpgradeGlassLayout glass, bool rare, bool found)
    {
        glass.normalState.Write(rare ? "Normal" : "Normal · Active", rare ? palette.paper : palette.mint);
        // Takes the colour just written to the label, so this line has to follow that call.
        glass.normalIcon.Color = glass.normalState.Color;
        glass.rareState.Text = rare ? "Rare · Active" : found ? "Rare · Available" : "Rare · Locked";
        glass.rareState.Color = rare ? palette.mint : found ? palette.paper : palette.muted;
        glass.rareIcon.Color = rare ? palette.mint : found ? palette.lilac : palette.muted;
        normalRecipeButton.SetBackground(rare ? GlassColors.Button : GlassColors.ActiveButton);
        rareRecipeButton.SetBackground(rare ? GlassColors.ActiveButton : GlassColors.Button);
    }
}
