/*
 * Compares the open Settings drawer, and the overlay that asks before a reset, with the live
 * preferences in App and with what a pointer would really hit. Neither entry point opens anything,
 * so the drawer must be open before the first is called and the confirmation before the second.
 * The first establishes that the drawer and its glass layout exist, passes geometry, controls,
 * text and backdrop to PanelAudit and ControlAudit, and reads labels and icons itself. The second
 * relies on raycasts at the buttons that lie beneath the overlay.
 */
namespace Lumenbrook.QA;

/// <summary>Judges the open Settings drawer, and the confirmation that guards a reset.</summary>
internal sealed class SettingsAudit : CheckFamily
{
    /// <summary>
    /// Looked up among active components only, so a hidden button passes, and so does a name that
    /// matches nothing. Rename an entry here together with its button, or its check goes silent.
    /// </summary>
    private static readonly string[] ForeignButtons = ["Manager0Button", "ProductionBoostButton", "SaveMasterButton"];
    /// <summary>
    /// Looked up with hidden buttons included, and a missing name throws, so a renamed button shows
    /// up at once.
    /// </summary>
    private static readonly string[] ShieldedButtons = ["SoundButton", "MusicButton", "SaveButton", "ResetButton", "CloseSettingsButton"];

    public void CheckPreferencesSettings()
    {
        var drawer = Hud.ActivePopup;
        Require(
            App.IsVerification && Hud.IsPopupOpen && drawer != null && HasActiveButton("SoundButton"),
            "Settings presentation is checked on the real isolated Settings page.");
        var layout = Hud.Node.Configured<PreferencesGlassLayout>();
        Require(layout != null, "The running scene contains the approved Settings and creator glass references.");
        CheckDrawer(drawer);
        CheckAudio(layout);
        Require(
            Mentions(layout.settingsReturnHint, Hud.IsMainMenuOpen ? "menu" : "shop"),
            "The compact back icon visibly identifies its actual menu or shop destination.");
        Require(
            Mentions(layout.cloudState, "Not connected") && Mentions(layout.cloudDescription, "Local"),
            "Disconnected cloud state remains clearly explained outside its compact icon; local saving remains available.");
        // Labels on the drawer's own buttons are left out of this text, so both phrases must stand
        // beside the buttons. The save status must match letter for letter, while "new shop" may
        // be in any case.
        var text = CommerceReadableText(drawer);
        Require(
            text.Contains(App.SaveStatus) && CommerceContains(text, "new shop"),
            "Settings visibly preserves local-save status and names the destructive new-shop action before it is pressed.");
        Require(
            NoneActive(ForeignButtons),
            "Settings does not retain stale manager, store or character-creator action controls.");
    }

    public void CheckPreferencesResetShield()
    {
        var overlay = FindConfirmationOverlay();
        Require(overlay != null, "Reset keeps its explicit confirmation overlay.");
        PanelAudit.CheckPreferencesShield(overlay, "Reset confirmation");
        foreach (var name in ShieldedButtons)
        {
            // The first thing hit at the button's centre must be the overlay or a node inside it.
            // A ray that hits nothing fails as well.
            Require(
                PointerReaches(overlay, ScreenCenter(GlassAuthoredButton(name).Node)),
                $"Reset confirmation prevents an underlying {name} tap from changing preferences or dismissing Settings.");
        }
    }

    /// <summary>
    /// A missing or inactive icon, or one without a sprite, gives false whether the preference is
    /// on or off.
    /// </summary>
    public static bool ShowsSpeaker(Image? icon, bool enabled) =>
        icon is { IsActiveAndEnabled: true, Sprite: { } sprite } && sprite.Name == (enabled ? "volume-2" : "volume-x");

    private void CheckDrawer(Node drawer)
    {
        var bounds = drawer.ScreenRect;
        Require(
            GlassMenuInside(bounds, GlassSafeArea) && PanelAudit.LeavesRoomVisible(bounds, PanelAudit.WideDrawer),
            "The compact Settings drawer fits the safe area and keeps the room visible.");
        PanelAudit.CheckPreferencesSurface(drawer, "Settings drawer");
        ControlAudit.CheckPreferencesControls(drawer);
        PanelAudit.CheckPreferencesText(drawer, bounds);
        PanelAudit.CheckRemainingExternalLabels(drawer);
        PanelAudit.CheckPreferencesShield(PopupBackdrop, "Settings backdrop");
    }

    private void CheckAudio(PreferencesGlassLayout layout)
    {
        // The two preferences are read separately, so sound on with music off must show ON beside
        // one and OFF beside the other.
        Require(
            Mentions(layout.soundState, App.SoundOn ? "ON" : "OFF") && Mentions(layout.musicState, App.MusicOn ? "ON" : "OFF"),
            "Sound effects and music each display their current preference outside the icon button.");
        Require(
            ShowsSpeaker(layout.soundIcon, App.SoundOn) && ShowsSpeaker(layout.musicIcon, App.MusicOn),
            "Each audio control shows the speaker state that agrees with its independent preference.");
    }
}
