/*
 * Lets the player edit a draft of the shop manager and hands it to the app on saving.
 * BuildCharacterCreator must run before the other methods, as it creates the nodes and the two
 * panes they use. Open loads the saved look into the draft; a choice in the wardrobe then goes
 * through SelectCreatorOption to ShowDraft, which updates both panes. The name is not part of the
 * draft: it lives in the dressing room's input field until it is saved.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// The main menu's full-screen layer in which the shop manager is designed. Nothing reaches the shop until the draft is saved.
/// </summary>
internal sealed class CharacterCreator(ShopHud hud) : ScreenPart(hud)
{
    private static readonly LayerHeading Heading = new(
        "Creator", "LUMENBROOK  /  YOUR PROFILE", "YOUR SHOP MANAGER",
        ("Creator description", "The familiar face behind your sales counter. Make them yours."));

    private DressingRoom? dressingRoom;
    private Wardrobe? wardrobe;
    private Button saveMasterButton = null!;
    private Label creatorStatus = null!;
    /// <summary>
    /// A choice replaces this value with a changed copy, so the saved look stays as it was until
    /// SaveCharacterCreator passes the draft on.
    /// </summary>
    private MasterDraft draft;

    public Node? Root { get; private set; }

    public Button? BackButton { get; private set; }

    public void BuildCharacterCreator(UiBuilder ui)
    {
        Root = ui.Box(Hud.Root, "CharacterCreator", Area.Screen, Palette.menuNight, catchesPointer: true);
        Heading.Build(ui, Root, Palette);
        BackButton = ui.Button(Root, "CreatorBackButton", "<  MAIN MENU", (1270, 56, 250, 62), Palette.menuCard, Close);
        dressingRoom = new DressingRoom(ui, Palette, Root);
        wardrobe = new Wardrobe(Palette, SelectCreatorOption);
        wardrobe.Build(ui, Root);
        creatorStatus =
            ui.Label(Root, "Creator status", "", (82, 872, 1438, 26), 17, Palette.menuSoft, alignment: TextAlignment.MiddleCenter);
        ui.Button(Root, "CreatorCancelButton", "CANCEL CHANGES", (80, 914, 500, 62), Palette.menuCard, Close);
        saveMasterButton =
            ui.Button(Root, "SaveMasterButton", "SAVE MANAGER  >", (612, 914, 908, 62), Palette.mint, SaveCharacterCreator, titleSize: 23);
        Root.SetActive(false);
    }

    public void Open()
    {
        // The first test also refuses when App is null, since the pattern needs an app whose
        // splash is known to be over.
        if (Hud.App is not { IsSplashShowing: false } || !Hud.IsMainMenuOpen || Hud.IsWorldMapOpen)
        {
            return;
        }

        var root = Root ?? throw new InvalidOperationException("The authored creator has not been bound.");
        Hud.CloseTransientUi();
        dressingRoom?.NameInput.SetTextWithoutNotify(State.arcaneMaster.name);
        wardrobe?.ShowFirstTab();
        // Starting from the saved look drops whatever an earlier, cancelled visit left in the
        // draft.
        ShowDraft(MasterDraft.Saved(Game), "Preview your look. Save to keep it; Cancel keeps your previous look.");
        root.SetActive(true);
        root.BringToFront();
        BackButton?.Select();
        Hud.Refresh();
    }

    /// <summary>
    /// The back and cancel buttons and a successful save all end here. Nothing is undone, because
    /// the draft has not been applied and the next Open replaces it.
    /// </summary>
    public void Close()
    {
        Hud.CloseTransientUi();
        Root?.SetActive(false);
        Hud.MenuView?.PlayButton?.Select();
        Hud.Refresh();
    }

    public override void Refresh()
    {
        if (!Hud.IsCharacterCreatorOpen)
        {
            return;
        }

        var glass = Glass<PreferencesGlassLayout>();
        // The name is judged in its normalised form, so a text that normalises to nothing keeps
        // the save button disabled.
        var named = Economy.NormalizeMasterName(dressingRoom?.NameInput.Text).Length > 0;
        saveMasterButton.Interactable = named;
        wardrobe?.RefreshTabs(glass);
        // Safe to ask for at each refresh: the dressing room limits how often it repaints.
        dressingRoom?.Animate(draft, Now);
        if (glass != null)
        {
            RefreshGlassCharacterCreator(glass, named);
        }
    }

    public override void Dispose()
    {
        dressingRoom?.Dispose();
        wardrobe?.Dispose();
    }

    private void RefreshGlassCharacterCreator(PreferencesGlassLayout glass, bool named)
    {
        glass.creatorBackdrop?.CoverScreen();
        glass.creatorSaveHint?.Write(named ? "Save look" : "Enter a name", named ? Palette.mint : Palette.muted);
    }

    private void SelectCreatorOption(MasterPart part, int option) =>
        ShowDraft(draft.With(part, option), "Unsaved changes · Save when you're ready.");

    private void ShowDraft(MasterDraft shown, string status)
    {
        draft = shown;
        creatorStatus.Write(status, Palette.menuSoft);
        wardrobe?.ShowChoices(draft);
        dressingRoom?.Show(draft);
        // Zip pairs labels with parts by position and stops at the shorter list, so the labels
        // must be in the order of MasterDraft.Parts. Without the glass layout the list is empty
        // and no label is written.
        foreach (var (part, label) in MasterDraft.Parts.Zip(Glass<PreferencesGlassLayout>()?.selectedChoiceNames ?? []))
        {
            label.Text = draft.NameOf(part);
        }
    }

    private void SaveCharacterCreator()
    {
        // On failure the layer stays open with the draft and the name untouched, so that the
        // player can try again.
        if (App.CustomizeMaster(dressingRoom?.NameInput.Text, "Shop Manager", draft.ToOptions()))
        {
            Close();
        }
        else
        {
            creatorStatus.Write("Couldn't save your manager. Your draft is safe here; check disk access and try again.", Palette.red);
        }
    }
}
