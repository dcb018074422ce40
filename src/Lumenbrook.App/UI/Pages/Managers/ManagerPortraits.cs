using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Cuts the managers' portraits from the character sheet. They share its texture, so there is nothing to release.</summary>
internal static class ManagerPortraits
{
    private const int TileSize = 16;

    /// <summary>By portrait index, counted row by row from the sheet's top-left tile.</summary>
    private static readonly int[] Tiles = [112, 100, 85, 99, 111, 87, 84, 86, 98, 110];

    /// <summary>Null when the sheet is missing.</summary>
    public static Sprite? Cut(ManagerDefinition manager)
    {
        if (Resources.LoadTexture("Art/TinyDungeon") is not { } sheet)
        {
            return null;
        }

        var (row, column) = Math.DivRem(Tiles[manager.portraitIndex % Tiles.Length], sheet.Width / TileSize);
        var region = new Rect(column * TileSize, sheet.Height - ((row + 1) * TileSize), TileSize, TileSize);
        return new Sprite(manager.name + " portrait", sheet, region, pixelsPerUnit: TileSize);
    }
}
