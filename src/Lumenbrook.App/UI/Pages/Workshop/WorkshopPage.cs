using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class WorkshopPage(ShopHud hud) : PopupPage(hud)
{
    public void Open(int room)
    {
    }

    public override void Build(UiBuilder ui, Node page)
    {
    }

    public override void Refresh()
    {
    }
}
