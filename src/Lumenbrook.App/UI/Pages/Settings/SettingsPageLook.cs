using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class SettingsPageLook
{
    public static void Author(Node root)
    {
    }
}
