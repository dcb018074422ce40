using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The card that announces milestones.</summary>
public sealed class ShopEventNotifications : Component
{
    public void Initialize(ShopApp owner, ShopHud view)
    {
    }
}
