namespace Lumenbrook.Presentation;

/// <summary>
/// The character tiles as blocks of one colour each, found once for each tile and facing: a figure is then copied in a few
/// dozen fills instead of one for every texel.
/// </summary>
/// <remarks>
/// The blocks of a tile do not overlap and cover exactly its texels that are not fully transparent, so painting them writes
/// the pixels that painting the texels one by one does. They are found again whenever the sheet's pixels change.
/// </remarks>
internal sealed class TileSheet(Texture atlas)
{
    public const int TileSize = 16;

    private readonly TexelBlock[]?[] blocks = new TexelBlock[]?[2 * TileCount(atlas)];
    private int foundFrom = atlas.Version;

    /// <summary>The blocks of a tile, in texels from its top-left corner; none for a tile past the sheet's last row.</summary>
    public ReadOnlySpan<TexelBlock> Blocks(int tile, bool flipHorizontal)
    {
        if (foundFrom != atlas.Version)
        {
            Array.Clear(blocks);
            foundFrom = atlas.Version;
        }

        var slot = (2 * tile) + (flipHorizontal ? 1 : 0);
        if (tile < 0 || slot >= blocks.Length)
        {
            return Find(tile, flipHorizontal);
        }

        return blocks[slot] ??= Find(tile, flipHorizontal);
    }

    private static int TileCount(Texture atlas) => atlas.Width / TileSize * (atlas.Height / TileSize);

    /// <summary>Runs of one colour along each row, each joined to the run right above it when that spans the same texels.</summary>
    private TexelBlock[] Find(int tile, bool flipHorizontal)
    {
        var (row, column) = Math.DivRem(tile, atlas.Width / TileSize);
        if (atlas.Height < TileSize * (row + 1))
        {
            return [];
        }

        var found = new List<TexelBlock>();
        var open = new List<int>();
        for (var i = 0; i < TileSize; i++)
        {
            var texels = atlas.Pixels.Slice((TileSize * column) + (atlas.Width * (atlas.Height - 1 - (TileSize * row) - i)), TileSize);
            var stillOpen = new List<int>();
            for (var j = 0; j < TileSize; j++)
            {
                var texel = Texel(texels, j, flipHorizontal);
                if (texel.A == 0)
                {
                    continue;
                }

                var end = j + 1;
                while (end < TileSize && Texel(texels, end, flipHorizontal) == texel)
                {
                    end++;
                }

                var run = new TexelBlock(j, i, end - j, 1, texel);
                var above = open.FindIndex(index => found[index] is var block && block.X == run.X && block.Width == run.Width && block.Color == run.Color);
                if (above >= 0)
                {
                    found[open[above]] = found[open[above]] with { Height = found[open[above]].Height + 1 };
                    stillOpen.Add(open[above]);
                }
                else
                {
                    stillOpen.Add(found.Count);
                    found.Add(run);
                }

                j = end - 1;
            }

            open = stillOpen;
        }

        return [.. found];
    }

    private static Color32 Texel(ReadOnlySpan<Color32> texels, int j, bool flipHorizontal) => texels[flipHorizontal ? TileSize - 1 - j : j];

    /// <summary>Texels of one colour from column x and row y of a tile, from its top-left corner.</summary>
    public readonly record struct TexelBlock(int X, int Y, int Width, int Height, Color32 Color);
}
