using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class SettingsPage(ShopHud hud) : PopupPage(hud)
{
    public void OpenPolicy(string page)
    {
    }

    public override void Build(UiBuilder ui, Node page)
    {
    }

    public override void Refresh()
    {
    }
}
