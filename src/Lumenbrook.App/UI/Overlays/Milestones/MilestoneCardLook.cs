using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The milestone card: a picture, two lines of news and a close button, on glass that is one large button.</summary>
internal static class MilestoneCardLook
{
    /// <summary>Centred on the back wall, between the header and the stations.</summary>
    public static readonly Area Place = new(480, 92, 640, 84);

    private const float PictureSize = 64;
    private const float TextLeft = 92;
    private const float DismissSize = 48;

    public static void Author(Node root)
    {
        var notices = root.Layout<ShopEventNotifications>();
        // The card drops in from above and rises as it fades: it shows only below the header, never through its glass.
        var below = DrawerLook.HeaderBottom;
        var lane = root.AddGroup("Milestone lane", new Area(0, below, Area.Screen.Width, Area.Screen.Height - below));
        lane.Add<RectClip>();
        var card = lane.AddGroup("Milestone card", Place with { Y = Place.Y - below })
            .AsGlass(GlassSprites.Panel, Kit.Palette.ink);
        notices.card = card;
        notices.group = card.Add<CanvasGroup>();
        card.Get<ShopGlassSurface>()?.edgeTint = Kit.Palette.gold.WithAlpha(0.8f);

        // The whole card is the button; its glass is the card's own, and its edge lights under the pointer.
        notices.openButton = card.AddButton("OpenMilestoneButton");
        notices.openButton.Node.Stretch().Paint(null, Color.Clear);
        notices.openButton.Node.SendToBack();
        card.Get<ShopGlassSurface>()?.button = notices.openButton;

        notices.orderIcon = ShopUiIcons.Load("milestone-bell");
        notices.unlockIcon = ShopUiIcons.Load("milestone-key");
        notices.achievementIcon = ShopUiIcons.Load("decor-4");
        notices.icon = card.AddIcon(
            "Milestone picture", "milestone-bell", Square(CardPadding, (Place.Height - PictureSize) / 2, PictureSize));

        var dismiss = Square(Place.Width - CardPadding - DismissSize, (Place.Height - DismissSize) / 2, DismissSize);
        var textWidth = dismiss.X - Gap - TextLeft;
        notices.title = card.AddLabel("Milestone title", "", (TextLeft, 8, textWidth, 30), TextRole.Figure, Kit.Palette.gold);
        notices.detail = card.AddLabel(
            "Milestone detail", "", (TextLeft, 39, textWidth, 40), TextRole.Note, Kit.Palette.paper, TextAlignment.UpperLeft);
        notices.dismissButton = card.AddButton("DismissMilestoneButton").AsIconButton(dismiss, "close", "Dismiss");
        card.SetActive(false);
    }
}
