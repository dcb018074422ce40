using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Pieces for buttons that stand for a place, as on the world map and in the room picker.</summary>
internal static class NavigationKit
{
    public static Label MoveTo(this Label label, Node parent)
    {
        label.Node.SetParent(parent);
        return label;
    }

    /// <summary>The caption that a builder would have given the button. It shows only without glass.</summary>
    public static Label AddPlainCaption(this Button button)
    {
        var caption = button.Node.AddLabel("Label", "", default, TextRole.Caption, alignment: TextAlignment.MiddleCenter);
        caption.Node.Stretch();
        return caption;
    }

    /// <summary>Lets a click on an area around a small button, such as its caption or its picture, press the button.</summary>
    public static void AddReach(this Button button, Area area) =>
        button.Node.AddGroup("Reach", area).Add(new Image { Color = Color.Clear }).Node.SendToBack();

    /// <summary>The outline of the thing that is chosen or ready.</summary>
    public static Node AddHighlight(this Node card, Color color) =>
        new Node("Highlight", card).Stretch(-3).Paint(GlassSprites.Ring, color).Node;
}
