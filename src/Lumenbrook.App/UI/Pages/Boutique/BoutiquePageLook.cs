using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class BoutiquePageLook
{
    public static void Author(Node root)
    {
    }
}
