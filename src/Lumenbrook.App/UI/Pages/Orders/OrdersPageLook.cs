using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class OrdersPageLook
{
    public static void Author(Node root)
    {
    }
}
