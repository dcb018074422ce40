using Lumenbrook.Engine;

namespace Lumenbrook.Desktop;

/// <summary>
/// The one ending of a game whose display has failed it, however often and on however many threads that is found: Xlib
/// ends the process once its handler returns, so none of them returns.
/// </summary>
/// <param name="end">
/// Quits the game, given what failed, and gives the exit code. It runs on the thread that comes first, Xlib's handlers
/// being called on the thread whose call met the failure, so it must be one that may run there: the game's quit may, as
/// only the host's thread calls Xlib.
/// </param>
/// <param name="exit">Ends the process with the code given.</param>
internal sealed class DisplayEnding(Func<string, int> end, Action<int> exit)
{
    /// <summary>The thread that ends the game; 0 before one does. Managed threads are numbered from 1.</summary>
    private int endingThread;

    /// <summary>
    /// The first to come ends the game and then the process. Another thread that comes upon the failure meanwhile waits for
    /// that end. The ending thread itself, coming upon it again, as a call to Xlib from a quit handler would, ends the
    /// process at once, where waiting would be waiting for itself.
    /// </summary>
    public void Enter(string failure)
    {
        var thread = Environment.CurrentManagedThreadId;
        var ending = Interlocked.CompareExchange(ref endingThread, thread, 0);
        if (ending == 0)
        {
            exit(EndGame(failure));
        }
        else if (ending == thread)
        {
            Log.Warning(failure);
            exit(DisplayLoss.ExitCode);
        }
        else
        {
            Thread.Sleep(Timeout.Infinite);
        }
    }

    /// <summary>An exception that reached Xlib would end the process before the game is ended.</summary>
    private int EndGame(string failure)
    {
        try
        {
            return end(failure);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return DisplayLoss.ExitCode;
        }
    }
}
