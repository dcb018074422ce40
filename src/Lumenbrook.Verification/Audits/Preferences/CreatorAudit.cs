/*
 * Checks the open character creator against a draft and a tab number that the caller supplies.
 * CheckPreferencesCreator goes from the outside in: the background and panels, then the tabs, then
 * each customizable part, and last the preview and name field. The Parts table drives the middle
 * of this by telling which tab a part belongs to and how to read its choice from the draft. The
 * draft is only read, so the caller must pass values that match what has been clicked so far.
 */
namespace Lumenbrook.QA;

/// <summary>Judges the open character creator against the draft that the walkthrough has chosen so far.</summary>
internal sealed class CreatorAudit : CheckFamily
{
    private const float HiddenAlpha = 0.01f;
    /// <summary>
    /// Must stay a constant, because it is used as a pattern when the input field is matched.
    /// </summary>
    private const int NameLimit = 20;

    /// <summary>
    /// The position is the tab number, and the word must appear in the heading while that tab is
    /// open.
    /// </summary>
    private static readonly string[] TabWords = ["appearance", "outfit", "pet"];

    /// <summary>
    /// Tab numbers point into TabWords. The description label is found by the part's enum value and
    /// not by its row, so the rows may stand in any order.
    /// </summary>
    private static readonly (MasterPart Part, int Tab, Func<ArcaneMasterState, int> Chosen)[] Parts =
    [
        (MasterPart.Skin, 0, master => master.skin),
        (MasterPart.Hair, 0, master => master.hair),
        (MasterPart.Robe, 1, master => master.robe),
        (MasterPart.Hat, 1, master => master.hat),
        (MasterPart.Familiar, 2, master => master.familiar),
        (MasterPart.HairStyle, 0, master => master.hairstyle),
    ];

    /// <summary>
    /// The tab must be 0, 1 or 2, since it indexes the tab words directly.
    /// </summary>
    public void CheckPreferencesCreator(ArcaneMasterState draft, int tab)
    {
        var creator = Hud.CharacterCreatorRoot;
        Require(
            App.IsVerification && Hud is { IsMainMenuOpen: true, IsCharacterCreatorOpen: true } && creator != null,
            "Character presentation is checked only in its dedicated main-menu creator.");
        var layout = Hud.Node.Configured<PreferencesGlassLayout>();
        Require(
            layout is { creatorBackdrop.ActiveInHierarchy: true },
            "The creator has its authored glass layout and active full-screen shield.");
        CheckBackground();
        CheckPanels(creator);
        CheckTabs(creator, layout, tab);
        Require(
            layout.selectedChoiceNames.Length == Parts.Length,
            "The creator has selected-option descriptions for all six customizable parts.");
        foreach (var (part, partTab, chosen) in Parts)
        {
            CheckPart(creator, part, layout.selectedChoiceNames[(int)part], chosen(draft), shown: partTab == tab);
        }

        CheckPreviewAndName(creator);
    }

    private void CheckBackground()
    {
        var menu = Hud.MenuView;
        Require(
            menu is { LibraryImage: { IsActiveAndEnabled: true, Texture: not null } },
            "The glass creator keeps its living library background visible.");
        // The library picture is excluded because it must stay visible. All other menu graphics
        // must be switched off or nearly transparent, inactive ones being included in the walk.
        foreach (var graphic in menu.Root.All<Graphic>(includeInactive: true).Where(graphic => graphic != menu.LibraryImage))
        {
            Require(
                !graphic.IsActiveAndEnabled || graphic.Color.A <= HiddenAlpha,
                $"{graphic.Name} does not leave main-menu text or controls visible behind the creator's translucent panels.");
        }
    }

    private void CheckPanels(Node creator)
    {
        PanelAudit.CheckPreferencesShield(creator, "Character creator");
        ControlAudit.CheckPreferencesControls(creator, creator: true);
        PanelAudit.CheckPreferencesText(creator, GlassSafeArea);
        PanelAudit.CheckRemainingExternalLabels(creator);
        PanelAudit.CheckPreferencesSurface(PreferencesDescendant(creator, "Manager dressing room"), "live portrait panel");
        PanelAudit.CheckPreferencesSurface(PreferencesDescendant(creator, "Manager wardrobe"), "wardrobe panel");
    }

    private void CheckTabs(Node creator, PreferencesGlassLayout layout, int current)
    {
        Require(
            layout.creatorTabIcons.Length == TabWords.Length && CommerceTextVisible(layout.creatorTabTitle),
            "The three compact creator tabs keep a visible active-category heading.");
        // Only the open tab's word is looked for, so the heading must change along with the tab.
        Require(Mentions(layout.creatorTabTitle, TabWords[current]), "The creator names the currently visible category above its choices.");
        for (var tab = 0; tab < TabWords.Length; tab++)
        {
            Require(
                PreferencesDescendant(creator, "Creator choices " + tab).ActiveInHierarchy == (tab == current),
                $"Creator tab {tab} exposes only its own choices.");
            Require(
                layout.creatorTabIcons[tab] is { IsActiveAndEnabled: true, Sprite: not null },
                $"Creator category {tab} has a visible recognizable icon.");
            // The open tab is compared with each of the others, while the closed tabs are not
            // compared among themselves. A tab without an image fails instead of being passed
            // over.
            if (tab != current)
            {
                Require(
                    TabImage(current) is { } selected && TabImage(tab) is { } other
                        && ColorDistance(selected.Color, other.Color) > DistinctColors,
                    "The selected creator category is visually distinct from inactive tabs.");
            }
        }

        Image? TabImage(int tab) => FindButton($"CreatorTab{tab}Button").Node.Get<Image>();
    }

    private void CheckPart(Node creator, MasterPart part, Label? chosenName, int chosen, bool shown)
    {
        var options = Economy.MasterOptions((int)part);
        // Worked out first so that the condition below stops before it indexes the options with a
        // choice outside their range.
        var isRealChoice = chosen >= 0 && chosen < options.Length;
        // A part on a closed tab needs only its label and a valid choice. Its wording is compared
        // when its own tab is open.
        Require(
            chosenName != null && isRealChoice && (!shown || Mentions(chosenName, options[chosen])),
            $"Creator part {part} visibly identifies its selected choice outside the thumbnail or swatch.");
        for (var option = 0; option < options.Length; option++)
        {
            // The name is built from the part and the option number, for example
            // "MasterHair2Button" for option 2 of Hair, so renaming an enum member breaks the
            // lookup.
            var choice = PreferencesDescendant(creator, $"Master{part}{option}Button");
            Require(choice.ActiveInHierarchy == shown, $"{choice.Name} remains available exactly on its matching category.");
            if (shown)
            {
                // Runs for all options and not just the chosen one, so a marker left behind on an
                // earlier choice is caught.
                CheckMarker(choice, option == chosen);
            }
        }
    }

    private void CheckMarker(Node choice, bool chosen)
    {
        var marker = PreferencesDescendant(choice, "Selected choice");
        Require(
            marker.ActiveInHierarchy == chosen,
            $"{choice.Name} displays its selection outline exactly when it matches the current draft.");
        if (chosen)
        {
            // The marker lies within the choice it marks, so it must let the pointer through or it
            // could take the click meant for the button.
            Require(
                marker.Get<Image>() is { IsActiveAndEnabled: true, Color.A: > FaintAlpha, RaycastTarget: false },
                $"{choice.Name} has a visible selection marker that cannot intercept its input.");
        }
    }

    private void CheckPreviewAndName(Node creator)
    {
        var preview = FindRawImage("Shop manager live preview");
        // Point filtering keeps the edges of the pixels sharp when the preview is scaled, where a
        // smoothing filter would blur them.
        Require(
            preview.Texture is { Filter: TextureFilter.Point } && GlassMenuInside(preview.Node.ScreenRect, GlassSafeArea),
            "The live manager and pet preview remains crisp and fully inside the safe area.");
        var field = PreferencesDescendant(creator, "MasterNameInput").Get<InputField>();
        Require(
            field is { IsInteractable: true, CharacterLimit: NameLimit } && GlassMenuInside(field.Node.ScreenRect, GlassSafeArea),
            "The editable manager name retains its input limit and fits the screen.");
        // The typed text is normalized before its length is tested, so a name that normalizes to
        // nothing must leave the save button disabled.
        Require(
            FindButton("SaveMasterButton").IsInteractable == (Economy.NormalizeMasterName(field.Text).Length > 0),
            "The compact save action is available only for a valid normalized manager name.");
    }
}
