using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class RecipesPageLook
{
    public static void Author(Node root)
    {
    }
}
