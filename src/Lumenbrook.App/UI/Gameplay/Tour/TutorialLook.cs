using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class TutorialLook
{
    public static void Author(Node root)
    {
    }
}
