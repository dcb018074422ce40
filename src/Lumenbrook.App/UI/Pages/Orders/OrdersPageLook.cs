/*
 * Turns the built orders page into the glass drawer. Author first copies card 0 for the extra
 * slots, then goes through the slots in order, restyling each card and adding its picture, rewards
 * and claim marks, and ends with the tip, pager, collect-all card and summary. Parts that change
 * at run time go into layout objects, which OrdersPage and OrderCard later read by slot number.
 * Nodes from the build step are found by name, so the names have to agree with those in OrderCard
 * and OrdersPage.
 */
using System.Numerics;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;
using static Lumenbrook.UI.ProductCardLook;

namespace Lumenbrook.UI;

/// <summary>The orders drawer: three cards, the pager, the collect-all card and the way to the recipe book.</summary>
internal static class OrdersPageLook
{
    private const float CardHeight = 152;
    /// <summary>
    /// Each top below is worked out from the one above it, down to the drawer height in Author, so
    /// a change to CardHeight moves everything under the cards.
    /// </summary>
    private const float PagerTop = OrdersPage.CardsPerPage * (CardHeight + Gap);
    private const float CollectTop = PagerTop + Control + Gap;
    private const float CollectHeight = 96;
    private const float SummaryTop = CollectTop + CollectHeight + CardPadding;
    private const float RewardIconSize = 32;

    public static void Author(Node root)
    {
        var page = root.Drawer(ShopHud.Page.Orders, SummaryTop + Control);
        var controls = root.Layout<ShopV017Controls>();
        var glass = root.Layout<OrdersRecipesGlassLayout>();
        // The length of the existing array decides how many copies are made. It is read here,
        // before the next line replaces the array, and with the three built cards it has to cover
        // OrderSlotCount.
        var extraSlots = Enumerable.Range(OrdersPage.CardsPerPage, controls.extraOrderCards.Length);
        // The copies have to be made before the loop. It looks up a card for each slot, and once
        // it has dressed card 0 a copy would carry the added icons and marks as well and then get
        // a second set.
        controls.extraOrderCards = [.. extraSlots.Select(slot => CopyCard(page, slot))];
        // The helpers append one entry per card to the layout arrays, so going through the slots
        // in ascending order is what makes an entry's index equal its slot.
        for (var slot = 0; slot < Economy.OrderSlotCount; slot++)
        {
            var card = page.Part(OrderCard.NodeName(slot)).At(CardArea(slot)).AsCard();
            AuthorRequest(card, slot, glass);
            AuthorRewards(card, root.Layout<ShopMoonlitGlassLayout>());
            AuthorClaim(card, slot, glass);
        }

        glass.orderTip = AddTip(page);
        AuthorPager(page, controls);
        AuthorCollectAll(page, controls, glass);
        AuthorSummary(page);
        // Set last, once the fields that the orders page reads have been filled.
        glass.configured = true;
    }

    /// <summary>
    /// The row repeats on each page: slots 0 and 3 both get row 0 and share the same place, so the
    /// page must show only one of them at a time.
    /// </summary>
    private static Area CardArea(int slot) => (0, slot % OrdersPage.CardsPerPage * (CardHeight + Gap), PageWidth, CardHeight);

    private static Node CopyCard(Node page, int slot)
    {
        var card = page.Part(OrderCard.NodeName(0)).Clone(page);
        card.Name = OrderCard.NodeName(slot);
        // The clone's button still bears slot 0's name, while OrderCard and OrdersPage look it up
        // by the card's own slot.
        card.Part(OrderCard.ClaimName(0)).Name = OrderCard.ClaimName(slot);
        // The built cards are the first nodes on the page, so placing a copy at its slot number
        // puts it right after them.
        card.SetSiblingIndex(slot);
        return card;
    }

    private static void AuthorRequest(Node card, int slot, OrdersRecipesGlassLayout glass)
    {
        // Room 0, like product-0 below, is just a starting value; OrderCard.ShowGlass writes the
        // room name and picture of the actual order at each refresh.
        var (roomIcon, roomName) = card.AddRoomLine(0);
        // Assigned by index rather than appended, so this array must already be long enough for
        // the slot.
        card.Layout<ShopExperienceHud>().orderIcons[slot] = roomIcon;
        glass.orderRoomNames = [.. glass.orderRoomNames, roomName];
        glass.orderPictures = [.. glass.orderPictures, card.AddProductPicture("product-0")];
        card.Part<Label>("Customer").Typeset((TextLeft + 208, 12, 200, 24), TextRole.Caption, Kit.Palette.gold, TextAlignment.MiddleRight);
        card.Part<Label>("Requested product").Typeset(NameArea, TextRole.Figure);
        card.Part<Label>("Order progress").Typeset((TextLeft, 68, TextWidth, 22), TextRole.Note);
        Kit.AsBar(
            card.Part("Order progress track"), card.Part("Order progress fill"), (TextLeft, 93, TextWidth, BarHeight), Kit.Palette.mint);
    }

    private static void AuthorRewards(Node card, ShopMoonlitGlassLayout moonlit)
    {
        const float Top = 110;
        // Shares its strip with the three figures added below. OrderCard hides this line once all
        // three have been written, so they don't overlap.
        card.Part<Label>("Order reward").Typeset((TextLeft, Top - 4, TextWidth, 40), TextRole.Caption, Kit.Palette.gold);
        var (gold, essence, gems) = AddRewards(card, TextLeft - 2, Top);
        moonlit.orderGoldRewards = [.. moonlit.orderGoldRewards, gold];
        moonlit.orderEssenceRewards = [.. moonlit.orderEssenceRewards, essence];
        moonlit.orderGemRewards = [.. moonlit.orderGemRewards, gems];
    }

    /// <summary>
    /// The three areas start at x, x + 140 and x + 240. With widths of 136 and 96 that leaves 4
    /// between neighbours.
    /// </summary>
    private static (Label Gold, Label Essence, Label Gems) AddRewards(Node parent, float x, float y) => (
        AddReward(parent, "Gold reward", "currency-gold", (x, y, 136, RewardIconSize), Kit.Palette.gold),
        AddReward(parent, "Essence reward", "currency-essence", (x + 140, y, 96, RewardIconSize), Kit.Palette.lilac),
        AddReward(parent, "Gem reward", "currency-gem", (x + 240, y, 80, RewardIconSize), Kit.Palette.paper));

    private static Label AddReward(Node parent, string name, string icon, Area area, Color color)
    {
        // The icon's 32 plus a space of 6, so a gold area 136 wide leaves 98 for the number.
        const float Indent = RewardIconSize + 6;
        parent.AddIcon(name + " icon", icon, Square(area.X, area.Y, RewardIconSize));
        return parent.AddLabel(name, "", area with { X = area.X + Indent, Width = area.Width - Indent }, TextRole.Heading, color);
    }

    private static void AuthorClaim(Node card, int slot, OrdersRecipesGlassLayout glass)
    {
        var area = ActionArea(card);
        var button = card.Part<Button>(OrderCard.ClaimName(slot)).AsIconButton(area, "claim", "Claim this order's rewards");
        glass.orderClaimIcons = [.. glass.orderClaimIcons, button.Icon()];

        // This group and the waiting one below both cover the whole card, so ShowGlass can switch
        // a complete set of marks through one node.
        var ready = new Node("While ready", card).Stretch();
        ready.Paint(GlassSprites.Card.Edge, Kit.Palette.mint);
        ready.AddGroup("Claim rim", area).Paint(GlassSprites.Card.Edge, Kit.Palette.mint);
        ready.AddActionCaption("Claim", area, Kit.Palette.mint);
        glass.orderReadyMarks = [.. glass.orderReadyMarks, ready];

        var waiting = new Node("While selling", card).Stretch();
        waiting.AddIcon("Waiting icon", "hourglass", Square(area.X + 14, area.Y + 22, 28), Kit.Palette.muted.WithAlpha(0.5f));
        waiting.AddActionCaption("Keep selling", area, Kit.Palette.muted.WithAlpha(0.8f));
        glass.orderWaitingMarks = [.. glass.orderWaitingMarks, waiting];
    }

    private static Node AddTip(Node page)
    {
        // Uses the place after the last slot: with 5 slots, 5 % 3 is 2, the third row of the last
        // page. With a slot count divisible by 3 the tip would land on row 0, over a card.
        var tip = page.AddGroup("Orders tip", CardArea(Economy.OrderSlotCount)).AsWell();
        tip.AddIcon("Tip picture", $"room-{ShopRooms.Shopfront}", Square(Padding, (CardHeight - 72) / 2, 72));
        tip.AddLabel("Tip title", "Orders fill as you sell", (TextLeft, 36, 400, 28), TextRole.Heading);
        tip.AddLabel(
            "Tip text",
            "Every matching sale at your counter counts. Claim a finished order and a new one takes its place.",
            (TextLeft, 68, 400, 48),
            TextRole.Note,
            alignment: TextAlignment.UpperLeft);
        return tip;
    }

    private static void AuthorPager(Node page, ShopV017Controls controls)
    {
        var previous = Square(0, PagerTop);
        // Leaves a button and a gap at either side, so middle.Right + Gap is PageWidth - Control,
        // where the next button starts.
        Area middle = (Control + Gap, PagerTop, PageWidth - (2 * (Control + Gap)), Control);
        controls.orderPreviousButton = page.AddButton("OrderPreviousPageButton").AsIconButton(previous, "chevron-right", "Previous page");
        // Mirrors the right-pointing chevron, so both arrows use the same icon.
        controls.orderPreviousButton.Icon().Node.Scale = new Vector2(-1, 1);
        page.AddGroup("Order page well", middle).AsWell();
        controls.orderPageLabel = page.AddLabel("Order page", "", middle, TextRole.Note, alignment: TextAlignment.MiddleCenter);
        controls.orderNextButton =
            page.AddButton("OrderNextPageButton").AsIconButton(previous with { X = middle.Right + Gap }, "chevron-right", "Next page");
    }

    private static void AuthorCollectAll(Node page, ShopV017Controls controls, OrdersRecipesGlassLayout glass)
    {
        const float ButtonSize = 64;
        var card = page.AddCard("Collect all", (0, CollectTop, PageWidth, CollectHeight));
        // Moved left by half of what it has over a normal control, so its centre lines up with the
        // claim buttons above.
        var button = Square(ActionLeft - ((ButtonSize - Control) / 2), CardPadding, ButtonSize);
        Area state = (Padding, 12, 320, 32);
        controls.orderCollectAllButton = card.AddButton("OrderCollectAllButton")
            .AsIconButton(button, "claim-all", "Collect every finished order").WithReadyRim();
        // Has the same area as the glass state line added further down. OrdersPage hides this
        // label while the glass layout is in use, but still writes its text.
        controls.orderCollectAllLabel = card.AddLabel("Collect all label", "", state, TextRole.Heading);
        card.Layout<ShopMoonlitGlassLayout>().orderCollectTotal =
            card.AddLabel("Collect all total", "", Before(button, 96), TextRole.Heading, Kit.Palette.gold, TextAlignment.MiddleRight);
        glass.orderCollectIcon = controls.orderCollectAllButton.Icon();
        glass.orderCollectState = card.AddLabel("Collect all state", "", state, TextRole.Figure);
        (glass.orderCollectGold, glass.orderCollectEssence, glass.orderCollectGems) = AddRewards(card, Padding - 2, 50);
    }

    private static void AuthorSummary(Node page)
    {
        var book = Square(ActionLeft, SummaryTop);
        page.Part<Label>("Orders summary").Typeset((Padding, SummaryTop, 352, Control), TextRole.Note);
        page.Part<Button>("OrderRecipeBookButton")
            .AsIconButton(book, "book-open", "Rare recipe book", Kit.Palette.lilac).Node.BringToFront();
        page.AddLabel(
            "Recipe book caption", "Rare\nrecipes", Before(book, 72), TextRole.Note, Kit.Palette.lilac, TextAlignment.MiddleRight);
    }
}
