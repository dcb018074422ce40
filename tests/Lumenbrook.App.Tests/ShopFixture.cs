using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests;

/// <summary>The real game on the headless host, with a data folder of its own and a wall clock that goes on between launches.</summary>
internal sealed class ShopFixture : IDisposable
{
    private const int LongestViewChangeFrames = 1200;
    private const double DrawerSlideSeconds = 0.3;

    private readonly string root = Directory.CreateTempSubdirectory("lumenbrook-").FullName;
    private HeadlessHost? host;
    private int mainThread = Environment.CurrentManagedThreadId;
    private DateTime utcNow = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public ShopFixture() => Log.Written += Note;

    public AccountProviders Providers { get; set; } = new();

    /// <summary>Launches the isolated session of a verification run.</summary>
    public bool Verification { get; set; }

    public Screen? Screen { get; set; }

    /// <summary>What the game has logged since the fixture was made. An error left in it fails the test.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>Does not exist until the game or the test writes there.</summary>
    public string DataFolder => Path.Combine(root, "data");

    public string SavePath => Path.Combine(DataFolder, "shop-services-test-v1.json");

    public HeadlessHost Host => host ?? throw new InvalidOperationException("The game is not running.");

    public ShopApp App => Host.Stage.Find<ShopApp>() ?? throw new InvalidOperationException("The session has not started.");

    public ShopHud Hud => App.Hud ?? throw new InvalidOperationException("No screen is attached.");

    public Economy Game => App.Game;

    public SaveState State => Game.State;

    /// <summary>The notice on screen; empty when there is none.</summary>
    public string Notice => Hud.Toast.Current ?? "";

    /// <summary>Whether the notice on screen answers a request or reports a problem.</summary>
    public NoticeKind NoticeKind => Hud.Toast.Kind;

    private string SaveBlocker => SavePath + ".tmp";

    /// <summary>A shop whose opening tour is finished.</summary>
    public static SaveState OpenShop(double gold = 40) =>
        new Economy(new SaveState { shopOpened = true, tutorialStep = TutorialProgress.CompleteStep, gold = gold }).State;

    public static string Json(SaveState state) => SaveJson.Write(state, indented: false);

    /// <summary>Launches the game, from this save when one is given, and stops at the main menu with the splash over.</summary>
    public ShopFixture Start(SaveState? save = null)
    {
        if (save is not null)
        {
            WriteFile(SavePath, Json(save));
        }

        Launch();
        AwaitView();
        return this;
    }

    /// <summary>Launches the game and runs only the frame that starts its session.</summary>
    public void Launch()
    {
        mainThread = Environment.CurrentManagedThreadId;
        host = new HeadlessHost(DataFolder, Screen, utcNow);
        LumenbrookGame.Start(host, Providers, Verification);
        host.Step(0);
    }

    /// <summary>Launches the game and goes on to the gameplay view.</summary>
    public ShopFixture StartPlaying(SaveState? save = null)
    {
        Start(save).App.EnterShop();
        AwaitView();
        return this;
    }

    /// <summary>Runs frames until the scene that was asked for shows and takes input.</summary>
    public void AwaitView()
    {
        for (var frame = 0; App is { Hud: null } or { IsTransitioning: true } or { IsSplashShowing: true }; frame++)
        {
            Assert.True(frame < LongestViewChangeFrames, "No view appeared. " + string.Join(" ", Logged));
            Host.Step();
        }
    }

    public string Text(string label) => Hud.Root.Part<Label>(label).Text;

    /// <summary>Clicks the middle of each named control in turn.</summary>
    public void Click(params string[] controls)
    {
        foreach (var control in controls)
        {
            Host.Click(Hud.Root.Part(control).ScreenRect.Center);
        }
    }

    /// <summary>Clicks a control once its drawer has had the time to slide in.</summary>
    public void ClickInDrawer(string control)
    {
        Host.RunFor(DrawerSlideSeconds);
        Click(control);
    }

    public void Finish(Task task) => Host.Finish(task);

    public T Finish<T>(Task<T> task) => Host.Finish(task);

    /// <summary>Ends the game as closing its window does.</summary>
    public void Quit()
    {
        Host.Quit();
        Host.Run();
        Kill();
    }

    /// <summary>Ends the game without letting it save.</summary>
    public void Kill()
    {
        utcNow = Host.Time.UtcNow;
        Host.Dispose();
        host = null;
    }

    /// <summary>Lets time pass while the game is not running.</summary>
    public void StayAway(double seconds) => utcNow += TimeSpan.FromSeconds(seconds);

    public ShopFixture Restart(double secondsAway = 0)
    {
        Quit();
        StayAway(secondsAway);
        return Start();
    }

    /// <summary>Makes every save fail, whatever the rights of the user who runs the tests.</summary>
    public void BreakDisk() => Directory.CreateDirectory(SaveBlocker);

    public void MendDisk() => Directory.Delete(SaveBlocker);

    public SaveState ReadSave(string suffix = "") => ShopApp.ReadSave(SavePath + suffix);

    public void WriteFile(string path, string text)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(path, text);
    }

    /// <summary>Removes the logged errors and exceptions, for a test that expects them.</summary>
    public List<string> TakeErrors()
    {
        var errors = Logged.FindAll(entry => entry.Level is LogLevel.Error or LogLevel.Exception);
        Logged.RemoveAll(errors.Contains);
        return errors.ConvertAll(entry => (entry.Message + "\n" + entry.StackTrace).TrimEnd());
    }

    public void RequireNoErrors()
    {
        var errors = TakeErrors();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    public void Dispose()
    {
        host?.Dispose();
        Log.Written -= Note;
        Directory.Delete(root, recursive: true);
        RequireNoErrors();
    }

    // The finaliser thread reports the abandoned requests of earlier launches and tests, whenever it happens to run.
    private void Note(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == mainThread)
        {
            Logged.Add(entry);
        }
    }
}
