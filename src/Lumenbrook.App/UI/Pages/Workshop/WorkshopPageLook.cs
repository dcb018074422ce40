using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class WorkshopPageLook
{
    public static void Author(Node root)
    {
    }
}
