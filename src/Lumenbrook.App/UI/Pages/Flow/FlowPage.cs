using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class FlowPage(ShopHud hud) : PopupPage(hud)
{
    public override void Build(UiBuilder ui, Node page)
    {
    }

    public override void Refresh()
    {
    }
}
