namespace Lumenbrook.Presentation;

/// <summary>Draws a scaled, optionally mirrored figure in its own colours. Its feet stand on row 0 and it rises into negative y.</summary>
internal readonly struct AvatarCanvas(PixelBuffer buffer, int originX, int originY, int scale, bool mirrored)
{
    public AvatarCanvas Offset(int x, int y) => new(buffer, originX + (x * scale), originY + (y * scale), scale, mirrored);

    /// <summary>A rectangle.</summary>
    public void R(int x, int y, int w, int h, Color32 color) =>
        buffer.Fill(originX + (scale * (mirrored ? 1 - x - w : x)), originY + (scale * y), scale * w, scale * h, color);

    /// <summary>A line, whose points side by side in a row or a column are drawn as one rectangle.</summary>
    public void L(int x, int y, int endX, int endY, Color32 color)
    {
        var (left, top, right, bottom) = (x, y, x, y);
        var points = new LinePoints(x, y, endX, endY);
        points.MoveNext();
        while (points.MoveNext())
        {
            var (pointX, pointY) = points.Current;
            var inRow = top == bottom && pointY == top && (pointX == right + 1 || pointX == left - 1);
            var inColumn = left == right && pointX == left && (pointY == bottom + 1 || pointY == top - 1);
            if (!inRow && !inColumn)
            {
                R(left, top, right - left + 1, bottom - top + 1, color);
                (left, right, top, bottom) = (pointX, pointX, pointY, pointY);
                continue;
            }

            (left, right) = (Math.Min(left, pointX), Math.Max(right, pointX));
            (top, bottom) = (Math.Min(top, pointY), Math.Max(bottom, pointY));
        }

        R(left, top, right - left + 1, bottom - top + 1, color);
    }

    /// <summary>A filled ellipse.</summary>
    public void E(int x, int y, int rx, int ry, Color32 color)
    {
        if (rx <= 0 || ry <= 0)
        {
            return;
        }

        for (var dy = -ry; dy <= ry; dy++)
        {
            CentredRun(x, y + dy, EllipseReach(rx, ry, dy), color);
        }
    }

    /// <summary>A filled diamond.</summary>
    public void D(int x, int y, int radius, Color32 color)
    {
        for (var dy = -radius; dy <= radius; dy++)
        {
            CentredRun(x, y + dy, radius - Math.Abs(dy), color);
        }
    }

    private void CentredRun(int x, int y, int reach, Color32 color) => R(x - reach, y, (2 * reach) + 1, 1, color);
}
