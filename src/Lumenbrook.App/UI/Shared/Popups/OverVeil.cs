using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Lifts its node out of the drawer's veil, so that it stays bright beside the drawer, and puts it back afterwards.</summary>
internal sealed class OverVeil : Component
{
    private int? home;

    /// <summary>The screen above.</summary>
    private (int Structure, ShopHud? Found)? found;

    protected override void OnLateUpdate()
    {
        if (Remember(ref found, static node => node.GetInParents<ShopHud>()) is not { App: not null } hud)
        {
            return;
        }

        if (hud.ActivePopup == hud.Popups.Panel && hud.Popups.Panel.Parent is { } veil)
        {
            if (Node.SiblingIndex < veil.SiblingIndex)
            {
                home ??= Node.SiblingIndex;
                Node.SetSiblingIndex(veil.SiblingIndex);
            }
        }
        else if (home is { } index)
        {
            Node.SetSiblingIndex(index);
            home = null;
        }
    }
}
