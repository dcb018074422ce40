using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Hides its group while a tall drawer reaches down over the dock, which would otherwise show in slivers around it.</summary>
internal sealed class YieldsToDrawer : Component
{
    public Node dock = null!;

    /// <summary>The screen above and the group hidden, which change only with the stage's structure.</summary>
    private (int Structure, ShopHud? Hud, CanvasGroup? Group)? found;

    protected override void OnLateUpdate()
    {
        if (found is not { } known || known.Structure != Stage.Structure)
        {
            found = known = (Stage.Structure, Node.GetInParents<ShopHud>(), Node.Get<CanvasGroup>());
        }

        var reached = known.Hud?.Popups is { IsOpen: true } popups && popups.Panel.ScreenRect.YMin < dock.ScreenRect.YMax;
        known.Group?.Alpha = reached ? 0 : 1;
    }
}
