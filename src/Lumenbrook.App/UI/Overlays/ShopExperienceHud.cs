using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
public sealed class ShopExperienceHud : Component
{
    public Node? offlineOverlay;

    public Node? offlinePanel;

    public Button? collectOfflineButton;

    public Image?[] orderIcons = new Image?[5];

    public Image?[] recipeIcons = new Image?[5];

    public Node?[] recipeProgressFills = new Node?[5];

    public Node?[] recipeProgressTracks = new Node?[5];

    public bool ModalOpen => offlineOverlay is { ActiveSelf: true };

    public void Initialize(ShopApp owner, ShopHud view)
    {
    }

    public void RefreshPresentation()
    {
    }
}
