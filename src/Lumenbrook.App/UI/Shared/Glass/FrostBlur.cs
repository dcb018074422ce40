using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// Softens a part of the floor's picture into frost: halved, blurred twice each way, and doubled again, so that outlines and
/// letters melt into colour. It keeps its scratch rows between calls and allocates only when a larger part is asked for.
/// </summary>
internal sealed class FrostBlur
{
    /// <summary>Floor pixels read beyond the part on every side, so that its edges blur from what lies around them.</summary>
    public const int Reach = 8;

    private const int Radius = 2;
    private const int Passes = 2;
    private const int Window = (2 * Radius) + 1;
    private const int WindowScale = 65536 / Window;
    private const int Half = 32768;

    private int[] red = [];
    private int[] green = [];
    private int[] blue = [];
    private int[] spare = [];

    /// <summary>
    /// Writes the frosted part (x, y, width, height, in floor pixels with rows from the bottom up) into the bottom-left of
    /// the target, whose rows are targetWidth long, with the shade laid over it; every pixel written is opaque.
    /// </summary>
    public void Frost(
        ReadOnlySpan<Color32> floor, int floorWidth, int floorHeight, (int X, int Y, int Width, int Height) part, Color shade,
        Span<Color32> target, int targetWidth)
    {
        var left = Math.Max(0, part.X - Reach);
        var bottom = Math.Max(0, part.Y - Reach);
        var right = Math.Min(floorWidth, part.X + part.Width + Reach);
        var top = Math.Min(floorHeight, part.Y + part.Height + Reach);
        var (width, height) = ((right - left + 1) / 2, (top - bottom + 1) / 2);
        if (width <= 0 || height <= 0 || part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        Reserve(width * height);
        Halve(floor, floorWidth, (left, bottom, right, top), width, height);
        Blur(red, width, height);
        Blur(green, width, height);
        Blur(blue, width, height);
        Double(part, (left, bottom), width, height, shade, target, targetWidth);
    }

    private void Reserve(int cells)
    {
        if (red.Length < cells)
        {
            (red, green, blue, spare) = (new int[cells], new int[cells], new int[cells], new int[cells]);
        }
    }

    /// <summary>Each cell holds the mean of two by two floor pixels; at the far edges a cell repeats the last row or column.</summary>
    private void Halve(ReadOnlySpan<Color32> floor, int floorWidth, (int Left, int Bottom, int Right, int Top) area, int width, int height)
    {
        for (var row = 0; row < height; row++)
        {
            var y0 = area.Bottom + (2 * row);
            var y1 = Math.Min(y0 + 1, area.Top - 1);
            for (var column = 0; column < width; column++)
            {
                var x0 = area.Left + (2 * column);
                var x1 = Math.Min(x0 + 1, area.Right - 1);
                var (a, b) = (floor[(y0 * floorWidth) + x0], floor[(y0 * floorWidth) + x1]);
                var (c, d) = (floor[(y1 * floorWidth) + x0], floor[(y1 * floorWidth) + x1]);
                var cell = (row * width) + column;
                red[cell] = (a.R + b.R + c.R + d.R + 2) >> 2;
                green[cell] = (a.G + b.G + c.G + d.G + 2) >> 2;
                blue[cell] = (a.B + b.B + c.B + d.B + 2) >> 2;
            }
        }
    }

    private void Blur(int[] plane, int width, int height)
    {
        for (var pass = 0; pass < Passes; pass++)
        {
            BlurRows(plane, width, height);
            BlurColumns(plane, width, height);
        }
    }

    /// <summary>A running mean over five cells, the edges held.</summary>
    private void BlurRows(int[] plane, int width, int height)
    {
        for (var row = 0; row < height; row++)
        {
            var start = row * width;
            var sum = 0;
            for (var offset = -Radius; offset <= Radius; offset++)
            {
                sum += plane[start + Math.Clamp(offset, 0, width - 1)];
            }

            for (var column = 0; column < width; column++)
            {
                spare[start + column] = ((sum * WindowScale) + Half) >> 16;
                sum += plane[start + Math.Min(column + Radius + 1, width - 1)] - plane[start + Math.Max(column - Radius, 0)];
            }
        }

        Array.Copy(spare, plane, width * height);
    }

    private void BlurColumns(int[] plane, int width, int height)
    {
        for (var column = 0; column < width; column++)
        {
            var sum = 0;
            for (var offset = -Radius; offset <= Radius; offset++)
            {
                sum += plane[(Math.Clamp(offset, 0, height - 1) * width) + column];
            }

            for (var row = 0; row < height; row++)
            {
                spare[(row * width) + column] = ((sum * WindowScale) + Half) >> 16;
                sum += plane[(Math.Min(row + Radius + 1, height - 1) * width) + column]
                    - plane[(Math.Max(row - Radius, 0) * width) + column];
            }
        }

        Array.Copy(spare, plane, width * height);
    }

    /// <summary>Back to floor pixels, each between the two nearest cells of an axis at a quarter and three quarters.</summary>
    private void Double(
        (int X, int Y, int Width, int Height) part, (int Left, int Bottom) origin, int width, int height, Color shade,
        Span<Color32> target, int targetWidth)
    {
        var shadeWeight = (int)MathF.Round(Math.Clamp(shade.A, 0, 1) * 256);
        var keep = 256 - shadeWeight;
        var shadeRed = (int)MathF.Round(shade.R * 255 * 16 * shadeWeight);
        var shadeGreen = (int)MathF.Round(shade.G * 255 * 16 * shadeWeight);
        var shadeBlue = (int)MathF.Round(shade.B * 255 * 16 * shadeWeight);
        for (var y = 0; y < part.Height; y++)
        {
            var (rowNear, rowFar) = Neighbours(part.Y + y - origin.Bottom, height);
            var near = rowNear * width;
            var far = rowFar * width;
            var line = target.Slice(y * targetWidth, part.Width);
            for (var x = 0; x < part.Width; x++)
            {
                var (columnNear, columnFar) = Neighbours(part.X + x - origin.Left, width);
                line[x] = new Color32(
                    Mix(red, near + columnNear, near + columnFar, far + columnNear, far + columnFar, shadeRed),
                    Mix(green, near + columnNear, near + columnFar, far + columnNear, far + columnFar, shadeGreen),
                    Mix(blue, near + columnNear, near + columnFar, far + columnNear, far + columnFar, shadeBlue));
            }
        }

        byte Mix(int[] plane, int a, int b, int c, int d, int shadeAmount)
        {
            var value = (9 * plane[a]) + (3 * plane[b]) + (3 * plane[c]) + plane[d];
            return (byte)(((value * keep) + shadeAmount + (8 * 256)) >> 12);
        }
    }

    /// <summary>The cell a floor pixel lies in, weighted three, and the neighbour on its side, weighted one.</summary>
    private static (int Near, int Far) Neighbours(int pixel, int cells)
    {
        var near = Math.Min(pixel >> 1, cells - 1);
        var far = (pixel & 1) == 0 ? near - 1 : near + 1;
        return (near, Math.Clamp(far, 0, cells - 1));
    }
}
