using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class FlowPageLook
{
    public static void Author(Node root)
    {
    }
}
