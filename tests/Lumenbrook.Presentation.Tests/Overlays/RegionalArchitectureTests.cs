/*
 * Draws the regional architecture alone on an empty canvas and reads single pixels to pin where a
 * pilaster shaft begins and ends. Unpainted pixels hold the default colour, which shows that the
 * shaft has stopped.
 */
namespace Lumenbrook.Presentation.Tests.Overlays;

public class RegionalArchitectureTests
{
    [Theory]
    [InlineData(27)]
    [InlineData(680)]
    public void PilasterShaftsStandFromTheCapitalsToJustBelowTheLastBand(int left)
    {
        var canvas = new FloorCanvas(new FloorTint(), null);
        canvas.DrawRegionalArchitecture(3, VisualRoom.PotionLab);
        var floor = canvas.Buffer.Pixels.ToArray();

        // The shaft covers rows 57..302 and the inner shaft rows 59..300; the lowest capital ends on row 300.
        Assert.All(Enumerable.Range(left, 12), x =>
        {
            Assert.Equal(Palette.Deep, floor.At(x, 57));
            Assert.Equal(Palette.Deep, floor.At(x, 302));
            Assert.Equal(default, floor.At(x, 303));
            Assert.Equal(default, floor.At(x, 56));
        });
        // The inner shaft is inset by two pixels, so it spans columns left + 2 to left + 9 of the
        // twelve.
        Assert.All(Enumerable.Range(left + 2, 8), x =>
        {
            Assert.Equal(Palette.Steel, floor.At(x, 59));
            Assert.Equal(Palette.Deep, floor.At(x, 301));
        });
        Assert.Equal(Palette.Deep, floor.At(left + 1, 200));
        Assert.Equal(Palette.Steel, floor.At(left + 2, 200));
        Assert.All(Enumerable.Range(303, 107), y => Assert.Equal(default, floor.At(left, y)));
    }
}
