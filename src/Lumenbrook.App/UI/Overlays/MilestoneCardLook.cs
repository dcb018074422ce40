/*
 * Adds no card to the root, as Author has an empty body.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class MilestoneCardLook
{
    public static void Author(Node root)
    {
    }
}
