using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The band across the top of a full-screen layer's default layout. Its elements' names start with the prefix.</summary>
internal readonly record struct LayerHeading(string Prefix, string Breadcrumb, string Title, (string Name, string Text) Note)
{
    public void Build(UiBuilder ui, Node layer, ShopUiPalette palette)
    {
        ui.Box(layer, Prefix + " upper atmosphere", (0, 0, 1600, 196), palette.menuPlum);
        ui.Box(layer, Prefix + " top rule", (80, 29, 1440, 2), palette.menuEdge);
        ui.Label(layer, Prefix + " breadcrumb", Breadcrumb, (82, 55, 1000, 27), 16, palette.menuRose, display: true);
        ui.Label(layer, Prefix + " title", Title, (78, 98, 1150, 56), 42, palette.gold, display: true);
        ui.Label(layer, Note.Name, Note.Text, (82, 164, 1170, 30), 21, palette.paper);
    }
}
