/*
 * Shows one order slot and keeps it in step with the game state. Build creates the plain nodes,
 * and the constructor then finds them by name, so a card must exist with the right claim button
 * name before an OrderCard is made for it. Refresh writes the shared texts first and finishes with
 * ShowGlass or ShowPlain, depending on which layout is present. Those two read what ShowClaim has
 * just set on the button and its label, so they have to come after it.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The card of one order slot: what is asked for, how much of it has sold, and what it pays.</summary>
internal sealed class OrderCard(ShopHud hud, Node card, int slot) : ScreenPart(hud)
{
    private readonly Label customer = card.Part<Label>("Customer");
    private readonly Label product = card.Part<Label>("Requested product");
    private readonly Label progress = card.Part<Label>("Order progress");
    private readonly Label reward = card.Part<Label>("Order reward");
    private readonly Label action = card.Part(ClaimName(slot)).Part<Label>("Label");
    private readonly Button button = card.Part<Button>(ClaimName(slot));
    private readonly Node fill = card.Part("Order progress fill");
    private readonly Node track = card.Part("Order progress track");
    private readonly Image frame = card.GetOrAddComponent<Image>();

    /// <summary>
    /// Looked up on each use, so the card follows whatever order the slot holds now and keeps no
    /// reference to an earlier one.
    /// </summary>
    private CustomerOrderState Order => State.orders[slot];

    public static string NodeName(int slot) => $"Customer order {slot}";

    public static string ClaimName(int slot) => $"OrderClaim{slot}Button";

    public static Node Build(UiBuilder ui, Node page, int slot, ShopUiPalette palette, Action claim)
    {
        // Slots 0, 1 and 2 start at 0, 164 and 328. With a height of 151 that leaves 13 between
        // cards, and the last ends at 479.
        var card = ui.Frame(page, NodeName(slot), (0, 164 * slot, 584, 151), palette.raised);
        ui.Label(card, "Customer", "", (16, 11, 548, 22), 15, palette.gold, display: true);
        ui.Label(card, "Requested product", "", (16, 36, 550, 28), 22, palette.paper, display: true);
        ui.Label(card, "Order progress", "", (17, 69, 340, 24), 15, palette.paper);
        ui.Box(card, "Order progress track", (16, 100, 342, 5), palette.ink);
        // Starts with no width and lies exactly on the track; ShowProgress sets how far it
        // reaches.
        ui.Box(card, "Order progress fill", (16, 100, 0, 5), palette.mint);
        ui.Label(card, "Order reward", "", (17, 108, 340, 42), 14, palette.gold);
        ui.Button(card, ClaimName(slot), "", (380, 78, 188, 56), palette.gold, claim, titleSize: 14);
        return card;
    }

    public void SetShown(bool shown) => card.SetActive(shown);

    public override void Refresh()
    {
        var ready = Game.CanClaimOrder(slot);
        var moonlit = Glass<ShopMoonlitGlassLayout>();
        var glass = Glass<OrdersRecipesGlassLayout>();
        customer.Text = Order.customer.ToUpperInvariant();
        customer.SetActive(moonlit == null);
        product.Text = Game.ProductName(Order.recipe);
        ShowProgress(ready, moonlit != null, glass != null);
        ShowRewards(ready, moonlit);
        ShowClaim(ready, moonlit != null);
        if (glass != null)
        {
            ShowGlass(ready, glass);
        }
        else
        {
            ShowPlain(ready);
        }
    }

    private void ShowProgress(bool ready, bool moonlit, bool glass)
    {
        // The first matching arm wins, so glass goes before moonlit: a ready order reads " ·
        // Ready" under glass, gets no extra word under moonlit alone, and " · Ready!" with
        // neither.
        var (state, color) = ready switch
        {
            true when glass => (" · Ready", Palette.mint),
            true => (moonlit ? "" : " · Ready!", Palette.mint),
            false => ("", glass || moonlit ? Palette.muted : Palette.paper),
        };
        progress.Write($"{Order.delivered} / {Order.quantity} sold{state}", color);
        // The cast keeps the fraction, so 3 of 4 gives 0.75, and Max keeps a quantity of 0 from
        // becoming the divisor.
        fill.Fill(track, (double)Order.delivered / Math.Max(1, Order.quantity));
    }

    private void ShowRewards(bool ready, ShopMoonlitGlassLayout? moonlit)
    {
        var gold = ShopText.Number(Order.goldReward);
        if (moonlit == null)
        {
            // Once the order is ready the claim button names the gold, so the line drops it. With
            // 500 gold and 3 essence, "500 gold" above "+3 research · +1 gem" becomes "Also +3
            // research · +1 gem".
            reward.Text = (ready ? "Also " : gold + " gold\n") + $"+{Order.essenceReward} research · +1 gem";
            return;
        }

        // The single & runs all three writes. With && the first missing label would leave the
        // later ones unwritten.
        var hasFigures = WriteReward(moonlit.orderGoldRewards, gold)
            & WriteReward(moonlit.orderEssenceRewards, $"{Order.essenceReward}")
            & WriteReward(moonlit.orderGemRewards, "1");
        // The one-line text stays as the fallback when even one of the three figures has no label
        // for this slot.
        reward.SetActive(!hasFigures);
        reward.Text = $"{gold} gold · {Order.essenceReward} essence · 1 gem";
    }

    /// <summary>False when the layout has no such label for this card.</summary>
    private bool WriteReward(Label[] labels, string text)
    {
        var label = labels.ElementAtOrDefault(slot);
        label?.Text = text;
        return label != null;
    }

    private void ShowClaim(bool ready, bool moonlit)
    {
        button.Interactable = ready;
        // Under moonlit an unfinished order has no claim button at all; elsewhere the button stays
        // visible but disabled.
        button.SetActive(ready || !moonlit);
        var text = moonlit ? "Claim" : ready ? $"Claim {ShopText.Number(Order.goldReward)} gold" : "Keep selling";
        action.Write(text, ready ? Palette.ink : Palette.muted);
    }

    private void ShowPlain(bool ready)
    {
        frame.Color = Palette.raised;
        button.SetBackground(ready ? Palette.mint : Palette.panel);
        // Takes the colour that ShowClaim has just written to the label, so icon and text match.
        button.SetCompactIconColor(action.Color);
    }

    private void ShowGlass(bool ready, OrdersRecipesGlassLayout glass)
    {
        action.SetActive(false);
        frame.Color = GlassColors.Card;
        button.SetBackground(GlassColors.Button);
        // These arrays are indexed without a bounds check, unlike the reward labels, so the layout
        // needs an entry for each slot that has a card.
        glass.orderClaimIcons[slot].Color = ready ? Palette.mint : Palette.muted;
        glass.orderPictures[slot].SetIcon(ShopUiIcons.ProductKey(Order.recipe));
        glass.orderRoomNames[slot].Text = ShopRooms.CraftNames[Economy.RoomForRecipe(Order.recipe)];
        glass.orderReadyMarks[slot].SetActive(ready);
        // Follows the button's own state rather than ready, so the waiting mark appears only where
        // ShowClaim has hidden the button and the two never overlap.
        glass.orderWaitingMarks[slot].SetActive(!button.Node.ActiveSelf);
    }
}
