/*
 * Paints the Arcane Master portrait with chosen options and compares whole pictures. The
 * comparisons go through the helper at the end, which creates a texture with one set of options,
 * repaints it with another and returns a copy of the pixels, so a portrait must not depend on what
 * the texture showed before.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Presentation.Tests.Portrait;

public class MasterPortraitTests
{
    [Fact]
    public void RefusesAnyOtherTexture()
    {
        using var small = new Texture(64, 64, "small");
        foreach (var target in new[] { small, null })
        {
            var error = Assert.Throws<ArgumentException>("target", () => PixelWorkshop.UpdateArcaneMasterPortrait(target, 0, 0, 0, 0, 0));
            Assert.StartsWith("Arcane Master portraits use a 96 by 112 texture.", error.Message);
        }
    }

    [Fact]
    public void UnknownOptionsPaintTheFirst() => Assert.Equal(Portrait(), Portrait(9, -1, 6, 5, 7, 12));

    /// <summary>
    /// The hat and pet ranges start at 1 because 0 is the plain portrait, already covered by hair
    /// style 0. Pixels are joined into text so that pictures are compared by content.
    /// </summary>
    [Fact]
    public void NoTwoHatsPetsOrHairStylesLookAlike()
    {
        var portraits = Enumerable.Range(0, 10).Select(style => Portrait(hairStyle: style))
            .Concat(Enumerable.Range(1, 4).Select(hat => Portrait(hat: hat)))
            .Concat(Enumerable.Range(1, 4).Select(pet => Portrait(familiar: pet)));

        Assert.Distinct(portraits.Select(pixels => string.Concat(pixels)));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void AClockThatIsNoNumberPaintsTheRestingPose(float time) =>
        Assert.All(Enumerable.Range(0, 5), pet => Assert.Equal(Portrait(familiar: pet), Portrait(familiar: pet, time: time)));

    /// <summary>
    /// The picture holds from 5.0 to 5.1 and has changed by 5.2.
    /// </summary>
    [Fact]
    public void TheMasterBlinks()
    {
        Assert.Equal(Portrait(time: 5.0f), Portrait(time: 5.1f));
        Assert.NotEqual(Portrait(time: 5.1f), Portrait(time: 5.2f));
    }

    private static Color32[] Portrait(
        int skin = 0, int hair = 0, int robe = 0, int hat = 0, int familiar = 0, int hairStyle = 0, float time = 0)
    {
        using var texture = PixelWorkshop.CreateArcaneMasterPortrait(1, 1, 1, 1, 1);
        PixelWorkshop.UpdateArcaneMasterPortrait(texture, skin, hair, robe, hat, familiar, time, hairStyle);
        return texture.Pixels.ToArray();
    }
}
