/*
 * Carries widget references from the look classes that create them to the screen parts that
 * rewrite them on refresh. Boutique arrays are indexed by bundle or pack number, and unfilled
 * slots stay empty or null, which the readers tolerate.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The icons, prices and state words of the managers and boutique drawers.</summary>
public sealed class CommerceGlassLayout : GlassLayout
{
    public Label? managerGemBalance;
    public Image[] managerActionIcons = [];
    public Image[] managerCostIcons = [];
    public Label[] managerCosts = [];
    public Label[] managerStates = [];
    public Label? boostCost;
    public Label? boostState;
    public Label? rewardValue;
    public Label? rewardCooldown;
    public Image? boostActionIcon;
    public Image? rewardActionIcon;
    public Label[] cosmeticPrices = [];
    public Image[] cosmeticCostIcons = [];
    public Image[] cosmeticActionIcons = [];
    public Label[] gemPackAmounts = [];
    public Label? decorateHint;
}
