/*
 * Builds a framed panel with three tabs of choices and keeps it in step with the draft being
 * edited. Build makes the tab buttons and pages, and BuildChoices fills the pages with a
 * CreatorChoice for each option. A click on a tab stores its number, and RefreshTabs then turns
 * that number into visible pages and colours. A click on a choice goes out through the choose
 * callback, and ShowChoices takes in the draft to mark.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The creator's three tabs and the choices on them.</summary>
internal sealed class Wardrobe(ShopUiPalette palette, Action<MasterPart, int> choose) : IDisposable
{
    public static readonly string[] TabTitles = ["Appearance", "Outfit", "Pet"];

    private static readonly Color GlassTab = GlassColors.Card.WithAlpha(0.5f);

    private readonly List<PageTab> creatorTabs = [];
    private readonly List<CreatorChoice> creatorChoices = [];
    /// <summary>
    /// Index into both creatorTabs and TabTitles; changing it shows nothing until RefreshTabs runs.
    /// </summary>
    private int creatorTab;

    public void Build(UiBuilder ui, Node creator)
    {
        var frame = ui.MenuFrame(creator, "Manager wardrobe", (612, 220, 908, 640), palette.menuPlum);
        foreach (var (tab, title) in TabTitles.Index())
        {
            // Tabs are 280 wide on a pitch of 290, so they start at 24, 314 and 604. WardrobeLook
            // finds the buttons and pages by these names.
            var button = ui.Button(
                frame, $"CreatorTab{tab}Button", title.ToUpperInvariant(), (24 + (tab * 290), 20, 280, 58), palette.menuCard,
                () => creatorTab = tab, out var caption, titleSize: 19);
            creatorTabs.Add(new PageTab(button, caption, ui.Rect(frame, "Creator choices " + tab, (24, 101, 860, 516))));
        }

        // The order of these calls must match TabTitles, since the page index ties each title to
        // its content.
        BuildAppearance(ui, creatorTabs[0].Content);
        BuildOutfit(ui, creatorTabs[1].Content);
        BuildPets(ui, creatorTabs[2].Content);
    }

    public void ShowFirstTab() => creatorTab = 0;

    /// <summary>Marks the draft's options and repaints the thumbnails, which is too much work for every frame.</summary>
    public void ShowChoices(MasterDraft draft) => creatorChoices.ForEach(choice => choice.Show(draft));

    /// <summary>
    /// Without a glass layout the tabs take the plain style, and no title or icon is touched.
    /// </summary>
    public void RefreshTabs(PreferencesGlassLayout? glass)
    {
        glass?.creatorTabTitle?.Text = TabTitles[creatorTab];
        for (var tab = 0; tab < creatorTabs.Count; tab++)
        {
            var current = tab == creatorTab;
            if (glass == null)
            {
                creatorTabs[tab].ShowPlain(current, palette, palette.menuCard);
            }
            else
            {
                creatorTabs[tab].ShowGlass(current, GlassColors.Selected, GlassTab);
                // The icon list may be shorter than the tabs; ElementAtOrDefault then gives null
                // and the colour is skipped.
                glass.creatorTabIcons.ElementAtOrDefault(tab)?.Color = current ? palette.paper : palette.muted;
            }
        }
    }

    /// <summary>
    /// Releases the thumbnails, and clears the list so a second call has nothing left to dispose
    /// of.
    /// </summary>
    public void Dispose()
    {
        creatorChoices.ForEach(choice => choice.Dispose());
        creatorChoices.Clear();
    }

    private void BuildAppearance(UiBuilder ui, Node page)
    {
        BuildCaption(ui, page, "Hairstyle caption", "HAIRSTYLE", 0, 15);
        // Five to a row: option 7 falls in column 2 of row 1, at x 344 and y 159.
        BuildChoices(ui, page, MasterPart.HairStyle, option => (option % 5 * 172, (option / 5 * 128) + 31, 162, 116));
        BuildCaption(ui, page, "Skin tone caption", "SKIN TONE", 292, 15);
        BuildChoices(ui, page, MasterPart.Skin, option => (option * 143, 323, 133, 58));
        BuildCaption(ui, page, "Hair colour caption", "HAIR COLOUR", 405, 15);
        BuildChoices(ui, page, MasterPart.Hair, option => (option * 107, 438, 98, 58));
    }

    private void BuildOutfit(UiBuilder ui, Node page)
    {
        const string Note = "Dress for your shop. Every style is free to use.\nYour manager serves customers in this outfit.";
        BuildCaption(ui, page, "Uniform caption", "UNIFORM COLOUR", 0, 17);
        BuildChoices(ui, page, MasterPart.Robe, option => (option * 143, 42, 133, 76));
        BuildCaption(ui, page, "Hat caption", "HEADWEAR", 159, 17);
        BuildChoices(ui, page, MasterPart.Hat, option => (option * 172, 203, 162, 196));
        ui.Label(page, "Uniform note", Note, (0, 432, 860, 64), 19, palette.menuSoft);
    }

    private void BuildPets(UiBuilder ui, Node page)
    {
        const string Note = "Watch your companion in the live preview.\nIn the shop, pets explore their own little corner,\n"
            + "turn around smoothly and take a moment to rest.";
        BuildCaption(ui, page, "Pet caption", "A LITTLE COMPANY FOR YOUR SHOP", 0, 17);
        BuildChoices(ui, page, MasterPart.Familiar, option => (option * 172, 53, 162, 232));
        ui.Label(page, "Pet movement note", Note, (0, 320, 860, 104), 21, palette.paper);
        ui.Label(
            page, "Pet optional note", "Pets are optional and never change production or income.", (0, 448, 860, 28), 17, palette.menuSoft);
    }

    /// <summary>
    /// WardrobeLook looks these captions up by name, so a rename has to be made in both places.
    /// </summary>
    private void BuildCaption(UiBuilder ui, Node page, string name, string text, float top, int size) =>
        ui.Label(page, name, text, (0, top, 860, 26), size, palette.gold, display: true);

    private void BuildChoices(UiBuilder ui, Node page, MasterPart part, Func<int, Area> areaOf)
    {
        foreach (var option in Enumerable.Range(0, MasterDraft.OptionsOf(part).Count))
        {
            // The loop variable is fresh for each pass, so each callback keeps its own option.
            creatorChoices.Add(new CreatorChoice(ui, palette, page, part, option, areaOf(option), () => choose(part, option)));
        }
    }
}
