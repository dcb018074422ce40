/*
 * Turns the settings page into a drawer of five equal cards above a row of legal links and a way
 * back. Author works on parts made by SettingsPage.Build, found by name, so it must run after it.
 * It works out the slots, then gives one to each card's method, and ButtonOn, HeadingOn, StateOn
 * and NoteOn say where things go on the card. The new icons and labels are stored in
 * PreferencesGlassLayout for SettingsPage to refresh. In the shop AuthorShortcuts fills the strip
 * left free at the top.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>
/// The settings drawer: five cards, each a button with its meaning beside it. In the shop a row of shortcuts stands above them.
/// </summary>
internal static class SettingsPageLook
{
    /// <summary>
    /// Divides the height in Author, so it must match the number of slots handed out there.
    /// </summary>
    private const int CardCount = 5;
    private const float ShortcutsHeight = 100;
    private const float CardsBottom = LegalFooter.Top - 10;
    /// <summary>
    /// One padding below the legal icons comes the divider, and one more below that the return row.
    /// </summary>
    private const float ReturnRow = LegalFooter.Top + Control + (2 * CardPadding);
    private const float TextLeft = Gap + Control + CardPadding;
    private const float TextWidth = PageWidth - TextLeft - CardPadding;
    private const float HeadingWidth = 190;

    public static void Author(Node root)
    {
        var page = root.Drawer(ShopHud.Page.Settings, ReturnRow + Control);
        var glass = root.Layout<PreferencesGlassLayout>();
        var inShop = root.Layout<ShopHud>().IsGameplay;
        var top = inShop ? ShortcutsHeight : 0;
        // Without shortcuts the pitch is (500 - 0) / 5 = 100; in the shop it is (500 - 100) / 5 =
        // 80. The gap is taken out of each pitch, so the last card ends at 500 - Gap.
        var pitch = (CardsBottom - top) / CardCount;
        Area Slot(int index) => (0, top + (index * pitch), PageWidth, pitch - Gap);

        (glass.soundIcon, glass.soundState) = AuthorAudio(page, "Sound", "Sound effects", Slot(0));
        (glass.musicIcon, glass.musicState) = AuthorAudio(page, "Music", "Music", Slot(1));
        // The card gets its area first because the helpers that place things on it read its
        // height.
        AuthorLocalSave(page.Part("Local save settings").At(Slot(2)).AsCard());
        AuthorCloudEntry(Enclose(page.Part("CloudSettingsButton"), "Cloud settings", Slot(3)), glass);
        AuthorNewShop(Enclose(page.Part("ResetButton"), "New shop settings", Slot(4)));
        AuthorFooter(page, glass);
        if (inShop)
        {
            AuthorShortcuts(page);
        }

        glass.configured = true;
    }

    private static (Image Icon, Label State) AuthorAudio(Node page, string name, string title, Area area)
    {
        var card = page.Part(name + " settings").At(area).AsCard();
        var button = card.Part<Button>(name + "Button").AsIconButton(ButtonOn(card), "volume-2", title);
        card.Part<Label>(name + " heading").Typeset(HeadingOn(card), TextRole.Heading).Text = title;
        card.Part<Label>(name + " description").Typeset(NoteOn(card), TextRole.Note);
        // As wide as a button and flush with the right padding; it begins exactly where the area
        // from NoteOn ends.
        var stateArea = new Area(PageWidth - CardPadding - Control, 0, Control, area.Height);
        var state = card.AddLabel(name + " state", "Off", stateArea, TextRole.Heading, alignment: TextAlignment.MiddleRight);
        var hint = button.Node.GetOrAdd<ShopIconHint>();
        (hint.stateLabel, hint.includeState) = (state, true);
        return (button.Icon(), state);
    }

    private static void AuthorLocalSave(Node card)
    {
        card.Part<Button>("SaveButton").AsIconButton(ButtonOn(card), "save", "Save your shop now");
        card.Part<Label>("Local save heading").Typeset(HeadingOn(card), TextRole.Heading).Text = "Save now";
        card.Part<Label>("Save details").Typeset(StateOn(card), TextRole.Note, Kit.Palette.lilac, TextAlignment.MiddleRight);
        card.Part<Label>("Autosave explanation").Typeset(NoteOn(card), TextRole.Note);
    }

    private static void AuthorCloudEntry(Node card, PreferencesGlassLayout glass)
    {
        card.Part<Button>("CloudSettingsButton").AsIconButton(ButtonOn(card), "cloud", "Open cloud saves");
        // These labels sat on the button, which is now just an icon. SettingsPage still writes to
        // the last two and copies their text into the new labels below.
        card.Retire("Cloud save heading", "Cloud connection", "Cloud save explanation");
        card.AddLabel("Cloud heading", "Cloud save", HeadingOn(card), TextRole.Heading);
        glass.cloudState = card.AddLabel("Cloud state", "", StateOn(card), TextRole.Note, Kit.Palette.lilac, TextAlignment.MiddleRight);
        glass.cloudDescription = card.AddLabel("Cloud description", "", NoteOn(card), TextRole.Note);
    }

    private static void AuthorNewShop(Node card)
    {
        card.Part<Button>("ResetButton").AsIconButton(ButtonOn(card), "new-shop", "Start a new shop", Kit.Palette.red);
        card.AddLabel("New shop heading", "Start a new shop", HeadingOn(card), TextRole.Heading, Kit.Palette.red);
        card.AddLabel("New shop description", "Resets your progress. You will be asked first.", NoteOn(card), TextRole.Note);
    }

    private static void AuthorFooter(Node page, PreferencesGlassLayout glass)
    {
        (string Icon, string Caption, string Hint)[] links =
        [
            ("privacy", "Privacy", "Read the privacy policy"),
            ("terms", "Terms", "Read the terms of service"),
            ("delete-account", "Delete data", "Read how to delete your account data"),
        ];
        // Entry n here belongs to LegalFooter.Links[n], so both lists must keep the same order and
        // this one may not be longer.
        foreach (var (link, (icon, caption, hint)) in links.Index())
        {
            var place = LegalFooter.PlaceOf(link, compact: false);
            page.Part<Button>(LegalFooter.Links[link].Name).AsIconButton(place.Button, icon, hint, Kit.Palette.muted);
            // ArrangeLinks finds the caption by this name; under another name it would stay put
            // when the row closes up.
            page.AddLabel(LegalFooter.CaptionName(link), caption, place.Caption, TextRole.Note);
        }

        page.AddGroup("Return divider", (0, ReturnRow - CardPadding, PageWidth, 1)).AsDivider();
        glass.settingsReturnHint = page.AddReturnRow("CloseSettingsButton", ReturnRow, "Leave the settings");
    }

    private static void AuthorShortcuts(Node page)
    {
        const float ColumnWidth = PageWidth / 5;
        var row = page.AddGroup("Options shortcuts", (0, 0, PageWidth, ShortcutsHeight));
        row.SendToBack();

        // No click actions are given here: SettingsPage.Initialize subscribes to these four
        // buttons without null checks, so they must be set before it runs.
        var controls = page.Layout<ShopV017Controls>();
        controls.optionsGoalsButton = Shortcut(0, "OptionsGoalsButton", "goals", "Goals", "Guild goals and renovation");
        controls.optionsRecipesButton = Shortcut(1, "OptionsRecipesButton", "book-open", "Recipes", "The rare recipe book");
        controls.optionsBoutiqueButton = Shortcut(2, "OptionsBoutiqueButton", "shopping-bag", "Boutique", "Gems, boosts and cosmetics");
        controls.optionsHelpButton = Shortcut(3, "OptionsHelpButton", "help", "Help", "How to play");
        page.Layout<ShopMoonlitGlassLayout>().optionsMainMenuButton =
            Shortcut(4, "OptionsMainMenuButton", "main-menu", "Main menu", "Go to the main menu");

        Button Shortcut(int column, string name, string icon, string caption, string hint)
        {
            // The centre of the column less half a button, rounded to a whole unit. If columns
            // were 100 wide, column 1 would have its centre at 150.
            var area = Square(MathF.Round(((column + 0.5f) * ColumnWidth) - (Control / 2)), 4);
            row.AddLabel(
                caption + " shortcut caption", caption, Below(area, ColumnWidth), TextRole.Note, Kit.Palette.paper,
                TextAlignment.MiddleCenter);
            return row.AddButton(name).AsIconButton(area, icon, hint, Kit.Palette.gold);
        }
    }

    /// <summary>Moves a button into a new card, which takes its place in the tab order.</summary>
    private static Node Enclose(Node button, string name, Area area)
    {
        var card = button.Parent!.AddCard(name, area);
        // The index is read while the button is still among its old siblings; after SetParent it
        // would count within the new card.
        card.SetSiblingIndex(button.SiblingIndex);
        button.SetParent(card);
        return card;
    }

    private static Area ButtonOn(Node card) => Square(Gap, (card.Size.Y - Control) / 2);

    /// <summary>
    /// Starting 25 above the middle and 26 high, it ends 1 below the middle, where NoteOn begins.
    /// </summary>
    private static Area HeadingOn(Node card) => (TextLeft, (card.Size.Y / 2) - 25, HeadingWidth, 26);

    /// <summary>
    /// Heading and state share one line: 190 for the heading, the rest of TextWidth for the state.
    /// </summary>
    private static Area StateOn(Node card) => HeadingOn(card).Offset(HeadingWidth, 0) with { Width = TextWidth - HeadingWidth };

    private static Area NoteOn(Node card) => (TextLeft, (card.Size.Y / 2) + 1, TextWidth - Control, 22);
}
