/*
 * Holds the slots that connect drawer authoring with refreshing and has no behaviour of its own:
 * StationPageLook.Author assigns the station slots, and StationGlass and RareRecipePicker write
 * figures and colours into the slots they need.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The pictures, icons, state lines and costs of the station and workshop drawers.</summary>
public sealed class WorkshopUpgradeGlassLayout : GlassLayout
{
    /// <summary>
    /// The null! only silences the nullable warning; the slot is still null until authoring assigns
    /// it.
    /// </summary>
    public Image upgradeIcon = null!;
    public Image unlockIcon = null!;
    public Image researchIcon = null!;
    public Image hasteIcon = null!;
    public Image workshopIcon = null!;
    public Label upgradeState = null!;
    public Label upgradeCost = null!;
    public Label researchState = null!;
    public Label researchCost = null!;
    public Label hasteState = null!;
    public Label workshopState = null!;
    public Label unlockState = null!;
    public Label unlockCost = null!;
    public Image upgradeCostIcon = null!;
    public Image researchCostIcon = null!;
    public Image unlockCostIcon = null!;
    /// <summary>
    /// Arrays start empty rather than null, so looping over them before they are filled does
    /// nothing.
    /// </summary>
    public Image[] specializationCards = [];
    public Image[] specializationIcons = [];
    public Label[] specializationNames = [];
    public Label[] specializationEffects = [];
    public Label[] specializationStates = [];
    /// <summary>
    /// RareRecipePicker writes the two recipe states; StationPageLook does not assign them.
    /// </summary>
    public Label normalState = null!;
    public Label rareState = null!;
    public Image normalIcon = null!;
    public Image rareIcon = null!;
    public Node discoveryTrack = null!;
    public Node discoveryFill = null!;
    public Image stationPicture = null!;
    public Image unlockPicture = null!;
    public Image rarePicture = null!;
    public Image upgradeCard = null!;
    public Image unlockCard = null!;
    public Node unlockTrack = null!;
    public Node unlockFill = null!;
}
