using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class StationPage(ShopHud hud) : PopupPage(hud)
{
    public Node? UpgradeButton => null;

    public override void Build(UiBuilder ui, Node page)
    {
    }

    public override void Refresh()
    {
    }
}
