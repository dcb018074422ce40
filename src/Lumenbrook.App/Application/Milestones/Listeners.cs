using Lumenbrook.Engine;

namespace Lumenbrook.Runtime;

/// <summary>Raises events so that a faulty listener harms neither the other listeners nor the operation.</summary>
internal static class Listeners
{
    public static void CallEach<THandler>(THandler? handlers, Action<THandler> call)
        where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                call(handler);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
