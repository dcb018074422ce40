using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Hides its group while a tall drawer reaches down over the dock, which would otherwise show in slivers around it.</summary>
internal sealed class YieldsToDrawer : Component
{
    public Node dock = null!;

    /// <summary>The screen above and the group hidden.</summary>
    private (int Structure, (ShopHud? Hud, CanvasGroup? Group) Found)? found;

    protected override void OnLateUpdate()
    {
        var (hud, group) = Remember(ref found, static node => (node.GetInParents<ShopHud>(), node.Get<CanvasGroup>()));
        var reached = hud?.Popups is { IsOpen: true } popups && popups.Panel.ScreenRect.YMin < dock.ScreenRect.YMax;
        group?.Alpha = reached ? 0 : 1;
    }
}
