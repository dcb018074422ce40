/*
 * Author takes a node and leaves it unchanged.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class WorldMapLook
{
    public static void Author(Node root)
    {
    }
}
