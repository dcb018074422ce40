using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class GoalsPageLook
{
    public static void Author(Node root)
    {
    }
}
