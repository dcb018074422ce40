using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The fifth market's marker and route, and the badge button, which every world map must have.</summary>
public sealed class ShopWorldMapExpansion : Component
{
    public Button locationButton = null!;
    public Button achievementButton = null!;
    public Label locationLabel = null!;
    public Label achievementAction = null!;
    public Image[] route = [];
}
