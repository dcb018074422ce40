using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class DecoratePage(ShopHud hud) : PopupPage(hud)
{
    public void Open()
    {
    }

    public override void Build(UiBuilder ui, Node page)
    {
    }

    public override void Refresh()
    {
    }
}
