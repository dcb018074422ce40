/*
 * Opens Settings from the shop floor and exercises its controls in one continuous visit, then
 * closes it and repeats the way in and out with Back. The policy, cloud, sound and reset steps
 * share the open page, so each must leave Settings showing for the next. Sound must be off on
 * entry, and it is off again at the end.
 */
namespace Lumenbrook.QA;

/// <summary>Walks the Settings page from inside the shop: sound, saving, a cancelled reset and the ways in and out.</summary>
internal sealed class ShopSettingsVisit : CheckFamily
{
    private bool IsOnShopFloor => Hud is { IsMainMenuOpen: false, IsPopupOpen: false };

    public Routine VerifyShopSettings()
    {
        yield return OpenPanel("BottomOptionsButton");
        yield return CaptureAndSettle("settings.png");
        Family<SettingsAudit>().CheckPreferencesSettings();
        Require(
            !Hud.IsMainMenuOpen && SettingsReturnReads("BACK TO SHOP", "shop"),
            "The in-shop gear opens Settings with the shop as its return destination.");

        yield return Family<PolicyLinkWalkthrough>().VerifyPolicyLinks();
        yield return Family<ServiceScreens>().VerifyUnconfiguredCloud(fromMenu: false);
        yield return VerifySoundAndSave();
        yield return VerifyCancelledReset();
        yield return Click("CloseSettingsButton");
        Require(IsOnShopFloor, "Closing in-shop settings returns to the shop floor.");
        yield return VerifyEscape();
    }

    private Routine VerifySoundAndSave()
    {
        // The starting point for the two toggles below; with sound already on, their expected
        // results would be reversed.
        Require(!App.SoundOn, "Sound remains off until the player explicitly enables it.");
        yield return Click("SoundButton");
        Require(App.SoundOn, "Sound setting toggles through its actual control.");
        Family<SettingsAudit>().CheckPreferencesSettings();
        // The second sound click undoes the first, and the save then runs with the muted setting.
        yield return ClickInTurn("SoundButton", "SaveButton");
        Require(!App.SoundOn, "Toggling sound back restores the muted setting.");
        Require(App.SaveStatus == VerificationSaveStatus, "Save controls remain isolated from user persistence during verification.");
    }

    private Routine VerifyCancelledReset()
    {
        // Taken after the sound and save steps, so the comparison covers only opening and
        // canceling the reset.
        var beforeReset = Snapshot(State);
        yield return Click("ResetButton");
        Family<SettingsAudit>().CheckPreferencesResetShield();
        yield return Click("CancelActionButton");
        RequireSameState(beforeReset, "Canceling reset preserves every current state field.");
    }

    private Routine VerifyEscape()
    {
        // Back has two meanings here: with no popup open it opens Settings, and with Settings open
        // it closes it.
        yield return Back();
        Require(
            Hud is { IsMainMenuOpen: false, IsPopupOpen: true } && HasActiveButton("SoundButton"),
            "Escape from the shop floor opens dedicated Settings.");
        yield return Back();
        Require(IsOnShopFloor, "Escape closes in-shop settings without switching to the menu.");
    }
}
