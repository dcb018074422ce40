/*
 * Offers an Author step that leaves the given node unchanged.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class HeaderLook
{
    public static void Author(Node root)
    {
    }
}
