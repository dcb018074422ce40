using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class OrdersPage(ShopHud hud) : PopupPage(hud)
{
    public int OrderPage => 0;

    public void ShowOrderPage(int page)
    {
    }

    public override void Build(UiBuilder ui, Node page)
    {
    }

    public override void Refresh()
    {
    }
}
