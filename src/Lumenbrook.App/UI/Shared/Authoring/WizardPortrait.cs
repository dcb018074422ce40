using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Pip, the friendly wizard who greets the player in the menu and leads the tour.</summary>
internal static class WizardPortrait
{
    private const int Tile = 100;
    private const int TilesPerRow = 12;
    private const float TileSize = 16;

    /// <summary>Adds nothing, and returns null, when the character sheet is missing.</summary>
    public static RawImage? AddWizard(this Node parent, Area area)
    {
        if (Resources.LoadTexture("Art/TinyDungeon") is not { } sheet)
        {
            return null;
        }

        var (row, column) = Math.DivRem(Tile, TilesPerRow);
        var (width, height) = (TileSize / sheet.Width, TileSize / sheet.Height);
        var tile = new Rect(column * width, 1 - ((row + 1) * height), width, height);
        return parent.AddGroup("Friendly wizard", area).Add(new RawImage { Texture = sheet, UvRect = tile, RaycastTarget = false });
    }
}
