namespace Lumenbrook.Engine;

internal static class ActionQueue
{
    /// <summary>Runs the actions queued so far. One that throws is logged and does not stop the others.</summary>
    public static void RunAll(this Queue<Action> actions)
    {
        for (var remaining = actions.Count; remaining > 0 && actions.TryDequeue(out var action); remaining--)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
