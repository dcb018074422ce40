/*
 * Leaves the given root unchanged, as Author has an empty body.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class FeedbackLook
{
    public static void Author(Node root)
    {
    }
}
