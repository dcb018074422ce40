/*
 * Lays out the decorate page in its glass form by moving and restyling the parts that DecoratePage
 * built, and by adding cards, labels and icons. Author runs the steps from top to bottom and
 * stores in a DecorGuildGlassLayout the widgets that later refreshes write to. Parts are found by
 * name, so the names here must match those given when the page was built. The static areas form a
 * vertical chain, each starting from the bottom of an earlier one, so a change of height moves
 * what lies below.
 */
using System.Numerics;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The decorate drawer: the room's picture, two tabs over a grid of cards, and the bundles and Apply at the foot.</summary>
internal static class DecoratePageLook
{
    /// <summary>
    /// Two cards and the gap between them fill the page's width exactly.
    /// </summary>
    private const float CardWidth = (PageWidth - Gap) / 2;
    private const float GridHeight = 304;
    private const float Thumbnail = 80;
    private const float StateIconSize = 20;
    private const TextAlignment Centred = TextAlignment.MiddleCenter;

    /// <summary>Half the floor's own size, and a rim.</summary>
    private static readonly Area Preview = (0, 0, 360 + Gap, 210 + Gap);
    /// <summary>
    /// Static fields are initialised in the order they are written, so each area must stay below
    /// the ones it reads. Moved above Preview, this one would be computed from an empty area.
    /// </summary>
    private static readonly Area FirstTab = Square(0, Preview.Bottom + Gap);
    /// <summary>
    /// The extra 48 makes room below the cards for UnderGrid, which is placed relative to this
    /// panel.
    /// </summary>
    private static readonly Area Choices = (0, FirstTab.Bottom + Gap, PageWidth, GridHeight + 48);
    private static readonly Area UnderGrid = (0, GridHeight + Gap, PageWidth, 40);
    private static readonly Area Bundles = Square(0, Choices.Bottom + Gap);
    private static readonly Area Status = (0, Bundles.Bottom + 4, PageWidth, 20);
    private static readonly TextRole ItemName = TextRole.Heading with { Size = 15 };

    /// <summary>
    /// The position in this array is the tab number, and it has to match the numbering of the
    /// page's tab buttons and panels.
    /// </summary>
    private static readonly (string Icon, string Caption, string Hint)[] Tabs =
    [
        ("theme", "Themes", "Walls and floors for this room"),
        ("decor", "Decor", "One decorative feature for this room"),
    ];

    private static ShopUiPalette Palette => Kit.Palette;

    public static void Author(Node root)
    {
        // Status is the lowest area, so its bottom edge gives the drawer's height.
        var page = root.Drawer(ShopHud.Page.Decorate, Status.Bottom);
        var glass = root.Layout<DecorGuildGlassLayout>();
        AuthorPreview(page, glass);
        AuthorTabs(page, glass);
        AuthorThemes(page.Part("Decoration choices 0").At(Choices), glass);
        AuthorDecor(page.Part("Decoration choices 1").At(Choices), glass);
        AuthorFooter(page, glass);
        // Set last, when the steps above have filled the decorate slots.
        glass.configured = true;
    }

    private static void AuthorPreview(Node page, DecorGuildGlassLayout glass)
    {
        // Preview is one Gap larger than the picture in each direction. Half a Gap on every side
        // centres the picture and leaves it 360 by 210.
        const float Rim = Gap / 2;
        var left = Preview.Right + 12;
        Area heading = (left, Rim, PageWidth - left, 24);
        page.Part("Room preview frame").At(Preview).AsCard();
        page.Part("Room decoration preview").At((Rim, Rim, Preview.Width - Gap, Preview.Height - Gap));
        page.Part<Label>("Room preview heading").Typeset(heading, TextRole.Caption with { Bold = true }, Palette.lilac);
        // Starts where the heading ends and runs to Rim + 80, above the divider at 96. The hint
        // then takes 112 to 208.
        page.Part<Label>("Room preview description").Typeset(heading with { Y = heading.Bottom, Height = 56 }, ItemName);
        page.AddGroup("Preview divider", heading with { Y = 96, Height = 1 }).AsDivider();
        var hint = heading with { Y = 112, Height = 96 };
        glass.selectionHint =
            page.AddLabel("Selection hint", "", hint, TextRole.Note with { Size = 14 }, alignment: TextAlignment.UpperLeft);
    }

    private static void AuthorTabs(Node page, DecorGuildGlassLayout glass)
    {
        const float Pitch = 160;
        foreach (var (tab, (icon, caption, hint)) in Tabs.Index())
        {
            var place = FirstTab.Offset(tab * Pitch, 0);
            // Appending keeps each index equal to its tab number, provided that the arrays start
            // empty and Tabs is walked in order.
            glass.tabIcons = [.. glass.tabIcons, page.Part<Button>($"DecorateTab{tab}Button").AsIconButton(place, icon, hint).Icon()];
            glass.tabNames = [.. glass.tabNames, page.AddLabel($"Decorate tab name {tab}", caption, Beside(place, 80), TextRole.Heading)];
        }
    }

    private static void AuthorThemes(Node panel, DecorGuildGlassLayout glass)
    {
        var cards = new Node[Economy.ThemeCount];
        foreach (var (cell, theme) in ThemeChoices.GridOrder.Index())
        {
            var button = panel.Part<Button>($"RoomTheme{theme}Button");
            // The glass card shows a picture of the theme, so the plain look's colour strip is
            // retired.
            button.Node.Retire("Theme swatch");
            // Stored by theme id but placed by cell, because ThemeChoices reads the slots by id.
            // GridOrder must name each id once, or SlotsOf would meet an empty entry.
            cards[theme] = AddChoiceCard(panel, button, Economy.ThemeNames[theme], ($"theme-{theme}", 72), cell, cards.Length);
        }

        (glass.themeCards, glass.themeIcons, glass.themeNames, glass.themeStates) = SlotsOf(cards);
        panel.Part<Label>("Room theme guidance").Typeset(UnderGrid, TextRole.Caption, alignment: Centred);
    }

    private static void AuthorDecor(Node panel, DecorGuildGlassLayout glass)
    {
        var cards = new Node[Economy.DecorCount];
        // Each chunk is one page of the pager. The cell number restarts at 0 for each chunk, so
        // the pages occupy the same grid area, and a shorter last page is laid out by its own
        // length.
        foreach (var onePage in Enumerable.Range(0, cards.Length).Chunk(DecorChoices.DecorPageSize))
        {
            foreach (var (cell, decor) in onePage.Index())
            {
                var button = panel.Part<Button>($"RoomDecor{decor}Button");
                cards[decor] = AddChoiceCard(panel, button, Economy.DecorNames[decor], ($"decor-{decor}", 64), cell, onePage.Length);
            }
        }

        (glass.decorCards, glass.decorIcons, glass.decorNames, glass.decorStates) = SlotsOf(cards);
        AuthorPager(panel);
        panel.Part<Label>("Order decoration reward progress").Typeset(UnderGrid, TextRole.Caption, Palette.gold, Centred);
    }

    /// <summary>Above its panel, at the end of the row of tabs.</summary>
    private static void AuthorPager(Node panel)
    {
        // The y is negative because it is relative to the panel, which starts below the tabs. It
        // cancels the panel's own offset and lands on the row of tabs. The 64 leaves space between
        // the arrows for the page number.
        var previous = Square(PageWidth - (2 * Control) - 64, FirstTab.Y - Choices.Y);
        var next = previous with { X = PageWidth - Control };
        panel.Part<Button>("DecorPreviousButton").AsIconButton(previous, "chevron-left", "Previous decor");
        panel.Part<Button>("DecorNextButton").AsIconButton(next, "chevron-right", "More decor");
        panel.Part<Label>("Decor page").Typeset(Before(next, 40), TextRole.Body, alignment: Centred);
    }

    private static void AuthorFooter(Node page, DecorGuildGlassLayout glass)
    {
        // Same row as the bundles button, moved to the right edge, so both follow Bundles when the
        // heights above change.
        var apply = Bundles with { X = PageWidth - Control };
        page.AddGroup("Footer divider", (0, Bundles.Y - 12, PageWidth, 1)).AsDivider();
        glass.bundleIcon = page.Part<Button>("DecorateBundlesButton")
            .AsIconButton(Bundles, "shopping-bag", "See the cosmetic bundles", Palette.lilac).Icon();
        glass.bundleState = page.AddLabel("Bundle state", "", Beside(Bundles, 192), TextRole.Note, Palette.lilac);
        glass.applyIcon = page.Part<Button>("ApplyRoomStyleButton")
            .AsIconButton(apply, "apply", "Apply this look to the room").WithReadyRim().Icon();
        glass.applyState = page.AddLabel("Apply state", "", Before(apply, 224), TextRole.Heading, alignment: TextAlignment.MiddleRight);
        page.Part<Label>("Room style status").Typeset(Status, TextRole.Caption, alignment: TextAlignment.MiddleRight);
    }

    /// <summary>A page's cards share the grid. A tall one has its words under its picture, a low one beside it.</summary>
    private static Node AddChoiceCard(Node panel, Button button, string item, (string Key, float Size) picture, int cell, int cells)
    {
        const int MostTallCards = 4;
        var tall = cells <= MostTallCards;
        // Counts two cards to a row and adds one Gap, since the last row needs none below it. Four
        // cards make two rows with a pitch of (304 + Gap) / 2, and two card heights plus one Gap
        // come back to 304. An odd count would round the rows down and push the last card out of
        // the grid.
        var pitch = (GridHeight + Gap) / (cells / 2);
        Area area = (cell % 2 * (CardWidth + Gap), cell / 2 * pitch, CardWidth, pitch - Gap);
        var thumbnail = tall ? Square((CardWidth - Thumbnail) / 2, 12, Thumbnail) : Square(Gap, Gap, Thumbnail);
        // The button stays a child of the panel, so the card's position is added to the
        // thumbnail's. The labels below belong to the card and use its own coordinates.
        button.AsIconButton(thumbnail.Offset(area.X, area.Y), picture.Key, $"Preview: {item}", Color.White);
        button.Icon().Node.Center(new Vector2(picture.Size));

        var card = panel.AddCardBehind(item + " card", area);
        var alignment = tall ? Centred : TextAlignment.MiddleLeft;
        // On a tall card the picture ends at 12 + 80 = 92, so the name takes 96 to 120 and the
        // state 120 to 140. On a low card the words start to the right of the picture, at 28 and
        // 52.
        Area name = tall ? (Gap, thumbnail.Bottom + 4, CardWidth - (2 * Gap), 24) : (thumbnail.Right + Gap, 28, 172, 24);
        card.AddLabel("Choice name", item, name, ItemName, alignment: alignment);
        card.AddLabel("Choice state", "", name with { Y = name.Bottom, Height = 20 }, TextRole.Caption, alignment: alignment);
        card.AddIcon("State icon", "lock", Square(CardWidth - Gap - StateIconSize, Gap, StateIconSize));
        return card;
    }

    /// <summary>
    /// Turns the cards into one array per kind of slot, each in the order of the cards given, so
    /// one index reaches the same card in all four. The part names must match those used in
    /// AddChoiceCard.
    /// </summary>
    private static (Image[] Cards, Image[] Icons, Label[] Names, Label[] States) SlotsOf(Node[] cards) =>
    (
        [.. cards.Select(card => card.GetOrAdd<Image>())],
        [.. cards.Select(card => card.Part<Image>("State icon"))],
        [.. cards.Select(card => card.Part<Label>("Choice name"))],
        [.. cards.Select(card => card.Part<Label>("Choice state"))]);
}
