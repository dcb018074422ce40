using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class HelpPageLook
{
    public static void Author(Node root)
    {
    }
}
