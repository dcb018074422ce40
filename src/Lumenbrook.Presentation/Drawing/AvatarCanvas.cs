namespace Lumenbrook.Presentation;

/// <summary>Draws a scaled, optionally mirrored figure in its own colours. Its feet stand on row 0 and it rises into negative y.</summary>
internal readonly struct AvatarCanvas(PixelBuffer buffer, int originX, int originY, int scale, bool mirrored)
{
    public AvatarCanvas Offset(int x, int y) => new(buffer, originX + (x * scale), originY + (y * scale), scale, mirrored);

    /// <summary>A rectangle.</summary>
    public void R(int x, int y, int w, int h, Color32 color) =>
        buffer.Fill(originX + (scale * (mirrored ? 1 - x - w : x)), originY + (scale * y), scale * w, scale * h, color);

    /// <summary>A line.</summary>
    public void L(int x, int y, int endX, int endY, Color32 color)
    {
        foreach (var point in new LinePoints(x, y, endX, endY))
        {
            R(point.X, point.Y, 1, 1, color);
        }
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
