/*
 * Creates the focus ring and the tooltip in one stretched layer and hands them to the components
 * that drive them, both hidden at first.
 */
using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The focus ring and the tooltip, which float above the whole design space.</summary>
internal static class PointerAidsLook
{
    public static void Author(Node screen)
    {
        var layer = new Node("Focus and hints", screen).Stretch();
        var ring = new Node("Focus ring", layer).Paint(GlassSprites.Ring, Color.White).Node;
        ring.SetActive(false);
        layer.Add(new FocusRing { ring = ring });

        // Sits on the screen itself because WithHint searches a button's ancestors for it, and has
        // to exist before those buttons get their hints.
        var presenter = screen.Add<ShopTooltipPresenter>();
        presenter.panel = new Node("Tooltip", layer).AsGlass(GlassSprites.Card, Kit.Palette.ink);
        // Paint reuses the image that AsGlass added, so this swaps its sprite and colour but keeps
        // the edge and shadow.
        presenter.panel.Paint(GlassSprites.Plate, Kit.Palette.ink.WithAlpha(0.97f));
        presenter.label = presenter.panel.AddLabel("Tooltip text", "", default, TextRole.Body, alignment: TextAlignment.MiddleCenter);
        presenter.label.HorizontalOverflow = HorizontalOverflow.Overflow;
        presenter.label.VerticalOverflow = VerticalOverflow.Overflow;
        presenter.label.Node.Stretch().SizeDelta = new Vector2(-32, -20);
        presenter.Hide();
    }
}
