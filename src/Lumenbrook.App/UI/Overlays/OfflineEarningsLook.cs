/*
 * Builds no window on the root, as Author is empty.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class OfflineEarningsLook
{
    public static void Author(Node root)
    {
    }
}
