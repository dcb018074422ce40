/*
 * Feeds one axis a run of positions in turn, as results depend on earlier moves: 19,000 after
 * 21,000 presses nothing, 25,000 after 0 presses Right again.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Desktop.Tests;

public class StickAxisTests
{
    [Fact]
    public void EachPushIsOnePressEvenWhenTheStickTremblesOrFlicksAcross()
    {
        var axis = new StickAxis(Key.Left, Key.Right);
        short[] positions = [5_000, 21_000, 19_000, 32_767, 0, 25_000, -32_768, -30_000];

        Assert.Equal([null, Key.Right, null, null, null, Key.Right, Key.Left, null], positions.Select(axis.Move).ToArray());
    }
}
