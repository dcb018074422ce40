using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal static class RoomPickerLook
{
    public static void Author(Node root)
    {
    }
}
