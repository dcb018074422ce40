/*
 * Clicks the main menu's New shop, sound and save shortcuts through their real buttons and checks
 * that the menu is left as it was found. VerifyMoonlitMenuShortcuts records one Departure before
 * the first click and passes it to the detours, so drift from an earlier detour also fails a later
 * one. The detours run in sequence and must finish on the unobstructed menu, because the next
 * shortcut is clicked there.
 */
namespace Lumenbrook.QA;

/// <summary>Each shortcut of the main menu is a detour that opens the right place above the menu and changes nothing.</summary>
internal sealed class MenuShortcutWalkthrough : CheckFamily
{
    /// <summary>
    /// Stays true while a popup lies over the menu, so a check that needs the menu unobstructed
    /// must also test Hud.IsPopupOpen.
    /// </summary>
    private bool IsOnMenu => App.CurrentScene == ShopSceneKind.MainMenu && Hud.IsMainMenuOpen;

    public Routine VerifyMoonlitMenuShortcuts()
    {
        Require(
            App.IsVerification && IsOnMenu && !Hud.IsPopupOpen,
            "Moonlit menu shortcuts are verified on the isolated, unobstructed main menu.");
        var start = new Departure(Hud, Game, Snapshot(State), App.SoundOn);
        var menu = Hud.Node.GetInChildren<MainMenuView>(includeInactive: true);
        Require(menu != null, "Moonlit shortcut checks use the actual authored MainMenuView.");
        var newShop = MoonlitBoundButton(menu.newShopButton, nameof(menu.newShopButton));
        var soundSettings = MoonlitBoundButton(menu.soundShortcutButton, nameof(menu.soundShortcutButton));
        var saves = MoonlitBoundButton(menu.saveSettingsButton, nameof(menu.saveSettingsButton));
        // Held from before the save shortcut is clicked, so that a client swapped while the page
        // opens is noticed.
        var cloud = App.Cloud;

        yield return DeclineNewShop(newShop, start);
        yield return VisitSoundSettings(soundSettings, start);

        yield return Click(saves.Name);
        Require(
            IsOnMenu && AllActive("CloseCloudButton", "CloudUploadButton"),
            "Local + cloud saves opens the actual Cloud page above the existing menu.");
        // The pattern also fails on null, so two missing clients do not pass as the same one.
        Require(
            App.Cloud == cloud && cloud is { IsConfigured: false, IsSignedIn: false, IsBusy: false },
            "The save shortcut retains the isolated cloud client without authentication or a network request.");
        yield return LeaveCloud(start);
    }

    private Button MoonlitBoundButton(Button? button, string fieldName)
    {
        // The property pattern rejects an unassigned field as well as a hidden button, so callers
        // can use the result's Name without a null check.
        Require(button is { Node.ActiveInHierarchy: true }, $"The authored Moonlit {fieldName} shortcut is assigned and visible.");
        return button;
    }

    private void CheckMoonlitMenuReturn(Departure start, string action)
    {
        // Comparing the view and economy with the recorded ones catches a swap that equal saved
        // values would hide.
        Require(
            IsOnMenu && !Hud.IsPopupOpen && Hud == start.View && Game == start.Economy,
            $"{action} retains the same menu and economy without a scene reload.");
        Require(App.SoundOn == start.Sound, $"{action} preserves the chosen sound preference.");
        RequireSameState(start.Before, $"{action} preserves the complete saved state.");
    }

    private Routine DeclineNewShop(Button newShop, Departure start)
    {
        yield return Click(newShop.Name);
        Require(
            AllActive("ConfirmActionButton", "CancelActionButton"),
            "The menu New shop shortcut opens an explicit confirmation before resetting anything.");
        Family<ModalChecks>().CheckMenuPopupScope();
        RequireSameState(start.Before, "Opening New shop confirmation leaves every saved field untouched.");
        yield return Click("CancelActionButton");
        CheckMoonlitMenuReturn(start, "Canceling the menu New shop shortcut");

        // Canceling closed the confirmation, so it is opened again to try the second way out,
        // Back, against the same departure.
        yield return Click(newShop.Name);
        yield return Back();
        CheckMoonlitMenuReturn(start, "Escaping the menu New shop confirmation");
    }

    private Routine VisitSoundSettings(Button soundSettings, Departure start)
    {
        yield return Click(soundSettings.Name);
        Require(
            IsOnMenu && AllActive("SoundButton", "CloseSettingsButton"),
            "The menu sound icon opens Settings above the menu without entering gameplay.");
        // Checked while Settings is still open, so that a toggle on the way in is not blamed on
        // closing.
        Require(App.SoundOn == start.Sound, "Opening the sound shortcut does not silently toggle the player's sound preference.");
        Family<ModalChecks>().CheckMenuPopupScope();
        yield return Click("CloseSettingsButton");
        CheckMoonlitMenuReturn(start, "Closing the sound shortcut's Settings");
    }

    private Routine LeaveCloud(Departure start)
    {
        Family<ModalChecks>().CheckMenuPopupScope();
        RequireSameState(start.Before, "Browsing the Cloud shortcut neither uploads nor restores nor changes the current shop.");
        // Leaving takes two steps: closing Cloud uncovers Settings, and only closing Settings
        // uncovers the menu. The full return check would fail between them because a popup is
        // still open.
        yield return Click("CloseCloudButton");
        Require(Hud.IsMainMenuOpen && HasActiveButton("SoundButton"), "Cloud Back returns to Settings in the same menu context.");
        yield return Click("CloseSettingsButton");
        CheckMoonlitMenuReturn(start, "Returning from the save shortcut");
    }

    /// <summary>What every detour must come back to.</summary>
    private sealed record Departure(ShopHud View, Economy Economy, SaveState Before, bool Sound);
}
