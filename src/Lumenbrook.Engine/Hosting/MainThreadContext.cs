using System.Collections.Concurrent;

namespace Lumenbrook.Engine;

/// <summary>Brings the continuations of asynchronous work back into the frame loop.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> posted = [];
    private readonly Queue<Action> due = [];

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>What these continuations post in turn waits for the next frame, so that they cannot hold this one up for ever.</summary>
    public void RunPosted()
    {
        while (posted.TryDequeue(out var action))
        {
            due.Enqueue(action);
        }

        due.RunAll();
    }
}
