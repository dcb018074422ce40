using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The icons, totals and state lines of the orders and recipes drawers.</summary>
public sealed class OrdersRecipesGlassLayout : GlassLayout
{
    public Image[] orderClaimIcons = [];
    public Image[] orderPictures = [];
    public Label[] orderRoomNames = [];

    /// <summary>What an order's card shows once the order can be claimed.</summary>
    public Node[] orderReadyMarks = [];

    /// <summary>What stands in the claim button's place until then.</summary>
    public Node[] orderWaitingMarks = [];

    /// <summary>Fills the place that the last page has no card for.</summary>
    public Node orderTip = null!;
    public Label orderCollectState = null!;
    public Label orderCollectGold = null!;
    public Label orderCollectEssence = null!;
    public Label orderCollectGems = null!;
    public Image orderCollectIcon = null!;
    public Button[] recipeActions = [];
    public Image[] recipeActionIcons = [];
    public Image[] recipePictures = [];
    public Label[] recipeRoomNames = [];
    public Label[] recipeStates = [];
}
