/*
 * Lays the help out as a drawer: a chain of steps, a column of lesson cards and a row of buttons.
 * Author works out the height from the number of lessons, retires the two plain texts of HelpPage
 * and arranges its three buttons in an ActionRow. The text labels of the cards are handed to
 * SupportGlassLayout in the order they are seen.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The help drawer: the way that goods take through the shop, then one illustrated card for each thing to do.</summary>
internal static class HelpPageLook
{
    private const float ChainHeight = 140;
    private const float CardHeight = 88;
    private const float PictureSize = 48;
    /// <summary>
    /// Leaves one padding on each side of the 48 wide picture.
    /// </summary>
    private const float TextLeft = PictureSize + (2 * CardPadding);
    private const float TextWidth = PageWidth - TextLeft - Gap;

    /// <summary>
    /// The number of steps sets the width of each one, so a further step narrows them all.
    /// </summary>
    private static readonly (string Icon, string Name)[] Chain =
        [("leaf", "Gather"), ("cauldron", "Craft"), ("delivery", "Deliver"), ("counter", "Sell")];

    /// <summary>
    /// Each entry becomes one card in this order, and a further entry lengthens the drawer by 88
    /// and a gap.
    /// </summary>
    private static readonly (string Picture, string Title, string Text)[] Lessons =
    [
        ("currency-gold", "Upgrade the slowest step",
            "Tap a station to upgrade it with gold. Tap your income, at the top of the shop, to see which step holds the rest back."),
        ("product-4", "Claim customer orders",
            "Orders fill by themselves as you sell. Claim them for gold, essence and gems, and to discover rare recipes."),
        ("currency-essence", "Make finer goods",
            "Research a product with essence to raise its value. At crafting level 10, choose Speed, Quality or Bulk."),
        ("currency-gem", "Hire managers",
            "Managers speed up your shop, and the first two are free. Gems open more of them, boosts and room themes."),
        ("market-1", "Grow your world",
            "Unlock products to open new rooms. Find new markets on the map. Renovate to restart with a lasting +50% sale value."),
    ];

    public static void Author(Node root)
    {
        // CardTop of the count is where one more card would start: with five lessons, 140 + 5 × 88
        // = 580 plus six gaps. The row of buttons starts one gap lower.
        var actionsTop = CardTop(Lessons.Length) + Gap;
        var page = root.Drawer(ShopHud.Page.Journal, actionsTop + ActionRow.Height + Gap);
        page.Retire("Instructions", "Help settings hint");
        // The chain's label comes first, so the label of lesson i stands at index i + 1.
        root.Layout<SupportGlassLayout>().helpCards = [AuthorChain(page), .. Lessons.Select((_, index) => AuthorLesson(page, index))];

        var actions = new ActionRow(page, actionsTop);
        // These names belong to buttons made in HelpPage.Build, where their click actions are
        // given.
        actions.Add(0, "CloseHelpButton", "back", "Back", "Leave the help");
        actions.Add(1, "RecipesButton", "book-open", "Rare recipe book", "Open the rare recipe book");
        actions.AddMain(2, "ReplayTutorialButton", "tour", "Show me around", "Take the tour of the shop");
    }

    /// <summary>
    /// Lesson 0 starts one gap under the chain; lesson 2 starts 2 × (88 + Gap) below that.
    /// </summary>
    private static float CardTop(int lesson) => ChainHeight + Gap + (lesson * (CardHeight + Gap));

    private static Label AuthorChain(Node page)
    {
        const float ArrowSize = 24;
        const string Text =
            "Your shop does all this by itself, in every room at once,\nand keeps earning for up to 8 hours while you are away.";
        var card = page.AddCard("Help chain", (0, 0, PageWidth, ChainHeight));
        // Shares the width inside the paddings equally among the steps.
        var pitch = (PageWidth - (2 * CardPadding)) / Chain.Length;
        foreach (var (step, (icon, name)) in Chain.Index())
        {
            var left = CardPadding + (step * pitch);
            // Centres the 40 wide icon in its step: a pitch of 140 would put it 50 from the step's
            // left edge.
            var area = Square(left + ((pitch - 40) / 2), CardPadding, 40);
            card.AddIcon(name + " icon", icon, area, Kit.Palette.mint);
            card.AddLabel(
                name + " step", name, Below(area, pitch) with { Height = 24 }, TextRole.Heading, alignment: TextAlignment.MiddleCenter);
            // Each arrow is centred on the border with the step before, so the first step has none
            // and four steps get three arrows.
            if (step > 0)
            {
                card.AddIcon(name + " arrow", "chevron-right", Square(left - (ArrowSize / 2), 24, ArrowSize), Kit.Palette.muted);
            }
        }

        return card.AddLabel("Help text", Text, (0, 88, PageWidth, 44), TextRole.Note, alignment: TextAlignment.MiddleCenter);
    }

    private static Label AuthorLesson(Node page, int index)
    {
        var (picture, title, text) = Lessons[index];
        var card = page.AddCard("Help card " + index, (0, CardTop(index), PageWidth, CardHeight));
        // Centred in height: (88 - 48) / 2 leaves 20 above and below.
        card.AddIcon("Help picture", picture, Square(CardPadding, (CardHeight - PictureSize) / 2, PictureSize));
        card.AddLabel("Help title", title, (TextLeft, 10, TextWidth, 26), TextRole.Heading);
        return card.AddLabel("Help text", text, (TextLeft, 36, TextWidth, 42), TextRole.Note);
    }
}
