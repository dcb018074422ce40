/*
 * Holds references to the widgets of the glass look, so that page code can rewrite and recolour
 * them without searching the node tree. DecoratePageLook finds or creates the decorate widgets and
 * stores them here, and DecoratePage and ThemeChoices write to them on refresh. Arrays start empty
 * and single fields start null, so a page's slots must be filled before its refresh reads them.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The cards, bars and state words of the decorate and goals drawers.</summary>
public sealed class DecorGuildGlassLayout : GlassLayout
{
    /// <summary>
    /// The four theme arrays are indexed by theme id and stay in step.
    /// </summary>
    public Image[] themeCards = [];
    public Image[] themeIcons = [];
    public Image[] decorCards = [];
    public Image[] decorIcons = [];
    public Image[] tabIcons = [];
    public Label[] themeNames = [];
    public Label[] themeStates = [];
    public Label[] decorNames = [];
    public Label[] decorStates = [];
    public Label[] tabNames = [];
    public Label bundleState = null!;
    public Label applyState = null!;
    public Label selectionHint = null!;
    public Label guildSummary = null!;
    public Label claimState = null!;
    public Label renovationBenefit = null!;
    public Label renovationReset = null!;
    public Label renovationKeep = null!;
    public Label renovationState = null!;
    public Image bundleIcon = null!;
    public Image applyIcon = null!;
    public Image claimIcon = null!;
    public Image renovateIcon = null!;
    public Node goalTrack = null!;
    public Node goalFill = null!;
    public Node renovationTrack = null!;
    public Node renovationFill = null!;
    public Image[] goalStars = [];
    public Image goalPicture = null!;
    public Image regionalPicture = null!;
    public Image regionalCard = null!;
    public Image regionalIcon = null!;
    public Label regionalReward = null!;
    public Label regionalState = null!;
}
