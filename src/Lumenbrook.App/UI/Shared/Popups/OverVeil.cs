using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Lifts its node out of the drawer's veil, so that it stays bright beside the drawer, and puts it back afterwards.</summary>
internal sealed class OverVeil : Component
{
    private int? home;

    /// <summary>The screen above, which changes only with the stage's structure.</summary>
    private (int Structure, ShopHud? Hud)? found;

    protected override void OnLateUpdate()
    {
        if (found is not { } known || known.Structure != Stage.Structure)
        {
            found = known = (Stage.Structure, Node.GetInParents<ShopHud>());
        }

        if (known.Hud is not { App: not null } hud)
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
