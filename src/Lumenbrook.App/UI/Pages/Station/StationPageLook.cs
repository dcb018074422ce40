using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class StationPageLook
{
    public static void Author(Node root)
    {
    }
}
