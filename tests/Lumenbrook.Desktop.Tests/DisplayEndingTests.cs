namespace Lumenbrook.Desktop.Tests;

public sealed class DisplayEndingTests
{
    /// <summary>
    /// A quit handler whose call to Xlib finds the display gone as well enters the ending again on the same thread. Here the
    /// process does not end, so both exits are seen: the inner one first, at once.
    /// </summary>
    [Fact]
    public void TheEndingThreadThatComesUponTheFailureAgainEndsAtOnce()
    {
        const int QuitCode = 0;
        var exits = new List<int>();
        DisplayEnding? ending = null;
        ending = new DisplayEnding(
            _ =>
            {
                ending!.Enter("The display is gone again.");
                return QuitCode;
            },
            exits.Add);

        // Of its own, so that one that waits for ever is left behind when the tests end.
        var entering = new Thread(() => ending.Enter("The display is gone.")) { IsBackground = true };
        entering.Start();

        Assert.True(entering.Join(TimeSpan.FromSeconds(10)), "The ending waited for itself.");
        Assert.Equal([DisplayLoss.ExitCode, QuitCode], exits);
    }
}
