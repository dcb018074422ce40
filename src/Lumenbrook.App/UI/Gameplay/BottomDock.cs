/*
 * Takes part in the screen's refresh without changing anything, since Refresh is empty.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class BottomDock(ShopHud hud) : ScreenPart(hud)
{
    public override void Refresh()
    {
    }
}
