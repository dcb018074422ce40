/*
 * Builds a static help page with two texts and three buttons, leading to the recipe book, the tour
 * and back. Only the heading depends on the layout, so Refresh sets nothing else. HelpPageLook
 * finds the parts by the names given in Build, so a renamed part must be renamed there too.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Explains the game, and leads to the recipe book and back into the opening tour.</summary>
internal sealed class HelpPage(ShopHud hud) : PopupPage(hud)
{
    private const string Instructions = "The SHOP is home: sell goods and collect customer orders.\n"
        + "Gather materials → craft → deliver → sell → earn rewards.\n\n"
        + "At crafting level 10, choose Speed, Quality or Bulk.\n"
        + "Completed orders discover rare recipes and earn gems.\n\n"
        + "Gems open optional boosts and cosmetic room themes.\n"
        + "Every room works while you visit elsewhere or go offline.";

    private const string SettingsHint = "Sound and save options are in Settings.\nLook for the small gear in the top-right corner.";

    public override void Build(UiBuilder ui, Node page)
    {
        ui.Label(page, "Instructions", Instructions, (2, 0, 580, 194), 17, Palette.paper);
        // The page is opened inside a lambda, so nothing happens until the click.
        ui.Button(page, "RecipesButton", "RARE RECIPE BOOK", (0, 234, 584, 50), Palette.lilac, () => Hud.OpenPage(ShopHud.Page.Recipes));
        ui.Button(page, "ReplayTutorialButton", "SHOW ME AROUND", (0, 306, 584, 50), Palette.gold, ReplayTour);
        ui.Label(page, "Help settings hint", SettingsHint, (2, 390, 580, 62), 17, Palette.muted);
        ui.Button(page, "CloseHelpButton", "BACK", (0, 481, 584, 50), Palette.mint, Hud.ClosePopup);
    }

    public override void Refresh() => SetHeading(
        "HOW TO PLAY",
        Glass<SupportGlassLayout>() != null ? "A few essentials for your shop." : "A little help for growing your magic shop.");

    /// <summary>
    /// Enters the shop first and only then restarts the tutorial, so the tour begins there and not
    /// on the help page.
    /// </summary>
    private void ReplayTour()
    {
        Hud.EnterShop();
        App.ReplayTutorial();
    }
}
