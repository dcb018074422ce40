using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// The moonlit presentation of the gameplay screen: its wallet, titles and fading chrome, and the figures it adds to two pages.
/// </summary>
public sealed class ShopMoonlitGlassLayout : GlassLayout
{
    public Node? wallet;
    public Label? locationTitle;
    public Label? roomTitle;
    public Label? stationLevel;
    public Label? stationCost;
    public Label? stationGain;
    public Label? stationRateLabel;
    public Label? stationMilestoneTitle;
    public Label? orderReadyBadge;
    public Label? orderCollectTotal;
    public Label[] orderGoldRewards = [];
    public Label[] orderEssenceRewards = [];
    public Label[] orderGemRewards = [];
    public Button? optionsMainMenuButton;
    public Button? tutorialMenuButton;
    public Node[] hiddenHudElements = [];
    public CanvasGroup[] gameplayChrome = [];
}
