using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class DecoratePageLook
{
    public static void Author(Node root)
    {
    }
}
