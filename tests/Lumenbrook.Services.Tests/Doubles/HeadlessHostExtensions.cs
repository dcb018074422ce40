using Lumenbrook.Engine;

namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>Waits for the game's asynchronous operations, which only go on while frames run.</summary>
internal static class HeadlessHostExtensions
{
    /// <summary>Runs frames, with the clock stopped, until the task has ended; throws what it threw.</summary>
    public static void Finish(this HeadlessHost host, Task task)
    {
        host.RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public static T Finish<T>(this HeadlessHost host, Task<T> task)
    {
        host.Finish((Task)task);
        return task.Result;
    }
}
