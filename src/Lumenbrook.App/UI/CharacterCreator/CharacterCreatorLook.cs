using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class CharacterCreatorLook
{
    public static void Author(Node root)
    {
    }
}
