using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING (the order and recipe artwork is finished, in ShopExperienceHud.Artwork.cs)
public sealed partial class ShopExperienceHud : Component
{
    public Node? offlineOverlay;

    public Node? offlinePanel;

    public Button? collectOfflineButton;

    public bool ModalOpen => offlineOverlay is { ActiveSelf: true };

    public void Initialize(ShopApp owner, ShopHud view)
    {
    }

    public void RefreshPresentation()
    {
    }
}
