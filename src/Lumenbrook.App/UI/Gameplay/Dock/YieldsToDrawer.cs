using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Hides its group while a tall drawer reaches down over the dock, which would otherwise show in slivers around it.</summary>
internal sealed class YieldsToDrawer : Component
{
    public Node dock = null!;

    protected override void OnLateUpdate()
    {
        var reached =
            Node.GetInParents<ShopHud>()?.Popups is { IsOpen: true } popups && popups.Panel.ScreenRect.YMin < dock.ScreenRect.YMax;
        Node.Get<CanvasGroup>()?.Alpha = reached ? 0 : 1;
    }
}
