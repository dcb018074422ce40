using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
public sealed class ShopTutorial : Component
{
    public Node? ActiveGuide => null;

    internal Button? GuideAction => null;

    public void Initialize(ShopApp owner, ShopHud screen)
    {
    }

    public void CreateAuthoringLayout(ShopHud screen)
    {
    }

    public void Refresh()
    {
    }
}
