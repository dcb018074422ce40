using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class ManagersPageLook
{
    public static void Author(Node root)
    {
    }
}
