/*
 * Holds one authoring step, which leaves its node unchanged.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class FloorLook
{
    public static void Author(Node root)
    {
    }
}
