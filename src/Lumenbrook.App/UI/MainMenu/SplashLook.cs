using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class SplashLook
{
    public static void Author(Node root)
    {
    }
}
