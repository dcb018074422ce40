namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>The pictures are edited by hand, and a slip in one would otherwise show only on the screen that uses it.</summary>
public sealed class ShippedPictureTests
{
    [Theory]
    [InlineData("Art")]
    [InlineData("UI/Icons")]
    [InlineData("UI/ModernIcons")]
    public void EveryPictureLoadsAndShowsSomething(string folder)
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", folder));

        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var sprite = Resources.LoadSprite($"{folder}/{Path.GetFileNameWithoutExtension(file)}");
            Assert.NotNull(sprite);
            Assert.Contains(sprite.Texture.Pixels.ToArray(), pixel => pixel.A == byte.MaxValue);
        });
    }
}
