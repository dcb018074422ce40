using Lumenbrook.Engine;

namespace Lumenbrook.Presentation.Tests.Rooms;

public class ProductCatalogTests
{
    private static readonly Color32 ScriptoriumWall = Palette.C(88, 78, 109);

    [Fact]
    public void TheBackingEndsAtTheBaysWhileItsLastTilesReachPastIt()
    {
        var canvas = new FloorCanvas(new FloorTint(), null);
        canvas.DrawProductCatalog(new FloorState { Input = new FloorInput { unlockedRecipes = new bool[20] } }, VisualRoom.Scriptorium);
        var floor = canvas.Buffer.Pixels.ToArray();

        // Below the bays and along both ends nothing else is drawn, so only the backing and its tiles show there.
        for (var y = 40; y < 230; y++)
        {
            for (var x = 0; x < PixelWorkshop.Width; x++)
            {
                if (y > 176 || x < 47 || x > 672)
                {
                    Assert.True(Expected(x, y) == floor.At(x, y), $"({x}, {y})");
                }
            }
        }

        Assert.Equal(Palette.Darken(ScriptoriumWall, 14), floor.At(701, 214));
        Assert.Equal(ScriptoriumWall, floor.At(30, 202));
    }

    // Rows of 23 × 17 tiles every 18 pixels from (31, 54), each with a darker bottom line, over the backing (30, 54, 660, 149).
    private static Color32 Expected(int x, int y)
    {
        var (column, row) = ((x - 31) / 24, (y - 54) / 18);
        if (x >= 31 && y >= 54 && column < 28 && row < 9 && x - 31 - (24 * column) < 23 && y - 54 - (18 * row) < 17)
        {
            return y - 54 - (18 * row) == 16 ? Palette.Darken(ScriptoriumWall, 14) : Palette.Lighten(ScriptoriumWall, 6 * ((row + column) % 2));
        }

        return x >= 30 && x < 690 && y >= 54 && y < 203 ? ScriptoriumWall : default;
    }
}
