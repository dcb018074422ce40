using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The card that shows a tapped station before its page opens.</summary>
public sealed class ShopStationSelection : Component
{
    public Node panel = null!;
    public Label title = null!;
    public Label level = null!;
    public Label details = null!;
    public Button upgradeButton = null!;
    public Button workshopButton = null!;
    public Button closeButton = null!;
}
