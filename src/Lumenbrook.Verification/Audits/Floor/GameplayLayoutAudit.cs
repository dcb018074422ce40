/*
 * Measures the gameplay screen in its moonlit layout: the room arrows, the drawers for orders and
 * upgrades, and the rewards on the order cards. Sizes and positions are compared in screen space
 * with the safe area, mostly as shares of it, so the limits grow with the display. The arrow glyph
 * check is shared by the room arrows and the page buttons of the orders drawer. The edge and
 * drawer checks return at once under another layout, while the reward check requires the moonlit
 * one. A drawer must be open before it is checked, and the reward check reads the order page that
 * the HUD has selected.
 */
namespace Lumenbrook.QA;

/// <summary>The promises of the moonlit gameplay screen: arrows at the edges, compact drawers, and rewards that can be read.</summary>
internal sealed class GameplayLayoutAudit : CheckFamily
{
    /// <summary>
    /// Caps the share below on wide screens: a safe area 1000 wide allows a gap of 60, and from
    /// about 1334 the limit stays at 80.
    /// </summary>
    private const float WidestEdgeGap = 80;
    private const float EdgeGapShare = 0.06f;
    private const float MiddleShare = 0.16f;
    private const float SmallestArrowWidth = 40;
    private const float SmallestArrowHeight = 44;
    private const float DrawerWidthShare = 0.42f;
    private const float DrawerHeightShare = 0.92f;

    public void GlassCheckScreenEdges()
    {
        if (!UsesMoonlitGlassLayout)
        {
            return;
        }

        var arrows = Hud.Node.Get<ShopRoomNavigation>();
        Require(arrows is { previousButton: not null, nextButton: not null }, "The screen-edge checks find both authored room arrows.");
        // Each gap is measured inward from the arrow's own side, so it is positive inside the safe
        // area on the left and on the right alike.
        CheckEdgeArrow(arrows.previousButton, arrows.previousButton.Node.ScreenRect.XMin - GlassSafeArea.XMin);
        CheckEdgeArrow(arrows.nextButton, GlassSafeArea.XMax - arrows.nextButton.Node.ScreenRect.XMax);
    }

    public void GlassCheckArrowGlyph(Button button)
    {
        var chevron = ShopUiIcons.Load("chevron-right");
        // Both directions use the one right-pointing sprite, so a previous button is searched for
        // the same image as a next button.
        var glyphs = button.Node.All<Image>().FindAll(image => image is { Enabled: true, Sprite: not null } && image.Sprite == chevron);
        foreach (var glyph in glyphs)
        {
            Require(
                glyph.Node.ScreenRect is { HasArea: true } artwork && GlassMenuInside(artwork, button.Node.ScreenRect),
                $"{button.Name} keeps its mirrored arrow artwork centered within its actual control.");
        }

        // The loop above accepts an empty list, so a button without any glyph is caught only here.
        Require(glyphs.Count > 0, $"{button.Name} uses the authored arrow glyph.");
    }

    /// <summary>The open popup must be the orders drawer on the left, or else the upgrade drawer on the right.</summary>
    public void GlassCheckDrawer(bool left)
    {
        if (!UsesMoonlitGlassLayout)
        {
            return;
        }

        var panel = Hud.ActivePopup ?? throw new InvalidOperationException("No drawer is open.");
        CheckDrawerPlace(panel.ScreenRect, left);
        PanelAudit.GlassCheckNavigationHidden("an open drawer");
        PanelAudit.GlassCheckModalEdges(PopupBackdrop, "The drawer backdrop");
        Require(
            !HasActiveButton("NextGoalButton") && !HasActiveButton("CollectAllOrdersButton"),
            "The focused drawer hides the next-goal prompt and duplicate wallet claim action.");
        // Page buttons are looked up for the orders drawer only; the upgrade drawer is not asked
        // for any.
        if (left)
        {
            GlassCheckArrowGlyph(FindButton("OrderPreviousPageButton"));
            GlassCheckArrowGlyph(FindButton("OrderNextPageButton"));
        }

        // One pixel more than every containment rule allows.
        var lenientBounds = panel.ScreenRect.Inflate(1, 1);
        foreach (var button in EnabledButtons(panel))
        {
            Require(GlassMenuInside(button.Node.ScreenRect, lenientBounds), $"{button.Name} stays inside its compact drawer.");
        }
    }

    public void GlassCheckOrderRewards()
    {
        var layout = Hud.Node.Get<ShopMoonlitGlassLayout>();
        Require(layout != null, "The order reward checks find the authored Moonlit layout.");
        // Keeps the slots of the page on show, as the others have no visible labels to read. With
        // three orders to a page, slots 3 to 5 would belong to page 1.
        foreach (var slot in Enumerable.Range(0, OrderSlotCount).Where(slot => slot / OrdersPerPage == Hud.OrderPage))
        {
            var order = State.orders[slot];
            // The number after the slot only names the reward in messages: 0 for gold, 1 for
            // essence, 2 for gems. Gold goes through the HUD's own formatter, so the expected text
            // follows its way of writing numbers.
            CheckReward(slot, 0, layout.orderGoldRewards, ShopHud.Number(order.goldReward));
            CheckReward(slot, 1, layout.orderEssenceRewards, $"{order.essenceReward}");
            CheckReward(slot, 2, layout.orderGemRewards, "1");
        }
    }

    private void CheckEdgeArrow(Button arrow, float edgeGap)
    {
        // A hidden arrow has no place to hold, so it passes without being measured.
        if (!arrow.Node.ActiveInHierarchy)
        {
            return;
        }

        var (safe, control) = (GlassSafeArea, arrow.Node.ScreenRect);
        ControlAudit.V017CheckSafeControl(arrow);
        // The lower bound allows one pixel beyond the safe area, for rounding.
        Require(
            edgeGap >= -1 && edgeGap <= Math.Min(WidestEdgeGap, EdgeGapShare * safe.Width),
            $"{arrow.Name} hugs its actual display edge instead of the old bottom-right selector position.");
        // Measured between centers, up or down: on a safe area 720 high the arrow may lie 115.2
        // from the middle.
        Require(
            Math.Abs(control.Center.Y - safe.Center.Y) <= MiddleShare * safe.Height,
            $"{arrow.Name} sits near the middle of its edge, clear of the resource bar and bottom dock.");
        Require(
            control is { Width: >= SmallestArrowWidth, Height: >= SmallestArrowHeight },
            $"{arrow.Name} retains a usable screen-space control behind its smaller arrow icon.");
        GlassCheckArrowGlyph(arrow);
    }

    private void CheckDrawerPlace(Rect drawer, bool left)
    {
        var safe = GlassSafeArea;
        Require(GlassMenuInside(drawer, safe), $"The compact {(left ? "Orders" : "Upgrade")} drawer fits the display safe area.");
        Require(
            PanelAudit.LiesOnSide(drawer, left),
            $"The {(left ? "Orders drawer opens from the left" : "Upgrade drawer opens from the right")}.");
        // On a safe area of 1280 by 720 this allows a drawer of at most 537.6 by 662.4.
        Require(
            drawer.Width <= DrawerWidthShare * safe.Width && drawer.Height <= DrawerHeightShare * safe.Height,
            "The compact drawer leaves the shop visible and avoids a full-height wall of UI.");
    }

    private void CheckReward(int slot, int reward, Label[] labels, string expected)
    {
        // A missing entry gives null, which the next check reports as a failed order instead of an
        // index error.
        var label = labels.ElementAtOrDefault(slot);
        var number = slot + 1;
        Require(
            label is { IsActiveAndEnabled: true } && label.Text == expected,
            $"Order {number} shows its real numeric reward {reward} beside its icon.");
        // The text can be right and still be cut off when drawn, so the glyphs are counted too.
        // Spaces draw none: "1 250" needs four.
        Require(
            label.Layout.VisibleGlyphCount >= expected.Count(character => !char.IsWhiteSpace(character)),
            $"Order {number} renders every numeric reward glyph at {Host.Screen.Width}×{Host.Screen.Height}.");
        // The card is found as the parent of the claim button, so that button must stay a direct
        // child of its card.
        Require(
            GlassAuthoredButton($"OrderClaim{slot}Button").Node.Parent is { } card
                && GlassMenuInside(label.Node.ScreenRect, card.ScreenRect),
            $"Order {number} keeps reward {reward} within its compact card.");
    }
}
