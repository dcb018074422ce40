using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The icons and captions of the settings drawer and the character creator.</summary>
public sealed class PreferencesGlassLayout : GlassLayout
{
    public Image? soundIcon;
    public Image? musicIcon;
    public Label? soundState;
    public Label? musicState;
    public Label? cloudState;
    public Label? cloudDescription;
    public Label? settingsReturnHint;
    public Label? creatorTabTitle;
    public Label? creatorSaveHint;
    public Image[] creatorTabIcons = [];
    public Node? creatorBackdrop;
    public Label[] selectedChoiceNames = [];
}
