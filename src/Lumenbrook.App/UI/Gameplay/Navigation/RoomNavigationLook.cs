/*
 * Lays out the room arrows and the station card and stores the created controls in the components
 * that drive them. Author fills ShopRoomNavigation with two buttons from AddArrow, then AuthorCard
 * fills ShopStationSelection. Those components' fields must be set here, since the code that uses
 * them subscribes to the buttons directly.
 */
using System.Numerics;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The chevrons at both edges of the screen, and the card of a selected station.</summary>
internal static class RoomNavigationLook
{
    private const float ArrowHeight = 64;
    private const float EdgeInset = 12;
    private const float CardWidth = 640;
    private const float CardHeight = 168;

    public static void Author(Node root)
    {
        var navigation = root.Layout<ShopRoomNavigation>();
        // This is a starting place: with docking switched on below, ShopRoomNavigation moves the
        // arrows to the safe area's edges.
        navigation.nextButton = AddArrow(root, "NextRoomButton", Area.Screen.Right - EdgeInset - Control, "Next room");
        navigation.previousButton = AddArrow(root, "PreviousRoomButton", EdgeInset, "Previous room");
        // Both arrows load the right-pointing chevron, so the previous one is mirrored. The icon's
        // node is flipped and not the button's.
        navigation.previousButton.Icon().Node.Scale = new Vector2(-1, 1);
        (navigation.dockToSafeAreaEdges, navigation.safeAreaEdgeInset) = (true, EdgeInset);
        AuthorCard(root, root.Layout<ShopStationSelection>());
    }

    private static Button AddArrow(Node root, string name, float x, string hint)
    {
        var arrow = root.AddButton(name)
            .AsIconButton((x, (Area.Screen.Height - ArrowHeight) / 2, Control, ArrowHeight), "chevron-right", hint);
        arrow.SetBackground(Kit.Palette.panel);
        arrow.Icon().Node.Center(new Vector2(36));
        arrow.Node.AboveFloor();
        return arrow;
    }

    private static void AuthorCard(Node root, ShopStationSelection card)
    {
        const float Right = CardWidth - Padding - Control;
        const float ActionRow = CardHeight - Padding - Control;
        // The text starts at Padding and so ends at Right - Control - 2 * Gap, one Gap short of
        // the workshop button.
        const float TextWidth = Right - Control - Padding - (2 * Gap);
        var panel = card.panel = root.AddPanel("Station selection", ((Area.Screen.Width - CardWidth) / 2, 724, CardWidth, CardHeight));
        card.title = panel.AddLabel("Station selection title", "", (Padding, 16, TextWidth, 36), TextRole.Figure);
        card.level = panel.AddLabel("Station selection level", "", (Padding, 52, TextWidth, 24), TextRole.Note);
        card.details = panel.AddLabel("Station selection details", "", (Padding, ActionRow, TextWidth, Control), TextRole.Body);
        card.closeButton = panel.AddButton("DismissStationSelectionButton").AsIconButton(Square(Right, 16), "close", "Close");
        card.workshopButton = panel.AddButton("SelectedWorkshopOptionsButton")
            .AsIconButton(Square(Right - Control - Gap, ActionRow), "workshop", "Workshop options");
        card.upgradeButton = panel.AddButton("SelectedStationUpgradeButton")
            .AsMainButton(Square(Right, ActionRow), "upgrade", "Station upgrades");
        // The card starts hidden; StationCard shows it after a tap.
        panel.SetActive(false);
    }
}
