namespace Lumenbrook.Engine;

/// <summary>Hands out the numbers of nodes, taking back those of destroyed ones, on whichever thread nodes are made.</summary>
internal static class NodeIds
{
    private static readonly Lock Guard = new();
    private static readonly Stack<int> Given = [];
    private static int taken;
    private static long serials;

    /// <summary>One more than the largest number that has been handed out.</summary>
    public static int Count => Volatile.Read(ref taken);

    public static int Take()
    {
        lock (Guard)
        {
            return Given.TryPop(out var id) ? id : taken++;
        }
    }

    public static void Give(int id)
    {
        lock (Guard)
        {
            Given.Push(id);
        }
    }

    public static long NextSerial() => Interlocked.Increment(ref serials);
}
