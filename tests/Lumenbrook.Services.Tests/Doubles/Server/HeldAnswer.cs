namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>An answer that the test server keeps back after carrying out its request.</summary>
public sealed class HeldAnswer
{
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool arrived;

    public bool HasArrived => arrived;

    public void Release() => released.SetResult();

    internal Task ArriveAsync()
    {
        arrived = true;
        return released.Task;
    }
}
