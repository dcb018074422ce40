using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The icons, totals and state lines of the orders and recipes drawers.</summary>
public sealed class OrdersRecipesGlassLayout : GlassLayout
{
    public Image[] orderClaimIcons = [];
    public Label orderCollectState = null!;
    public Label orderCollectGold = null!;
    public Label orderCollectEssence = null!;
    public Label orderCollectGems = null!;
    public Image orderCollectIcon = null!;
    public Button[] recipeActions = [];
    public Image[] recipeActionIcons = [];
    public Label[] recipeRoomNames = [];
    public Label[] recipeStates = [];
}
