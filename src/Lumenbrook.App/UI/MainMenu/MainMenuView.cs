using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
public sealed class MainMenuView : Component
{
    public Node Root => Node;

    public Button? PlayButton => null;

    public bool HasRequiredBindings => true;

    public void CreateDefaultLayout()
    {
    }

    public void Initialize(ShopHud host)
    {
    }

    public void RefreshView()
    {
    }

    public void DisposeView()
    {
    }
}
