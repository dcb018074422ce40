using Lumenbrook.Engine;

namespace Lumenbrook.Services;

/// <summary>Bounds a wait on something outside the game by the host's clock.</summary>
internal static class ClockTimeouts
{
    /// <summary>Whether the task ended, well or badly, in time. A late task is left running.</summary>
    public static async Task<bool> EndsWithin(this IClock clock, Task task, TimeSpan limit)
    {
        if (!task.IsCompleted)
        {
            using var timer = new CancellationTokenSource();
            await Task.WhenAny(task, clock.Delay(limit, timer.Token));
            timer.Cancel();
        }

        return task.IsCompleted;
    }

    /// <summary>The answer, or <paramref name="whenLate"/>, which then closes the question so that a late answer changes nothing.</summary>
    public static async Task<T> AnswerWithin<T>(this IClock clock, TaskCompletionSource<T> answer, TimeSpan limit, T whenLate)
    {
        if (!await clock.EndsWithin(answer.Task, limit))
        {
            answer.TrySetResult(whenLate);
        }

        return await answer.Task;
    }
}
