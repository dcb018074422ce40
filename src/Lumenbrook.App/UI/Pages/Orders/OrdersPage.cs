/*
 * Runs the orders drawer. Build makes the first three cards, and Initialize, which has to come
 * after it, adds the extra cards and the pager and collect-all buttons when ShopV017Controls is
 * present. A card's index in orderCards is its slot number, and paging, claiming and the reward
 * totals all rely on that. Changing page stores OrderPage and refreshes the hud; Refresh then
 * rewrites all the cards and shows those of the current page.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The customers' orders on two pages of cards, with what claiming them all pays and unlocks.</summary>
internal sealed class OrdersPage(ShopHud hud) : PopupPage(hud)
{
    public const int CardsPerPage = 3;
    /// <summary>
    /// A fixed count, so the order slots have to fit on two pages of three: at most 6.
    /// </summary>
    private const int PageCount = 2;
    private const int LastPage = PageCount - 1;

    private static readonly Color IdleCollectButton = GlassColors.Card.WithAlpha(0.55f);

    private readonly List<OrderCard> orderCards = [];
    private Label ordersSummary = null!;
    /// <summary>
    /// Stays null when the hud has no such controls; the page then has just its three built cards
    /// and no paging.
    /// </summary>
    private ShopV017Controls? controls;

    public int OrderPage { get; private set; }

    public void ShowOrderPage(int page)
    {
        OrderPage = Math.Clamp(page, 0, LastPage);
        Hud.Refresh();
    }

    public override void Build(UiBuilder ui, Node page)
    {
        foreach (var slot in Enumerable.Range(0, CardsPerPage))
        {
            // Each pass of foreach has its own slot variable, so each claim action keeps the
            // number of its own card.
            orderCards.Add(new OrderCard(Hud, OrderCard.Build(ui, page, slot, Palette, () => Claim(slot)), slot));
        }

        ordersSummary = ui.Label(page, "Orders summary", "", (2, 497, 376, 43), 13, Palette.muted);
        ui.Button(page, "OrderRecipeBookButton", "RARE RECIPE BOOK", (390, 497, 194, 43), Palette.lilac, OpenRecipeBook, titleSize: 13);
    }

    public override void Initialize()
    {
        controls = Hud.Node.Get<ShopV017Controls>();
        if (controls == null)
        {
            return;
        }

        controls.orderCollectAllButton.Clicked += () => Hud.Perform(() => App.Act(ShopAction.AllOrders));
        controls.orderPreviousButton.Clicked += () => ShowOrderPage(OrderPage - 1);
        controls.orderNextButton.Clicked += () => ShowOrderPage(OrderPage + 1);
        foreach (var card in controls.extraOrderCards)
        {
            // The count before the Add below is the next free slot: after three built cards the
            // first extra one gets 3. The local copy also fixes the number for the click handler,
            // as Count goes on growing.
            var slot = orderCards.Count;
            card.Part<Button>(OrderCard.ClaimName(slot)).Clicked += () => Hud.Perform(() => Claim(slot));
            orderCards.Add(new OrderCard(Hud, card, slot));
        }
    }

    public override void Refresh()
    {
        var ready = Game.ReadyOrderCount();
        ShowHeading(ready);
        // Cards on the other page are refreshed too, so they are up to date before paging shows
        // them.
        orderCards.ForEach(card => card.Refresh());
        Hud.Experience?.ShowOrderIcons(Game);
        ordersSummary.Text = NextRareRecipe() + "\n" + NextDecoration();
        if (controls != null)
        {
            RefreshOrderPagination(controls);
            ShowCollectAll(controls, ready);
        }
    }

    private void Claim(int slot) => App.Act(ShopAction.Order, slot);

    private void OpenRecipeBook() => Hud.OpenPage(ShopHud.Page.Recipes);

    private void ShowHeading(int ready)
    {
        if (!Hud.UsesMoonlitGlassLayout)
        {
            SetHeading("CUSTOMER ORDERS", "Sell matching goods, then claim your rewards.");
            return;
        }

        SetHeading("Customer orders", ready switch
        {
            0 => "Sell matching goods to complete requests",
            1 => "1 reward ready",
            _ => $"{ready} rewards ready",
        });
    }

    private string NextRareRecipe()
    {
        // Only the first room still locked is reported: with rooms 0 and 1 learned, the line gives
        // the target for room 2.
        for (var room = 0; room < Economy.RoomCount; room++)
        {
            if (!Game.IsRareRecipeUnlocked(room))
            {
                return $"Rare recipe: {State.completedOrders} / {Game.RareDiscoveryTarget(room)} orders";
            }
        }

        return $"{State.completedOrders} orders claimed · all rare recipes learned";
    }

    /// <summary>
    /// A target of zero or less means that no decoration is left to earn; 1 has its own arm for the
    /// singular "order".
    /// </summary>
    private string NextDecoration() => Game.NextDecorOrderTarget() switch
    {
        <= 0 => "All order decorations collected",
        1 => $"{Game.NextDecorOrderName()} at 1 order",
        var target => $"{Game.NextDecorOrderName()} at {target} orders",
    };

    private void RefreshOrderPagination(ShopV017Controls pager)
    {
        var first = OrderPage * CardsPerPage;
        // The last page may be only partly filled. With 5 slots, page 1 has first 3 and end 5, and
        // reads "Orders 4–5 of 5".
        var end = Math.Min(first + CardsPerPage, Economy.OrderSlotCount);
        var readyElsewhere = 0;
        for (var slot = 0; slot < orderCards.Count; slot++)
        {
            var shown = slot >= first && slot < end;
            orderCards[slot].SetShown(shown);
            // Counts finished orders that the player can't see from this page, for the label's
            // second line.
            readyElsewhere += !shown && Game.CanClaimOrder(slot) ? 1 : 0;
        }

        pager.orderPageLabel.Text = $"Orders {first + 1}–{end} of {Economy.OrderSlotCount}   ·   {OrderPage + 1}/{PageCount}"
            + (readyElsewhere > 0 ? $"\n{readyElsewhere} ready on other page" : "");
        new PageArrows(pager.orderPreviousButton, pager.orderNextButton).Show(OrderPage, PageCount);
        Glass<OrdersRecipesGlassLayout>()?.orderTip.SetActive(OrderPage == LastPage);
    }

    private void ShowCollectAll(ShopV017Controls bar, int ready)
    {
        // Sums what is ready on both pages, as collecting takes all the orders and not just those
        // in view.
        var (gold, essence) = ReadyRewards();
        var glass = Glass<OrdersRecipesGlassLayout>();
        var total = Glass<ShopMoonlitGlassLayout>()?.orderCollectTotal;
        total?.Text = ShopText.Number(gold);
        total?.SetActive(glass == null);
        bar.orderCollectAllButton.Interactable = ready > 0;
        // Written even when the glass layout hides this label, because RefreshOrdersRecipesOrders
        // copies its text into the glass state line.
        bar.orderCollectAllLabel.Text = ready > 0 ? $"Collect all · {ready}" : "Collect all";
        bar.orderCollectAllLabel.SetActive(glass == null);
        if (glass != null)
        {
            RefreshOrdersRecipesOrders(glass, bar, ready, gold, essence);
        }
    }

    private void RefreshOrdersRecipesOrders(OrdersRecipesGlassLayout glass, ShopV017Controls bar, int ready, double gold, long essence)
    {
        glass.orderCollectState.Write(
            ready > 0 ? bar.orderCollectAllLabel.Text : "No rewards ready", ready > 0 ? Palette.paper : Palette.muted);
        glass.orderCollectGold.Text = ShopText.Number(gold);
        glass.orderCollectEssence.Text = $"{essence}";
        // Each order pays one gem, so the number of ready orders is also the gem total.
        glass.orderCollectGems.Text = $"{ready}";
        glass.orderCollectIcon.Color = ready > 0 ? Palette.mint : Palette.muted;
        bar.orderCollectAllButton.SetBackground(ready > 0 ? GlassColors.Selected : IdleCollectButton);
    }

    private (double Gold, long Essence) ReadyRewards()
    {
        var (gold, essence) = (0.0, 0L);
        // Goes by the cards rather than the slot constant, so without the extra controls only the
        // three built slots are counted.
        for (var slot = 0; slot < orderCards.Count; slot++)
        {
            if (Game.CanClaimOrder(slot))
            {
                gold += State.orders[slot].goldReward;
                essence += State.orders[slot].essenceReward;
            }
        }

        return (gold, essence);
    }
}
