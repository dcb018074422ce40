/*
 * Runs the settings page: it builds the cards, carries out their actions and shows the current
 * state of sound, saving and the cloud. Build creates the widgets, Initialize attaches actions to
 * the shortcut buttons that SettingsPageLook adds, and Refresh writes the state. Sound and music
 * are handed to two AudioSwitch objects and the legal row to a LegalFooter. With a
 * PreferencesGlassLayout present, Refresh updates its icons and labels instead of calling the
 * plain refresh of the switches.
 */
using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using Page = Lumenbrook.UI.ShopHud.Page;

namespace Lumenbrook.UI;

/// <summary>
/// Sound, music, saving, a new shop and the legal pages; in the shop also the way to the pages that have no tab of their own.
/// </summary>
internal sealed class SettingsPage(ShopHud hud) : PopupPage(hud)
{
    private const float NoticeSeconds = 6;
    private const string NotConnected = "Not connected";
    private const string CloudNeedsSetup = "Cloud saves need setup. Local saving stays on.";

    /// <summary>
    /// Set in Build and null until then, as are the fields below, so Refresh must not run before
    /// it.
    /// </summary>
    private AudioSwitch sound = null!;
    private AudioSwitch music = null!;
    private LegalFooter footer = null!;
    private Label settingsSave = null!;
    private Label settingsCloudStatus = null!;
    private Label settingsCloudDescription = null!;
    private Label settingsBackText = null!;

    public void OpenPolicy(string page)
    {
        // The tests run left to right: under verification nothing happens at all, a page for which
        // AddressOf gives null is not passed to the host, and a host that returns false leads to
        // the same warning.
        if (!App.IsVerification && (LegalPages.AddressOf(page) is not { } address || !Hud.Host.OpenWebPage(address)))
        {
            App.Warn("This page is not available.", NoticeSeconds);
        }
    }

    public override void Build(UiBuilder ui, Node page)
    {
        sound =
            new AudioSwitch(ui, Palette, page, 0, "Sound", "SOUND EFFECTS", "Little sounds for taps and rewards.", () => App.ToggleSound());
        music = new AudioSwitch(ui, Palette, page, 102, "Music", "MUSIC", "A quiet fantasy loop for your shop.", () => App.ToggleMusic());
        BuildLocalSave(ui, page);
        BuildCloudEntry(ui, page);
        // A press only opens the confirmation; nothing is reset from here.
        ui.Button(page, "ResetButton", "START A NEW SHOP", (0, 440, 584, 44), Palette.raised, Hud.OpenNewShopConfirmation);
        footer = new LegalFooter(Hud, page);
        footer.Build(ui);
        ui.Button(page, "CloseSettingsButton", "BACK TO SHOP", (0, 528, 584, 50), Palette.mint, Hud.ClosePopup, out settingsBackText);
    }

    /// <summary>
    /// Adds its handlers on each call, so a second call would make one click act twice. The
    /// shortcut controls are looked up because SettingsPageLook fills them in only in the shop.
    /// </summary>
    public override void Initialize()
    {
        if (Hud.Node.Get<ShopV017Controls>() is { } controls)
        {
            controls.optionsGoalsButton.Clicked += () => Hud.OpenPage(Page.Goals);
            controls.optionsRecipesButton.Clicked += () => Hud.OpenPage(Page.Recipes);
            controls.optionsBoutiqueButton.Clicked += () => Hud.OpenPage(Page.Boutique);
            controls.optionsHelpButton.Clicked += () => Hud.OpenPage(Page.Journal);
        }

        Glass<ShopMoonlitGlassLayout>()?.optionsMainMenuButton?.Clicked += Hud.ShowMainMenu;
    }

    public override void Refresh()
    {
        SetHeading("SETTINGS", "Make yourself comfortable. Your shop stays saved.");
        settingsSave.Text = App.SaveStatus;
        settingsBackText.Text = Hud.IsMainMenuOpen ? "BACK TO MAIN MENU" : "BACK TO SHOP";
        // Must come before RefreshGlassSettings, which copies the two texts written here.
        RefreshCloudEntry();
        if (Glass<PreferencesGlassLayout>() is { } glass)
        {
            RefreshGlassSettings(glass);
        }
        else
        {
            sound.Refresh(App.SoundOn);
            music.Refresh(App.MusicOn);
        }
    }

    private void BuildLocalSave(UiBuilder ui, Node page)
    {
        var card = ui.Frame(page, "Local save settings", (0, 204, 584, 148), Palette.raised);
        ui.Label(card, "Local save heading", "YOUR LOCAL SAVE", (18, 18, 380, 28), 20, Palette.paper, display: true);
        settingsSave = ui.Label(card, "Save details", "", (18, 54, 380, 26), 15, Palette.muted);
        ui.Button(card, "SaveButton", "SAVE NOW", (430, 22, 136, 54), Palette.panel, SaveNow);
        ui.Label(card, "Autosave explanation", "Your shop autosaves on this device as you play.", (18, 104, 548, 26), 15, Palette.muted);
    }

    private void BuildCloudEntry(UiBuilder ui, Node page)
    {
        var entry = ui.Button(page, "CloudSettingsButton", "", (0, 356, 584, 76), Palette.panel, () => Hud.OpenPage(Page.Cloud)).Node;
        ui.Label(entry, "Cloud save heading", "CLOUD SAVE  >", (18, 12, 300, 28), 20, Palette.paper, display: true);
        settingsCloudStatus =
            ui.Label(entry, "Cloud connection", NotConnected, (330, 14, 236, 24), 15, Palette.muted, alignment: TextAlignment.UpperRight);
        settingsCloudDescription = ui.Label(entry, "Cloud save explanation", CloudNeedsSetup, (18, 44, 548, 24), 15, Palette.muted);
    }

    private void SaveNow()
    {
        var (message, kind) =
            App.Save() ? ("Shop saved locally.", NoticeKind.Reply) : ("Save failed. Check disk access.", NoticeKind.Problem);
        Hud.Notify(message, NoticeSeconds, kind);
    }

    private void RefreshCloudEntry()
    {
        var cloud = App.Cloud;
        // Busy is tested before signed in, so a signed-in player sees "Working..." while the cloud
        // is busy and "Signed in" once it is done.
        settingsCloudStatus.Text =
            !cloud.IsConfigured ? NotConnected
            : cloud.IsBusy ? "Working..."
            : cloud.IsSignedIn ? "Signed in"
            : "Sign in";
        settingsCloudDescription.Text = cloud.IsConfigured ? "Review saved shops before uploading or restoring." : CloudNeedsSetup;
    }

    private void RefreshGlassSettings(PreferencesGlassLayout glass)
    {
        sound.RefreshPreferenceAudio(glass.soundIcon, glass.soundState, App.SoundOn);
        music.RefreshPreferenceAudio(glass.musicIcon, glass.musicState, App.MusicOn);
        // The plain labels stay the source of these two texts, so their wording is decided in one
        // place, RefreshCloudEntry.
        glass.cloudState?.Text = settingsCloudStatus.Text;
        glass.cloudDescription?.Text = settingsCloudDescription.Text;
        glass.settingsReturnHint?.Text = Hud.IsMainMenuOpen ? "Back to main menu" : "Back to your shop";
        // The pattern gives false, rather than an error, when Ads is null. The footer is called
        // with false too, so that it can hide the button and widen the row again.
        footer.RefreshSettingsAdPrivacy(App, App is { UsesTestServices: true, Ads.PrivacyOptionsRequired: true });
    }
}
