/*
 * Adds no notice lines to the root, as Author is empty.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class NoticeLook
{
    public static void Author(Node root)
    {
    }
}
