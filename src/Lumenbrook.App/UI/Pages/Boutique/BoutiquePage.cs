using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class BoutiquePage(ShopHud hud) : PopupPage(hud)
{
    public void OpenCosmeticBundles()
    {
    }

    public override void Build(UiBuilder ui, Node page)
    {
    }

    public override void Refresh()
    {
    }
}
