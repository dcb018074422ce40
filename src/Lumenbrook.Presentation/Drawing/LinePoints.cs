/*
 * Steps through a line for use in foreach: GetEnumerator returns a copy of the struct, and
 * MoveNext advances that copy until it stands on the end point.
 */
namespace Lumenbrook.Presentation;

/// <summary>Enumerates the pixels of a Bresenham line, both ends included.</summary>
internal struct LinePoints(int startX, int startY, int endX, int endY)
{
    private readonly int dx = Math.Abs(endX - startX);
    private readonly int dy = Math.Abs(endY - startY);
    private int error = Math.Abs(endX - startX) - Math.Abs(endY - startY);
    private int x = startX;
    private int y = startY;
    private bool started;

    public readonly (int X, int Y) Current => (x, y);

    public readonly LinePoints GetEnumerator() => this;

    public bool MoveNext()
    {
        if (!started)
        {
            started = true;
            return true;
        }

        if (x == endX && y == endY)
        {
            return false;
        }

        // Both tests read this one value, so a step can be diagonal: from (0, 0) to (2, 1) it is
        // 2, and x and y both advance.
        var doubled = 2 * error;
        if (doubled >= -dy)
        {
            x += Math.Sign(endX - x);
            error -= dy;
        }

        if (doubled <= dx)
        {
            y += Math.Sign(endY - y);
            error += dx;
        }

        return true;
    }
}
