/*
 * Carries references from the looks that author the map to the code that later updates it. Until a
 * look assigns them, single fields are null despite their types and arrays are empty. The world
 * map's looks leave the room fields untouched.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The icons, names and states of the world map and the room picker.</summary>
public sealed class NavigationGlassLayout : GlassLayout
{
    public Node mapBackdrop = null!;
    /// <summary>
    /// The location arrays are indexed by location, in the order of SeaLook's islands.
    /// </summary>
    public Image[] locationIcons = [];
    public Label[] locationNames = [];
    public Label[] locationStates = [];
    public Image[] locationIslands = [];
    public Node[] locationHighlights = [];
    public Image destinationPicture = null!;
    /// <summary>
    /// Indexed by shelf * 4 + good, in step with productNames.
    /// </summary>
    public Image[] productPictures = [];
    public Label[] productNames = [];
    public Image requirementsIcon = null!;
    public Node travelHighlight = null!;
    public Label travelAction = null!;
    public Label travelCost = null!;
    public Label achievementState = null!;
    public Label achievementReward = null!;
    public Image travelIcon = null!;
    public Image achievementIcon = null!;
    public Node roomPanel = null!;
    public Button roomBackdropButton = null!;
    public Image[] roomIcons = [];
    public Label[] roomNames = [];
    public Label[] roomStates = [];
    public Label roomLocationHint = null!;
}
