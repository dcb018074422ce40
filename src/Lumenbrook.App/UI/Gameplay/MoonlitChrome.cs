using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class MoonlitChrome(ShopHud hud) : ScreenPart(hud)
{
    public override void Refresh()
    {
    }
}
