using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class CharacterCreator(ShopHud hud) : ScreenPart(hud)
{
    public Node? Root => null;

    public Button? BackButton => null;

    public void BuildCharacterCreator(UiBuilder ui)
    {
    }

    public void Open()
    {
    }

    public void Close()
    {
    }

    public override void Refresh()
    {
    }
}
