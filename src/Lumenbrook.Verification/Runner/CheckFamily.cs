using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Lumenbrook.QA;

/// <summary>The base of every family of routines or audits: it offers the game, the vocabulary, lookups and drivers.</summary>
/// <remarks>A routine does nothing until it is yielded. Families find each other through <see cref="Family{T}"/>.</remarks>
internal abstract partial class CheckFamily
{
    public RuntimeSmoke Smoke { protected get; init; } = null!;

    protected Host Host => Smoke.Host;

    protected Stage Stage => Smoke.Stage;

    protected ShopApp App => Smoke.App ?? throw new InvalidOperationException("The game has not been found.");

    /// <summary>The attached screen. A change of scene replaces it, so do not keep it across a wait.</summary>
    protected ShopHud Hud => App.Hud ?? throw new InvalidOperationException("No screen is attached.");

    protected Economy Game => App.Game;

    protected SaveState State => Game.State;

    protected SmokeReport Report => Smoke.Run.Report;

    protected T Family<T>()
        where T : CheckFamily, new() => Smoke.Family<T>();

    /// <inheritdoc cref="RuntimeSmoke.Require"/>
    protected void Require([DoesNotReturnIf(false)] bool condition, string sentence) => Smoke.Require(condition, sentence);

    /// <summary>Requires that the live state equals the expected one to the last bit.</summary>
    protected void RequireSameState(SaveState expected, string sentence) => RequireSameState(expected, State, sentence);

    protected void RequireSameState(SaveState expected, SaveState actual, string sentence) =>
        Smoke.RequireStateComparison(expected, actual, sentence, serialized: false);

    /// <summary>For a state that has been through JSON, which may move a double by one representable step.</summary>
    protected void RequireSerializedState(SaveState expected, SaveState actual, string sentence) =>
        Smoke.RequireStateComparison(expected, actual, sentence, serialized: true);

    /// <summary>Requires that a shop comes back whole after being written and read again.</summary>
    protected void RequireSurvivesJson(SaveState state, string sentence) =>
        RequireSerializedState(state, RestoreThroughJson(state).State, sentence);

    /// <inheritdoc cref="RuntimeSmoke.Capture"/>
    protected void Capture(string fileName) => Smoke.Capture(fileName);

    protected Routine CaptureAndSettle(string fileName)
    {
        Capture(fileName);
        yield return Frame();
    }

    /// <summary>Lists a copy of a picture among the screenshots, without judging it.</summary>
    protected void SavePicture(Texture picture, string fileName)
    {
        var copy = new Texture(picture.Width, picture.Height, fileName);
        copy.Upload(picture.Pixels);
        Smoke.Run.AddScreenshot(copy, fileName);
    }

    protected string OutputPath(string fileName) => Smoke.Run.Output.PathOf(fileName);

    protected FixtureFile WriteFixture(string fileName, string text) => FixtureFile.Write(OutputPath(fileName), text);

    /// <inheritdoc cref="RuntimeSmoke.Frame"/>
    protected Routine Frame() => Smoke.Frame();

    /// <summary>Waits frame by frame until that much real time has passed.</summary>
    protected Routine FramesFor(double seconds)
    {
        var mark = Host.Clock.Realtime + seconds;
        while (Host.Clock.Time < mark)
        {
            yield return Frame();
        }
    }

    /// <summary>Shows what was written straight into the state.</summary>
    protected Routine RefreshAndSettle()
    {
        Hud.Refresh();
        yield return Frame();
    }

    /// <inheritdoc cref="RuntimeSmoke.WaitWhile"/>
    protected Routine WaitWhile(Func<bool> condition, double seconds, string timeoutMessage, Func<Routine>? pause = null) =>
        Smoke.WaitWhile(condition, seconds, timeoutMessage, pause);

    /// <summary>Bounded by the machine's clock, since a stepped clock would outrun work on another thread.</summary>
    protected static Routine WaitFor(Task task, double seconds, string timeoutMessage)
    {
        var waited = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            if (waited.Elapsed.TotalSeconds > seconds)
            {
                throw new TimeoutException(timeoutMessage);
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Makes a fixture the running shop, without announcing what is ready in it.</summary>
    protected void InstallShop(Economy shop, int? selectedStation = null)
    {
        App.Game = shop;
        App.PollMilestones();
        if (selectedStation is { } station)
        {
            Hud.SelectStation(station);
        }

        Hud.Refresh();
    }

    /// <summary>Remembers the running shop and the selected station; disposing the result puts them back under a clean screen.</summary>
    protected KeptShop KeepShop() => new(App, Game, Hud.SelectedStation);
}
