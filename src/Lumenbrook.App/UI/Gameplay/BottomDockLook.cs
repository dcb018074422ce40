/*
 * Offers an authoring step that leaves the given node unchanged.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class BottomDockLook
{
    public static void Author(Node root)
    {
    }
}
