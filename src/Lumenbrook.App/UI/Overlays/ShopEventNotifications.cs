/*
 * Never shows a card: IsShowing is constantly false, and Initialize and Clear do nothing.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
public sealed class ShopEventNotifications : Component
{
    public bool IsShowing => false;

    public void Initialize(ShopApp owner, ShopHud view)
    {
    }

    public void Clear(bool preservePendingOrder)
    {
    }
}
