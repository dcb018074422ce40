using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The two arrows that lead from room to room.</summary>
public sealed class ShopRoomNavigation : Component
{
    public Button previousButton = null!;
    public Button nextButton = null!;
}
