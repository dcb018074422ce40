/*
 * Compares the open orders drawer with the orders in the game state, one slot at a time and then
 * as a total. CheckGlassOrderMenu runs the shared drawer checks first, then looks at the cards on
 * the selected page, the claim buttons and the Collect All summary. V017CheckOrderRewardGlyphs is
 * a separate entry that judges only the reward texts. Both rely on the drawer being open, and a
 * slot number links an order, its claim button and its icon throughout.
 */
namespace Lumenbrook.QA;

/// <summary>Holds the open orders drawer against the shop's orders.</summary>
internal sealed class OrderAudit : CheckFamily
{
    private OrdersRecipesAudit Drawers => Family<OrdersRecipesAudit>();

    public void CheckGlassOrderMenu()
    {
        var layout = Drawers.OrdersRecipesGlass();
        var page = PopupPage("Orders");
        Drawers.CheckOrdersRecipesPanel(page, orders: true);
        var icons = Hud.Experience?.orderIcons;
        // Confirms both arrays have one entry per slot before the loop indexes the icons by slot.
        Require(
            layout.orderClaimIcons.Length == OrderSlotCount && icons is { Length: OrderSlotCount },
            "All five order slots retain their product and claim icon bindings.");
        for (var slot = 0; slot < OrderSlotCount; slot++)
        {
            var claim = ClaimButton(slot);
            // The card has no lookup of its own: it is found as the parent of the slot's claim
            // button, so moving that button in the hierarchy changes what is checked.
            var card = claim.Node.Parent;
            Require(card != null && card.ActiveInHierarchy == IsOnPage(slot), "Only the selected page's real order cards are displayed.");
            if (IsOnPage(slot))
            {
                CheckCard(slot, card, icons[slot]);
                // A finished order needs a claim button that can be used. An unfinished one must
                // have it hidden altogether, so a visible but disabled button fails.
                Require(
                    Game.CanClaimOrder(slot) ? GlassClaimAvailable(slot) : !claim.Node.ActiveInHierarchy,
                    "Only completed orders expose an active claim icon.");
            }
        }

        Family<GameplayLayoutAudit>().GlassCheckOrderRewards();
        CheckCollectAll(layout, page);
    }

    /// <summary>For a page of orders that nothing has been sold for yet.</summary>
    public void V017CheckOrderRewardGlyphs()
    {
        // The moonlit layout has its own reward check, so the label lookup below is only for the
        // other layout.
        if (UsesMoonlitGlassLayout)
        {
            Family<GameplayLayoutAudit>().GlassCheckOrderRewards();
            return;
        }

        foreach (var slot in Enumerable.Range(0, OrderSlotCount).Where(IsOnPage))
        {
            var reward = ClaimButton(slot).Node.Parent?.Child("Order reward")?.Get<Label>();
            Require(
                !Game.CanClaimOrder(slot) && reward is { Text: var text }
                    && text.Contains("gold\n") && text.Contains("research") && text.Contains("gem"),
                $"Fresh order {slot + 1} advertises its rewards before it can be claimed.");
            // Whitespace draws no glyph and is left out of the count: "50 gold\n2 gems" needs at
            // least 11 visible glyphs on at least 2 lines. A text that is set but cut off while
            // drawing fails here.
            var glyphs = reward.Text.Count(letter => !char.IsWhiteSpace(letter));
            Require(
                reward.IsActiveAndEnabled && reward.Layout.LineCount >= 2 && reward.Layout.VisibleGlyphCount >= glyphs,
                $"Fresh order {slot + 1} generates every reward glyph at {Host.Screen.Width}×{Host.Screen.Height}.");
        }
    }

    /// <summary>
    /// Integer division turns a slot into its page. If a page held three orders, slots 0 to 2 would
    /// give page 0 and slots 3 and 4 page 1.
    /// </summary>
    private bool IsOnPage(int slot) => Hud.OrderPage == slot / OrdersPerPage;

    private Button ClaimButton(int slot) => GlassAuthoredButton($"OrderClaim{slot}Button");

    private void CheckCard(int slot, Node card, Image? icon)
    {
        var order = State.orders[slot];
        PanelAudit.CheckPreferencesSurface(card, $"order card {slot}");
        Require(
            CommerceContains(CommerceReadableText(card), Game.ProductName(order.recipe)),
            $"Order {slot + 1} shows the current request's actual product name.");
        var progress = PreferencesDescendant(card, "Order progress").Get<Label>()?.Text ?? "";
        // The word "ready" must be present exactly when the order can be claimed, so showing it
        // too early fails as well as leaving it out.
        Require(
            CommerceContains(progress, $"{order.delivered} / {order.quantity} sold")
                && CommerceContains(progress, "ready") == Game.CanClaimOrder(slot),
            "Order progress and Ready state match actual retail sales.");
        var (track, fill) = (PreferencesDescendant(card, "Order progress track"), PreferencesDescendant(card, "Order progress fill"));
        Require(
            PanelAudit.BarShows(track, fill, order.delivered, order.quantity),
            "The order progress bar represents actual delivered goods and stays bounded.");
        // The picture belongs to the room that makes the recipe, so recipes from one room share
        // the same expected icon.
        Require(
            Drawers.ShowsFamilyArtwork(icon, Economy.RoomForRecipe(order.recipe)),
            $"Order {slot + 1} uses the correct visible item-family artwork.");
    }

    private void CheckCollectAll(OrdersRecipesGlassLayout layout, Node page)
    {
        // The slot number comes from the position in the list, because the claim rule is asked by
        // slot and not by order.
        var ready = State.orders.Where((_, slot) => Game.CanClaimOrder(slot)).ToList();
        Require(
            LabelReads(layout.orderCollectState, page, ready.Count == 0 ? "No rewards ready" : $"Collect all · {ready.Count}"),
            "Collect All displays its availability outside its compact icon.");
        // Gold and essence are summed from the orders, while gems count one for each ready order.
        // Two ready orders worth 40 and 60 gold therefore total 100 gold and 2 gems. With none
        // ready the sums are 0, and the labels must still show that.
        Require(
            LabelReads(layout.orderCollectGold, page, ShopHud.Number(ready.Sum(order => order.goldReward)))
                && LabelReads(layout.orderCollectEssence, page, $"{ready.Sum(order => order.essenceReward)}")
                && LabelReads(layout.orderCollectGems, page, $"{ready.Count}"),
            "Collect All visibly totals actual gold, essence and gems across both order pages.");
        Require(
            FindButton("OrderCollectAllButton").IsInteractable == ready.Count > 0,
            "Collect All enables only when at least one real reward can be claimed.");
    }
}
