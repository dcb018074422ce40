using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

public sealed class TexelIndicesTests
{
    /// <summary>
    /// The picture of indices shows each texel's column, or row, within the part asked for, and nothing outside it, whatever
    /// part of a texture of whichever size it showed before: a texel that Skia samples past a picture's part is told apart.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePictureOfIndicesHoldsNothingOutsideThePartAskedFor(bool columns)
    {
        var indices = new TexelIndices();
        var (before, beforePart) = (new SKSizeI(40, 30), SKRectI.Create(5, 6, 30, 20));
        indices.Show(before, beforePart, columns).Dispose();
        indices.Clear(before, beforePart);
        var (size, part) = (new SKSizeI(25, 44), SKRectI.Create(2, 3, 4, 5));

        using var image = indices.Show(size, part, columns);
        using var pixels = image.PeekPixels();

        var texels = pixels.Rows(out var stride);
        for (var y = 0; y < size.Height; y++)
        {
            for (var x = 0; x < size.Width; x++)
            {
                int? expected = part.Contains(x, y) ? (columns ? x : y) : null;
                Assert.Equal(expected, TexelIndices.IndexShown(texels[(y * stride) + x]));
            }
        }
    }
}
