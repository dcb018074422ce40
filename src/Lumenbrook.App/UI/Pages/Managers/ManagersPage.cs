using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class ManagersPage(ShopHud hud) : PopupPage(hud)
{
    public int ManagerPage => 0;

    public void ShowManagerPage(int page)
    {
    }

    public override void Build(UiBuilder ui, Node page)
    {
    }

    public override void Refresh()
    {
    }
}
