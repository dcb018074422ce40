/*
 * Builds the bottom controls of the glass layout and stores them in the shared layout objects,
 * where BottomDock finds its buttons and badge. Author makes the shortcuts, the collect button and
 * the dock, then gathers the dock and shortcuts in one group that YieldsToDrawer can hide. The
 * collect button stays outside that group.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.ChromeKit;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The bottom of the shop: the dock of four tabs in the middle, orders and decorating on the right.</summary>
internal static class BottomDockLook
{
    private const float Top = 908;

    public static void Author(Node root)
    {
        var controls = root.Layout<ShopV017Controls>();
        var shortcuts = AuthorShortcuts(root);
        AuthorCollectButton(root, controls);

        // Four tabs of 96 with insets of 6 make a row 414 wide, which is centred on the screen.
        var bar = controls.bottomBar = root.AddTabRow("Bottom bar", (Area.Screen.Width - RowWidth(4)) / 2, Top, tabs: 4);

        // A second pane of glass keeps the doormat from showing through the tabs.
        new Node("Dock backing", bar).Stretch(1).Paint(GlassSprites.Panel.Surface, bar.GetOrAdd<Image>().Color);
        // Places 0 to 3 follow the order of BottomDock's Tab values.
        controls.roomsButton = bar.AddButton("BottomRoomsButton").AsTab(0, "home", "Rooms", "Choose a room");
        // Centres the 84 wide tag over the 96 wide Rooms tab: 6 + 6 = 12.
        root.Layout<ShopMoonlitGlassLayout>().roomTitle = bar.AddTag("Current room", "", Inset + ((TabWidth - TagWidth) / 2));
        controls.locationsButton = bar.AddButton("BottomLocationsButton").AsTab(1, "map", "Locations", "World map");
        controls.optionsButton = bar.AddButton("BottomOptionsButton")
            .AsTab(2, "settings-cog", "Options", "Settings, goals, recipes and help");
        controls.managersButton = bar.AddButton("BottomManagersButton").AsTab(3, "users", "Managers", "Hire managers and cast spells");
        controls.managersBadge = controls.managersButton.AddBadge("Managers badge");

        var bottomRow = root.AddGroup("Bottom row", Area.Screen).AboveFloor();
        // YieldsToDrawer fades the CanvasGroup on its own node, so both go on this one; the dock's
        // rectangle decides when a drawer reaches it.
        bottomRow.Add<CanvasGroup>().Node.Add(new YieldsToDrawer { dock = bar });
        bar.SetParent(bottomRow);
        shortcuts.SetParent(bottomRow);
    }

    private static Node AuthorShortcuts(Node root)
    {
        var width = RowWidth(2);
        var row = root.AddTabRow("Shop shortcuts", Area.Screen.Right - Padding - width, Top, tabs: 2);
        var decorate = row.Adopt("DecorateRoomButton").GetOrAdd<Button>()
            .AsTab(0, "decorate", "Decorate", "Decorate this room", Kit.Palette.lilac);
        KeepArtwork(decorate, row);

        var orders = row.Adopt("OrdersButton").GetOrAdd<Button>().AsTab(1, "orders", "Orders", "Customer orders", Kit.Palette.gold);
        root.Layout<ShopMoonlitGlassLayout>().orderReadyBadge = orders.AddBadge("Order ready badge");
        // Lies below the row: it starts one row width, 210, to the left and ends a gap short of
        // the row's right edge.
        row.Adopt("Save status").GetOrAdd<Label>()
            .Typeset(
                (-width, Height + 1, (2 * width) - Gap, 18), TextRole.Caption with { Size = 12 }, alignment: TextAlignment.MiddleRight);
        return row;
    }

    /// <summary>The button is taken away during every room fade. Its icon stays behind on the pane, so that nothing blinks.</summary>
    private static void KeepArtwork(Button button, Node row)
    {
        var icon = button.Icon().Node;
        icon.SetParent(row);
        // The icon's position was relative to the button, so the button's own offset is added: 34
        // + 6 = 40 across.
        icon.AnchoredPosition += button.Node.AnchoredPosition;
    }

    private static void AuthorCollectButton(Node root, ShopV017Controls controls)
    {
        const float Width = 224;
        var button = root.AddButton("CollectAllOrdersButton")
            .AsMainButton(
                (Area.Screen.Right - Padding - Width, Top - Gap - Control, Width, Control), "claim-all", "Collect all ready orders");
        // Hidden until BottomDock.Refresh decides whether it shows.
        button.Node.AboveFloor().SetActive(false);
        controls.collectAllButton = button;
        controls.collectAllLabel = button.AddCaptionInside("Label", "", Kit.Palette.ink);
    }
}
