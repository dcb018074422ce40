/*
 * Rearranges the widgets that the workshop page has built into glass cards, and records the new
 * parts in WorkshopUpgradeGlassLayout, through which the pickers later update them. Author finds
 * the existing widgets by name, so the page must be built first. The static areas stack from top
 * to bottom, and the specialization, rare recipe and recipe choice steps place their parts within
 * them. Texts left empty here are filled on refresh.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The workshop drawer: three specialization cards in a row, above the card of the rare recipe.</summary>
internal static class WorkshopPageLook
{
    private const float InnerWidth = PageWidth - (2 * CardPadding);
    private const TextAlignment Centred = TextAlignment.MiddleCenter;

    /// <summary>
    /// Three cards and two gaps fill the page: (552 - 16) / 3 is about 178.7 each. The areas below
    /// build on one another's Bottom, and static fields are set in textual order, so keep this
    /// order: the rare card starts at 240, the note at 496 and the back button at 544.
    /// </summary>
    private static readonly Area FirstCard = (0, 40, (PageWidth - (2 * Gap)) / 3, 192);
    private static readonly Area RareCard = (0, FirstCard.Bottom + Gap, PageWidth, 248);
    private static readonly Area BatchNote = (0, RareCard.Bottom + Gap, PageWidth, 40);
    private static readonly Area Back = Square(0, BatchNote.Bottom + Gap);

    private static ShopUiPalette Palette => Kit.Palette;

    public static void Author(Node root)
    {
        var page = root.Drawer(ShopHud.Page.Workshop, Back.Bottom);
        // Layout climbs to the topmost ancestor, so the same component is found from any node of
        // the screen.
        var glass = root.Layout<WorkshopUpgradeGlassLayout>();
        AuthorSpecializations(page, glass);
        AuthorRareRecipe(page, glass);
        AuthorRecipeChoice(page, glass);
        page.Retire("Rare recipe divider");
        page.Part<Label>("Batch snapshot note").Typeset(BatchNote, TextRole.Caption with { Size = 14 }, alignment: Centred);
        page.Part<Button>("BackToStationButton").AsIconButton(Back, "back", "Back to this station's upgrades");
        page.AddLabel("Back caption", "Station upgrades", Beside(Back, 240), TextRole.Body);
    }

    private static void AuthorSpecializations(Node page, WorkshopUpgradeGlassLayout glass)
    {
        const float StatusWidth = 360;
        page.Part<Label>("Specialization requirement").Typeset((0, 0, StatusWidth, 32), TextRole.Heading, Palette.gold);
        page.Part<Label>("Active specialization")
            .Typeset((StatusWidth, 0, PageWidth - StatusWidth, 32), TextRole.Body, Palette.mint, TextAlignment.MiddleRight);
        foreach (var (i, choice) in SpecializationChoice.All.Index())
        {
            // The step is the card's width plus the gap, about 186.7, so the third card ends at
            // the page's right edge, 552.
            var area = FirstCard.Offset(i * (FirstCard.Width + Gap), 0);
            // The card goes behind its siblings because the button stays a child of the page and
            // must be drawn above it. The button is therefore placed in page units, but the card's
            // labels in card units.
            var card = page.AddCardBehind(choice.Name + " card", area);
            var button = page.Part<Button>(choice.ButtonName).AsIconButton(
                Square(area.X + ((area.Width - Control) / 2), area.Y + 96), choice.Icon, $"Specialize in {choice.Icon}");
            // The lists grow by one entry per choice, in the order of All, which is the index
            // RefreshCard uses. Authoring the same layout twice would append a second set.
            glass.specializationCards = [.. glass.specializationCards, card.GetOrAdd<Image>()];
            glass.specializationIcons = [.. glass.specializationIcons, button.Icon()];
            glass.specializationNames = [.. glass.specializationNames, Line("name", choice.Name, 12, 32, TextRole.Figure)];
            glass.specializationEffects = [.. glass.specializationEffects, Line("effects", choice.Effects, 44, 44, TextRole.Note)];
            glass.specializationStates = [.. glass.specializationStates, Line("state", "", 158, 24, TextRole.Body)];

            // Rows within the 192 high card: name 12 to 44, effects 44 to 88, the button 96 to
            // 152, state 158 to 182.
            Label Line(string part, string text, float y, float height, TextRole role) =>
                card.AddLabel($"{choice.Name} {part}", text, (Gap, y, area.Width - (2 * Gap), height), role, alignment: Centred);
        }
    }

    private static void AuthorRareRecipe(Node page, WorkshopUpgradeGlassLayout glass)
    {
        var showcase = Square(CardPadding, RareCard.Y + CardPadding, 88);
        // Starts at 120, right of the picture, and is 520 - 88 - 16 = 416 wide, so it ends at the
        // card's inner edge, 536.
        Area name = (showcase.Right + CardPadding, showcase.Y + 4, InnerWidth - showcase.Width - CardPadding, 32);
        Area progress = (CardPadding, showcase.Bottom + 12, 232, 24);
        page.AddCardBehind("Rare recipe card", RareCard);
        glass.rarePicture = page.AddShowcase("Rare recipe picture", "rare-0", showcase);
        page.Part<Label>("Rare recipe name").Typeset(name, TextRole.Figure, Palette.lilac);
        page.Part<Label>("Rare recipe description").Typeset(name with { Y = name.Bottom, Height = 48 }, TextRole.Body);
        page.Part<Label>("Discovery progress").Typeset(progress, TextRole.Note, Palette.gold);
        page.Part<Label>("Rare stock")
            .Typeset(
                progress with { X = progress.Right, Width = InnerWidth - progress.Width },
                TextRole.Note,
                alignment: TextAlignment.MiddleRight);
        (glass.discoveryTrack, glass.discoveryFill) =
            page.AddBar("Discovery", (CardPadding, progress.Bottom + 4, InnerWidth, BarHeight), Palette.lilac);
    }

    private static void AuthorRecipeChoice(Node page, WorkshopUpgradeGlassLayout glass)
    {
        const float CaptionWidth = 176;
        // Measured up from the card's bottom: 488 - 16 - 56 = 416, which leaves 24 below the
        // discovery bar's end at 392.
        var normal = Square(CardPadding, RareCard.Bottom - CardPadding - Control);
        var rare = normal with { X = (PageWidth / 2) + Gap };
        // Icon picks the button's first image that preserves its aspect, so it can only follow
        // AsIconButton, which adds that image.
        glass.normalIcon = page.Part<Button>("NormalRecipeButton").AsIconButton(normal, "potion", "Craft the normal recipes").Icon();
        glass.normalState = page.AddLabel("Normal state", "", Beside(normal, CaptionWidth), TextRole.Body);
        glass.rareIcon = page.Part<Button>("RareRecipeButton").AsIconButton(rare, "rare", "Craft the rare recipe").Icon();
        glass.rareState = page.AddLabel("Rare state", "", Beside(rare, CaptionWidth), TextRole.Body);
    }
}
