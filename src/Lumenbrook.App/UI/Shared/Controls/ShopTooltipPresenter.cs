using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Shows a screen's one tooltip beside the control it explains, on the side that faces the middle of the screen.</summary>
public sealed class ShopTooltipPresenter : Component
{
    private const float Distance = 14;
    private const float EdgeMargin = 16;

    public Node? panel;

    /// <summary>Stretched over the panel, less its padding, so that the panel can be sized to the text.</summary>
    public Label? label;

    private ShopIconHint? current;

    public void Show(ShopIconHint owner)
    {
        if (panel?.Parent is not { } parent || label == null || !IsAllowed(owner))
        {
            return;
        }

        current = owner;
        label.Text = owner.Description;
        panel.SizeDelta = new Vector2(label.PreferredWidth, label.PreferredHeight) - label.Node.SizeDelta;
        panel.SetActive(true);
        panel.BringToFront();

        var beside = parent.ToLocal(owner.Node.ScreenRect);
        var offset = (beside.Width / 2) + (panel.Size.X / 2) + Distance;
        var center = beside.Center + new Vector2(beside.Center.X < parent.Rect.Center.X ? offset : -offset, 0);
        panel.CenterOn(ShopPopupLayout.ClampCenter(center, panel.Size, parent.Rect.Inflate(-EdgeMargin, -EdgeMargin)));
    }

    /// <summary>A hint hides only its own tooltip; without one, whatever shows is hidden.</summary>
    public void Hide(ShopIconHint? owner = null)
    {
        if (owner == null || owner == current)
        {
            current = null;
            panel?.SetActive(false);
        }
    }

    protected override void OnCreate() => Hide();

    protected override void OnDisable() => Hide();

    /// <summary>Withdraws a tooltip that may no longer show, and keeps one that may on top of what opened since.</summary>
    protected override void OnLateUpdate()
    {
        if (current == null)
        {
            return;
        }

        if (current.IsActiveAndEnabled && IsAllowed(current))
        {
            panel?.BringToFront();
        }
        else
        {
            Hide();
        }
    }

    private bool IsAllowed(ShopIconHint owner) => Node.Get<ShopHud>()?.AllowsHint(owner.Node) == true;
}
