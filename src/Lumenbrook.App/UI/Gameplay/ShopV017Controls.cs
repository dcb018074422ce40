/*
 * Holds references to the controls of the gameplay screen, which authoring code assigns and play
 * code reaches through Of. The null! initializers only quiet the compiler: a field stays null
 * until authoring sets it.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The authored controls that every gameplay screen must have beyond those of its builders.</summary>
public sealed class ShopV017Controls : Component
{
    public Node bottomBar = null!;
    public Node roomDrawer = null!;
    public Button roomsButton = null!;
    public Button locationsButton = null!;
    public Button optionsButton = null!;
    public Button managersButton = null!;
    public Button closeRoomsButton = null!;
    /// <summary>
    /// Indexed by visual room; RoomPickerLook replaces the whole array with one of its own.
    /// </summary>
    public Button[] roomButtons = new Button[6];
    public Button collectAllButton = null!;
    public Button orderCollectAllButton = null!;
    public Button orderPreviousButton = null!;
    public Button orderNextButton = null!;
    public Label collectAllLabel = null!;
    public Label orderCollectAllLabel = null!;
    public Label orderPageLabel = null!;
    public Label managersBadge = null!;
    /// <summary>
    /// The lengths of this and the arrays below only reserve slots, whose elements start as null.
    /// </summary>
    public Node[] extraOrderCards = new Node[2];
    public Button[] extraStationButtons = new Button[3];
    public Button[] extraTapTargets = new Button[3];
    public Label[] extraStationLabels = new Label[3];
    public Button locationAchievementButton = null!;
    public Button optionsGoalsButton = null!;
    public Button optionsRecipesButton = null!;
    public Button optionsBoutiqueButton = null!;
    public Button optionsHelpButton = null!;
    public Label locationAchievementTitle = null!;
    public Label locationAchievementProgress = null!;
    public Label locationAchievementAction = null!;

    /// <summary>
    /// Looks on the HUD's own node and throws when the component is absent, so a caller never
    /// receives null.
    /// </summary>
    internal static ShopV017Controls Of(ShopHud hud) =>
        hud.Node.Get<ShopV017Controls>()
        ?? throw new InvalidOperationException("Apply the v0.17 gameplay authoring update before playing.");
}
