using System.Numerics;
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>What the cards of orders and of rare recipes share: a picture, a column of text, and a captioned button.</summary>
internal static class ProductCardLook
{
    public const float TextLeft = 128;
    public const float TextWidth = 312;
    public const float ActionLeft = PageWidth - Padding - Control;

    private const float WellWidth = 104;
    private const float PictureSize = 80;
    private const float RoomIconSize = 24;
    private const float ActionCaptionWidth = 88;
    private const float ActionCaptionHeight = 24;

    public static Area NameArea => (TextLeft, 36, TextWidth + CardPadding, 32);

    /// <summary>A dark recess, which keeps the shop behind the glass from showing through what lies on it.</summary>
    public static Node AsWell(this Node node) => node.Paint(GlassSprites.Plate, Kit.Palette.ink.WithAlpha(0.6f)).Node;

    /// <summary>A large picture in a dark well at the card's left.</summary>
    public static Image AddProductPicture(this Node card, string key)
    {
        var well = card.AddGroup("Picture well", (Gap, Gap, WellWidth, card.Size.Y - (2 * Gap))).AsWell();
        var picture = well.AddIcon("Product picture", key, default);
        picture.Node.Center(new Vector2(PictureSize));
        return picture;
    }

    /// <summary>The line above the name, which says where the product is made.</summary>
    public static (Image Icon, Label Name) AddRoomLine(this Node card, int craftRoom)
    {
        var icon = Square(TextLeft, 12, RoomIconSize);
        return (
            card.AddIcon("Room picture", $"room-{ShopRooms.VisualRoomForCraft(craftRoom)}", icon),
            card.AddLabel("Room name", ShopRooms.CraftNames[craftRoom], (icon.Right + Gap, icon.Y, 168, RoomIconSize), TextRole.Caption));
    }

    /// <summary>Where the card's button goes, so that it and its caption sit in the middle of the card's height.</summary>
    public static Area ActionArea(Node card) => Square(ActionLeft, (card.Size.Y - Control - ActionCaptionHeight) / 2);

    public static Label AddActionCaption(this Node parent, string text, Area action, Color color) =>
        parent.AddLabel("Action caption", text, Below(action, ActionCaptionWidth), TextRole.Caption, color, TextAlignment.MiddleCenter);
}
