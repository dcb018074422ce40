using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The pieces that a page's cards are made of.</summary>
internal static class CardKit
{
    private const float PictureInset = 12;

    /// <summary>A card beneath the elements that the builders have already put there.</summary>
    public static Node AddCardBehind(this Node parent, string name, Area area)
    {
        var card = parent.AddCard(name, area);
        card.SendToBack();
        return card;
    }

    /// <summary>A coloured picture in a softly lit recess.</summary>
    public static Image AddShowcase(this Node parent, string name, string key, Area area)
    {
        var recess = parent.AddGroup(name + " recess", area);
        recess.Paint(GlassSprites.Plate, Color.Lerp(Kit.Palette.raised, Kit.Palette.lilac, 0.12f).WithAlpha(0.6f));
        return recess.AddIcon(name, key, Measures.Square(PictureInset, PictureInset, area.Width - (2 * PictureInset)));
    }
}
