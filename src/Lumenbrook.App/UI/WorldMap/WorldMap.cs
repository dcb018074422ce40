using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class WorldMap(ShopHud hud) : ScreenPart(hud)
{
    public Node? Root => null;

    public Button? BackButton => null;

    public void BuildWorldMap(UiBuilder ui)
    {
    }

    public void Open()
    {
    }

    public void OpenAt(int location)
    {
    }

    public void Close()
    {
    }

    public override void Refresh()
    {
    }
}
