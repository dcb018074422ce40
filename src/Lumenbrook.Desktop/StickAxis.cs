using Lumenbrook.Engine;

namespace Lumenbrook.Desktop;

/// <summary>Makes one axis of a stick act as two keys: each push is one press, however the stick trembles on the way.</summary>
internal sealed class StickAxis(Key negative, Key positive)
{
    private const int PushedBeyond = 20_000;
    private const int ReleasedWithin = 10_000;

    private int direction;

    public Key? Move(short position)
    {
        if (position * direction < ReleasedWithin)
        {
            direction = 0;
        }

        if (direction != 0 || Math.Abs((int)position) < PushedBeyond)
        {
            return null;
        }

        direction = Math.Sign(position);
        return direction < 0 ? negative : positive;
    }
}
