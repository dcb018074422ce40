/*
 * Arranges the world map on the glass panels and fills the map's share of NavigationGlassLayout.
 * Author takes the map and the layout from the screen's root, styles the heading, then passes the
 * sea and destination panels with the same layout to SeaLook and DestinationLook, and builds the
 * badge strip itself. The parts it asks for by name must already exist, so the builders have to
 * run first.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The world map on glass: the sea with the badge below it, and the chosen market beside them.</summary>
internal static class WorldMapLook
{
    private const float Margin = 32;
    private const float WalletWidth = 504;

    /// <summary>
    /// The three panels fit together: the sea ends at x 1040 and y 864, 16 units before its
    /// neighbours, and badge and destination both end at y 968. Change one and the others must
    /// follow.
    /// </summary>
    private static readonly Area SeaPanel = new(Margin, 120, 1008, 744);
    private static readonly Area BadgePanel = new(Margin, 880, 1008, 88);
    private static readonly Area DestinationPanel = new(1056, 120, 512, 848);

    public static void Author(Node root)
    {
        var map = root.Part("WorldMap");
        var glass = root.Layout<NavigationGlassLayout>();
        glass.mapBackdrop = map.AddVeil("Map backdrop", opacity: 0.95f);
        AuthorHeading(map);
        // The area is set before SeaLook runs, because that reads the panel's size to place the
        // travel rule at the bottom.
        SeaLook.Author(map.Part("Realm map").At(SeaPanel).AsPanel(), glass);
        DestinationLook.Author(map.Part("Selected destination").At(DestinationPanel).AsPanel(), glass);
        AuthorBadge(map.AddPanel("Regional badge", BadgePanel), map.Part<Label>("Map status"), glass);
        // Set last, when the map's references have all been filled in.
        glass.configured = true;
    }

    private static void AuthorHeading(Node map)
    {
        // Ends level with the right edge of the destination panel, at 1568.
        var back = Square(DestinationPanel.Right - Control, 36);
        map.Retire("Map upper atmosphere", "Map top rule", "Map breadcrumb");
        map.Part<Label>("Map title").Typeset((Margin + Gap, 22, 432, 54), TextRole.Title with { Size = 40 }, Kit.Palette.gold);
        map.Part<Label>("Map introduction").Typeset((Margin + Gap, 76, 600, 26), TextRole.Body, Kit.Palette.muted);
        map.Part<Button>("MapBackButton").AsIconButton(back, "close", "Close the map");

        var pill = map.AddCard("Wallet pill", Before(back, WalletWidth));
        pill.AddIcon("Gold picture", "currency-gold", Square(12, 12, 32));
        // The text starts at 52, clear of the icon that ends at 44, and stops 4 units short of the
        // pill's end.
        map.Part<Label>("Map wallet").MoveTo(pill).Typeset((52, 0, WalletWidth - 56, Control), TextRole.Note, Kit.Palette.gold);
    }

    private static void AuthorBadge(Node panel, Label status, NavigationGlassLayout glass)
    {
        const float StatusLeft = 280;
        var place = Square(CardPadding, CardPadding);
        var expansion = panel.Layout<ShopWorldMapExpansion>();
        var button = expansion.achievementButton = panel.AddButton("MapAchievementClaimButton");
        expansion.achievementAction = button.AddPlainCaption();
        glass.achievementIcon = button.AsIconButton(place, "badge", "Claim this market's badge").WithReadyRim().Icon();

        // State and reward each take half the button's height, one above the other.
        var caption = Beside(place, 172) with { Height = Control / 2 };
        glass.achievementState = panel.AddLabel("Badge state", "", caption, TextRole.Heading);
        panel.AddIcon("Gem picture", "currency-gem", Square(caption.X, caption.Bottom + 4, 16));
        // Indented by 24 to clear the 16-unit gem; 148 wide, it still ends level with the state
        // above.
        glass.achievementReward =
            panel.AddLabel("Badge reward", "", (caption.X + 24, caption.Bottom, 148, 24), TextRole.Note, Kit.Palette.paper);

        var text = new Area(StatusLeft, CardPadding, BadgePanel.Width - StatusLeft - Padding, Control / 2);
        // The divider stands one padding left of the status texts, so both move with StatusLeft.
        panel.AddGroup("Badge divider", (StatusLeft - Padding, CardPadding, 1, Control)).AsDivider();
        panel.AddLabel("Badge heading", "Region badge", text, TextRole.Heading);
        // The builder's status text comes from the map and moves into the panel, under the
        // heading.
        status.MoveTo(panel).Typeset(text.Offset(0, text.Height) with { Height = 24 }, TextRole.Body);
    }
}
