using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class MainMenuLook
{
    public static void Author(Node root)
    {
    }
}
