using System.Globalization;
using Lumenbrook.Engine;

namespace Lumenbrook.Desktop.Tests;

public sealed class QuitSignalsTests : IDisposable
{
    private const string GivenUp = "The quit save was given up; the last complete save stands.";

    private static readonly Dictionary<string, int> Numbers = new() { ["INT"] = 2, ["TERM"] = 15, ["HUP"] = 1 };

    private readonly HeadlessHost host = new(Path.Combine(Path.GetTempPath(), $"lumenbrook-{Guid.NewGuid():N}"));
    private readonly HeldTime time = new();
    private readonly List<string> exits = [];
    private readonly List<string> said = [];
    private readonly int thread = Environment.CurrentManagedThreadId;

    public QuitSignalsTests() => Log.Written += Note;

    public void Dispose()
    {
        Log.Written -= Note;
        host.Dispose();
    }

    /// <summary>
    /// Each event is a signal, "host", where the game's host is made, or "through", where the host's thread gets to the end
    /// of the quit, at its millisecond; without "host", the host is there from the start. Then the clock passes 5 s. What
    /// the process ended with is given with the millisecond at which it did, and "waits" where the end of a quit given up
    /// never came, as it must not race the end at once.
    /// </summary>
    [Theory]
    // The same request, to the last moment of the 50 ms: as a signal to a process group that "dotnet run" passes on.
    [InlineData("TERM@0 TERM@2 through@30", "")]
    [InlineData("TERM@0 TERM@50 through@70", "")]
    // Another request, while the quit has not come through: the process ends by that signal, once.
    [InlineData("TERM@0 TERM@50.01", "143@50.01")]
    [InlineData("INT@0 HUP@400 TERM@900", "129@400")]
    [InlineData("TERM@0 TERM@60 through@61", "143@60 waits")]
    // A quit that does not come through in 4 s ends by the first signal, at the last moment of those seconds.
    [InlineData("INT@0 TERM@30", "130@4000")]
    [InlineData("TERM@0 through@4000.01", "143@4000 waits")]
    // Once the quit has come through, its save landed or failed, nothing: the process ends as the quit does.
    [InlineData("TERM@0 through@3999.99", "")]
    [InlineData("TERM@0 through@20 TERM@35", "")]
    [InlineData("TERM@0 through@20 TERM@100 INT@101", "")]
    [InlineData("through@0 TERM@10 TERM@100", "")]
    // A signal before the host is made is a quit asked of it once it is, which its 4 s and a later signal hold to.
    [InlineData("TERM@0 host@30 through@60", "")]
    [InlineData("TERM@0 host@3999.98 through@3999.99", "")]
    [InlineData("INT@0 host@20 TERM@70.01", "143@70.01")]
    [InlineData("INT@0 TERM@60 host@70 through@80", "143@60 waits")]
    [InlineData("TERM@0 host@4000.01 through@4001", "143@4000 waits")]
    [InlineData("INT@0 TERM@60 HUP@200 host@300 through@310", "143@60 waits")]
    public void ASecondSignalOrTheQuitsTimeEndsTheProcessOnlyBeforeTheQuitComesThrough(string events, string ended)
    {
        var signals = new QuitSignals(time, code => exits.Add($"{code}@{Milliseconds(time.Now)}"));
        if (!events.Contains("host@", StringComparison.Ordinal))
        {
            signals.Serve(host);
        }

        foreach (var (at, what) in events.Split(' ').Select(Event))
        {
            time.PassTo(at);
            if (what == "host")
            {
                signals.Serve(host);
            }
            else if (what == "through")
            {
                ComeToTheEndOfTheQuit();
            }
            else
            {
                signals.Receive(Numbers[what]);
            }
        }

        time.PassTo(TimeSpan.FromSeconds(5));
        // Each end at once says so, once.
        Assert.Equal((ended, exits.Count(exit => exit.Contains('@'))), (string.Join(' ', exits), said.Count(line => line == GivenUp)));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, null)]
    public void AHostMadeAfterASignalIsAskedToQuitAsItIsServed(bool signalled, int? exitCode)
    {
        var signals = new QuitSignals(time, code => exits.Add($"{code}"));
        if (signalled)
        {
            signals.Receive(Numbers["TERM"]);
        }

        signals.Serve(host);
        Assert.Equal(exitCode, host.ExitCode);
    }

    /// <summary>On a thread of its own, left behind when the tests end if it waits for ever.</summary>
    private void ComeToTheEndOfTheQuit()
    {
        host.Quit();
        var ending = new Thread(() => host.Run()) { IsBackground = true };
        ending.Start();
        if (!ending.Join(TimeSpan.FromMilliseconds(300)))
        {
            exits.Add("waits");
        }
    }

    private static (TimeSpan At, string What) Event(string text) =>
        text.Split('@') is [var what, var at]
            ? (TimeSpan.FromMilliseconds(double.Parse(at, CultureInfo.InvariantCulture)), what)
            : throw new FormatException(text);

    private static string Milliseconds(TimeSpan time) => time.TotalMilliseconds.ToString(CultureInfo.InvariantCulture);

    private void Note(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == thread)
        {
            said.Add(entry.Message);
        }
    }
}
