/*
 * Links the authored slots with the parts that use them. The look classes fill the public fields,
 * Initialize then creates the parts, and RefreshPresentation passes each refresh on to them in
 * array order.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Holds the authored next-goal chip and welcome-back window, and the parts that drive them.</summary>
public sealed partial class ShopExperienceHud : Component
{
    public Button? nextGoalButton;
    public Label? nextGoalTitle;
    public Label? nextGoalDetail;
    public Image? nextGoalPicture;

    /// <summary>A child of its track.</summary>
    public Image? nextGoalFill;

    public Node? offlineOverlay;
    public Node? offlinePanel;
    public Label? offlineDuration;
    public Label? offlineGold;
    public Label? offlineDetails;
    public Label? offlineStatus;
    public Label? offlineSold;
    public Label? offlineCrafted;
    public Label? offlineGathered;
    public Button? collectOfflineButton;

    private ScreenPart[] parts = [];

    /// <summary>
    /// Reads the overlay's own active flag, which OfflineEarningsWindow sets; a missing overlay
    /// counts as closed.
    /// </summary>
    public bool ModalOpen => offlineOverlay is { ActiveSelf: true };

    public void Initialize(ShopHud view)
    {
        // Parts are made once, so a second call cannot subscribe their button handlers twice; it
        // also ignores its view.
        if (parts.Length == 0)
        {
            parts = [new OfflineEarningsWindow(view, this), new NextGoalChip(view, this)];
            Array.ForEach(parts, part => part.Initialize());
        }
    }

    public void RefreshPresentation()
    {
        foreach (var part in parts)
        {
            part.Refresh();
        }
    }
}
