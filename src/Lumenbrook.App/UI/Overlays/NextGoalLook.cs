/*
 * Adds no goal chip to the root, as Author is empty.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class NextGoalLook
{
    public static void Author(Node root)
    {
    }
}
