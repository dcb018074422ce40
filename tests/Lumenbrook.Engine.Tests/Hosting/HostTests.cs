using System.Runtime.CompilerServices;

namespace Lumenbrook.Engine.Tests.Hosting;

public class HostTests
{
    [Fact]
    public void TheFailureOfATaskThatNobodyAwaitsIsLogged()
    {
        using var rig = new Rig();

        AbandonAFailedTask();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var entry = Assert.Single(rig.TakeLog());
        Assert.Equal((LogLevel.Exception, "TimeoutException: forgotten"), (entry.Level, entry.Message));
    }

    /// <summary>Not inlined, so that no reference to the task is left on the test's stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AbandonAFailedTask() => _ = Task.FromException(new TimeoutException("forgotten"));
}
