/*
 * Fills the header's place among the screen parts: building and refreshing add nothing, and
 * GetRoomButton returns null.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class ShopHeader(ShopHud hud) : ScreenPart(hud)
{
    public Node? GetRoomButton(int room) => null;

    public void BuildHeader(UiBuilder ui)
    {
    }

    public void BuildNavigation(UiBuilder ui)
    {
    }

    public override void Refresh()
    {
    }
}
