using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class RoomPicker(ShopHud hud) : ScreenPart(hud)
{
    public bool IsOpen => false;

    public bool IsEntering => false;

    public Node? Drawer => null;

    public Button? CloseButton => null;

    public void Toggle()
    {
    }

    public void Close()
    {
    }

    public override void Refresh()
    {
    }
}
