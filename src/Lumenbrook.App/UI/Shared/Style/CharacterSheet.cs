using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Cuts portraits from the character sheet. They share its texture, so there is nothing to release.</summary>
internal static class CharacterSheet
{
    private const int TileSize = 16;

    /// <summary>Tiles are counted row by row from the top left. Null when the sheet is missing.</summary>
    public static Sprite? Cut(int tile, string name)
    {
        if (Resources.LoadTexture("Art/TinyDungeon") is not { } sheet)
        {
            return null;
        }

        var (row, column) = Math.DivRem(tile, sheet.Width / TileSize);
        var region = new Rect(column * TileSize, sheet.Height - ((row + 1) * TileSize), TileSize, TileSize);
        return new Sprite(name, sheet, region, pixelsPerUnit: TileSize);
    }
}
