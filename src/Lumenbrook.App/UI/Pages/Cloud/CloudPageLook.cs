using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class CloudPageLook
{
    public static void Author(Node root)
    {
    }
}
