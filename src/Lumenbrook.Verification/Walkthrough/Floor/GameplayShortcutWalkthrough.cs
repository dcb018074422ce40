/*
 * Leaves and re-enters the current shop by its shortcuts and compares what comes back with what
 * was there before. Unlike a fixture run, it installs no shop of its own, so it needs gameplay to
 * be active on entry. The snapshot, session objects and place are captured once, after any popup
 * is closed, and serve the boutique visit, the wallet button and the main menu trip alike.
 */
namespace Lumenbrook.QA;

/// <summary>
/// Both ways into the boutique, and a trip to the main menu, bring the player back to the same station with nothing changed.
/// </summary>
internal sealed class GameplayShortcutWalkthrough : CheckFamily
{
    private bool IsInShop => App.CurrentScene == ShopSceneKind.Gameplay && !Hud.IsMainMenuOpen;

    /// <summary>
    /// Both tabs must be active, so another open popup does not pass for the boutique.
    /// </summary>
    private bool ShowsBoutique => Hud.IsPopupOpen && AllActive("BoutiqueTab0Button", "BoutiqueTab1Button");

    private (int Station, int Room) Place => (Hud.SelectedStation, Hud.ActiveRoom);

    public Routine VerifyMoonlitGameplayShortcuts()
    {
        Require(App.IsVerification && IsInShop, "Moonlit gameplay shortcuts are checked on the active isolated shop.");
        yield return ClosePopup();
        // The snapshot covers saved values, while the held references reveal a session, economy or
        // cloud client that was replaced by another with equal contents.
        var (before, session, economy, cloud, view, place) = (Snapshot(State), App, Game, App.Cloud, Hud, Place);

        yield return BrowseBoutique(before);
        Require(Hud == view && Place == place, "Closing the HUD Boutique returns to the same workshop and selected station.");
        // Only this layout has two entry buttons. In the other one BrowseBoutique has already used
        // this button, so a second visit would add nothing.
        if (UsesMoonlitGlassLayout)
        {
            yield return Click("BoutiqueButton");
            Require(ShowsBoutique, "The numeric gem wallet opens the same boutique as the shopping-bag icon.");
            yield return ClosePopup();
            RequireSameState(before, "Both approved boutique entry points remain read-only until an explicit offer is chosen.");
        }

        yield return Click("MainMenuButton");
        // Runs while the main menu is open and must end there too, because the next click needs
        // the menu's Play button.
        yield return Family<MenuShortcutWalkthrough>().VerifyMoonlitMenuShortcuts();
        yield return Click("MainMenuPlayButton");
        Require(
            IsInShop && App == session && Game == economy && App.Cloud == cloud,
            "Established-shop menu shortcuts return to gameplay with the same session, economy and cloud client.");
        RequireSameState(before, "Established-shop Moonlit navigation preserves every wallet, job, order, cosmetic and regional field.");
        Require(Place == place, "Moonlit menu navigation restores the actual previous station and room.");
    }

    private Routine BrowseBoutique(SaveState before)
    {
        // The shopping-bag button is used on the Moonlit Glass layout and the gem wallet
        // elsewhere; the check below requires the bag to be active in exactly the first case.
        var boutique = FindButton(UsesMoonlitGlassLayout ? "MoonlitBoutiqueButton" : "BoutiqueButton");
        Require(
            HasActiveButton("MoonlitBoutiqueButton") == UsesMoonlitGlassLayout,
            UsesMoonlitGlassLayout
                ? "The approved shopping-bag icon is available above the shop."
                : "The duplicate floating boutique shortcut stays hidden while the gem wallet opens the shop.");
        yield return Click(boutique.Name);
        Require(IsInShop && ShowsBoutique, "The HUD Magic Shop shortcut opens the real Boutique page above gameplay.");
        Require(
            VisibleTextIncludes("LOCAL PREVIEW") && VisibleTextIncludes("No real purchases"),
            "The HUD Boutique retains its local-preview and no-real-purchases disclosure.");
        Family<CommerceAudit>().CheckCommerceGlass(managersPage: false);

        yield return Click("BoutiqueTab1Button");
        Require(
            AllActive("CosmeticBundle0Button", "CosmeticBundle1Button"),
            "The shortcut's Cosmetics tab exposes both actual cosmetic offers.");
        Family<CommerceAudit>().CheckCommerceGlass(managersPage: false);

        // Returns to the first tab after the second, so its controls are checked after a real
        // switch and not just as the page first opened.
        yield return Click("BoutiqueTab0Button");
        Require(
            AllActive("ProductionBoostButton", "PreviewRewardButton"),
            "The shortcut's Gems & boosts tab exposes the actual boost and preview-reward controls.");
        Family<CommerceAudit>().CheckCommerceGlass(managersPage: false);
        RequireSameState(before, "Opening the HUD Boutique and changing tabs does not spend gems or alter progression.");
        yield return ClosePopup();
    }
}
