/*
 * Turns the nodes that the managers page has built into the glass drawer. Author finds the
 * existing labels, buttons and cards by name, gives them new places and styles, and adds the icons
 * and captions that only this look has. It then stores the parts that change at run time in
 * CommerceGlassLayout, in arrays indexed by manager number. The names used in lookups have to
 * match those given when the nodes were built, and the page must be built first.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Kit;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The roster as a drawer of two portrait cards between the team's count and the pager.</summary>
internal static class ManagersPageLook
{
    private const float CardHeight = 232;
    /// <summary>
    /// The pager lies below a full page of cards, so it moves with the card height, the gap and the
    /// number of cards per page.
    /// </summary>
    private const float PagerRow = CommerceLook.ContentTop + (ManagersPage.CardsPerPage * (CardHeight + Gap));
    private const float TextLeft = 144;
    /// <summary>
    /// What remains of the page to the right of the portrait column, less the padding at the card's
    /// right edge.
    /// </summary>
    private const float TextWidth = PageWidth - TextLeft - CardPadding;

    public static void Author(Node root)
    {
        var page = root.Drawer(ShopHud.Page.Managers, CommerceLook.PageHeight);
        var glass = root.Layout<CommerceGlassLayout>();
        glass.managerGemBalance = page.AddLabel("Manager gem balance", "", default, TextRole.Body).AsGemBalance();
        AuthorTeamRow(page);
        AuthorPager(page);

        // ToList makes AuthorCard run once per manager. Left lazy, the sequence would be walked
        // again by each of the four queries below, and each walk would add the icons and labels to
        // the cards once more.
        var cards = Enumerable.Range(0, Economy.ManagerCount).Select(manager => AuthorCard(page, manager)).ToList();
        // Takes the first button found on the card, including inactive ones, so a button added
        // ahead of the hire button would be picked up instead.
        glass.managerActionIcons = [.. cards.Select(card => card.All<Button>(includeInactive: true)[0].Icon())];
        // This icon does not exist until AuthorPortrait has added it, so the lookup has to follow
        // the authoring of the cards.
        glass.managerCostIcons = [.. cards.Select(card => card.Part<Image>("Manager cost icon"))];
        glass.managerCosts = [.. cards.Select(card => card.Part<Label>("Manager access"))];
        glass.managerStates = [.. cards.Select(card => card.Part<Label>("Manager status"))];
    }

    private static void AuthorTeamRow(Node page)
    {
        page.Part<Label>("Team collection").Typeset((0, 0, 380, 32), TextRole.Figure, Palette.gold);
        page.Part<Label>("Team introduction").Typeset((0, 34, 380, 22), TextRole.Note);
        var gems = Square(PageWidth - Control, 0);
        page.Part<Button>("ManagerGemsButton").AsIconButton(gems, "diamond-gem", "Get gems in the magic shop", Palette.lilac);
        page.AddLabel("Manager gems caption", "Get gems", Before(gems, 96), TextRole.Body, alignment: TextAlignment.MiddleRight);
    }

    private static void AuthorPager(Node page)
    {
        var (previous, next) = (Square(0, PagerRow), Square(PageWidth - Control, PagerRow));
        page.Part<Button>("ManagerPreviousButton").AsIconButton(previous, "chevron-left", "Previous managers");
        page.AddLabel("Manager previous caption", "Previous", Beside(previous, 96), TextRole.Note);
        page.Part<Button>("ManagerNextButton").AsIconButton(next, "chevron-right", "More managers");
        page.AddLabel("Manager next caption", "Next", Before(next, 96), TextRole.Note, alignment: TextAlignment.MiddleRight);
        page.Part<Label>("Manager page").Typeset((196, PagerRow, 160, Control), TextRole.Figure, alignment: TextAlignment.MiddleCenter);
        page.Part<Label>("Manager stacking note")
            .Typeset((0, next.Bottom + 4, PageWidth, 20), TextRole.Caption, alignment: TextAlignment.MiddleCenter);
    }

    private static Node AuthorCard(Node page, int manager)
    {
        var definition = Economy.ManagerDefinitions[manager];
        var color = DepartmentStyle.Of(definition).Color(Palette);
        // The remainder gives the row within a page: managers 0 and 1 take rows 0 and 1, and
        // manager 2 is back on row 0. Cards of different pages therefore lie on top of each other,
        // and just one page of them may be shown at a time.
        var top = CommerceLook.ContentTop + (manager % ManagersPage.CardsPerPage * (CardHeight + Gap));
        var card = page.Part("Manager card " + manager).At((0, top, PageWidth, CardHeight)).AsCard();
        AuthorPortrait(card, color);
        AuthorAbilities(card, definition, color);

        var action = Square(PageWidth - CardPadding - Control, CardHeight - CardPadding - Control);
        card.Part<Button>($"Manager{manager}Button").AsMainButton(action, "user", "Hire " + definition.name);
        // The status gets the width between the text column and the hire button, less a margin of
        // 12.
        var state = Before(action, action.X - TextLeft - 12);
        card.Part<Label>("Manager status")
            .Typeset(state with { Height = 36 }, TextRole.Heading with { Size = 16 }, alignment: TextAlignment.MiddleRight);
        // The label above is 36 high and the bar starts 42 down, which leaves 6 between the status
        // and the spell timer.
        AsBar(card.Part("Spell timer track"), card.Part("Spell timer"), (state.X, state.Y + 42, state.Width, BarHeight), color);
        return card;
    }

    /// <summary>The manager stands in a niche of their department's colour, with their price on its sill.</summary>
    private static void AuthorPortrait(Node card, Color color)
    {
        Area niche = (CardPadding, CardPadding, 112, CardHeight - (2 * CardPadding));
        card.Part("Portrait backing").At(niche).Paint(GlassSprites.Plate, color.WithAlpha(0.16f));
        // Starting 36 down and 96 high, the portrait ends at 132, just where the accent bar below
        // begins.
        card.Part("Manager portrait").At(Square(niche.X + Gap, niche.Y + 36, 96));
        card.Part("Department accent").At((niche.X + Gap, niche.Y + 132, 96, BarHeight)).Paint(GlassSprites.Bar, color.WithAlpha(0.55f));
        // The label and the gem icon start at the same corner of the niche, so they have to be
        // moved together. With 16 on either side, the label's 80 fills the niche's width of 112.
        card.Part<Label>("Manager access")
            .Typeset((niche.X + 16, niche.Bottom - 44, 80, 32), TextRole.Figure, color, TextAlignment.MiddleCenter);
        card.AddIcon("Manager cost icon", "currency-gem", Square(niche.X + 16, niche.Bottom - 44, 32));
    }

    private static void AuthorAbilities(Node card, ManagerDefinition definition, Color color)
    {
        card.Part<Label>("Manager name").Typeset((TextLeft, 14, 160, 34), TextRole.Title);
        // The name takes the first 160 of the text column and the role the rest, so widening one
        // means narrowing the other.
        card.Part<Label>("Manager role")
            .Typeset((TextLeft + 160, 20, TextWidth - 160, 24), TextRole.Note, color, TextAlignment.MiddleRight);
        card.AddLabel("Manager description", definition.description, (TextLeft, 52, TextWidth, 20), TextRole.Caption);
        AuthorAbility(card, "Permanent bonus", DepartmentStyle.Of(definition).Icon, y: 86, color);
        AuthorAbility(card, "Active boost", "zap", y: 120, color);
    }

    /// <summary>
    /// The name serves twice: it finds the label already on the card, and with " icon" added it
    /// names the new icon.
    /// </summary>
    private static void AuthorAbility(Node card, string name, string icon, float y, Color color)
    {
        card.AddIcon(name + " icon", icon, Square(TextLeft, y, 24), color);
        // The text starts 32 in, which clears the icon's 24 and leaves 8 between them.
        card.Part<Label>(name).Typeset((TextLeft + 32, y, TextWidth - 32, 24), TextRole.Body);
    }
}
