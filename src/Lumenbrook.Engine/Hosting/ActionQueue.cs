namespace Lumenbrook.Engine;

/// <summary>Runs callbacks so that a failing one cannot end the frame loop.</summary>
internal static class ActionQueue
{
    /// <summary>Runs the actions queued so far. One that throws is logged and does not stop the others.</summary>
    public static void RunAll(this Queue<Action> actions)
    {
        for (var remaining = actions.Count; remaining > 0 && actions.TryDequeue(out var action); remaining--)
        {
            action.RunLogged();
        }
    }

    public static void RunLogged(this Action action)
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
