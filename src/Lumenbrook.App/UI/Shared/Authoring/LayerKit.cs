using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The pieces that frame a whole drawer or a full-screen layer.</summary>
internal static class LayerKit
{
    private const float ReturnCaptionWidth = 300;

    /// <summary>Clears a full-screen layer's own fill, and returns the veil that takes its place behind everything on it.</summary>
    public static Node AddVeil(this Node layer, string name, float opacity)
    {
        layer.Paint(null, Color.Clear);
        var veil = layer.AddGroup(name, Area.Screen).Add(new Image { Color = Veil.WithAlpha(opacity) }).Node;
        veil.SendToBack();
        return veil;
    }

    /// <summary>Makes a page's button the way back, at the left of its last row. Returns the caption beside it.</summary>
    public static Label AddReturnRow(this Node page, string button, float top, string hint)
    {
        var place = Square(0, top);
        page.Part<Button>(button).AsMainButton(place, "back", hint);
        return page.AddLabel("Return caption", "", Beside(place, ReturnCaptionWidth), TextRole.Heading, Kit.Palette.gold);
    }
}
