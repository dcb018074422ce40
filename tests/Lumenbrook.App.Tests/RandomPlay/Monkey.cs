/*
 * Plays the game at random for a test that checks its health after each move. Move draws an action
 * from a weighted table, carries it out on the headless host and then lets one frame or 0.3 s
 * pass. Each action returns a line of text, and the latest 15 of them explain a failure. All
 * choices come from one Random, so adding, removing or reordering a draw changes everything a
 * given seed plays from there on.
 */
using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.App.Tests.RandomPlay;

/// <summary>A player without a plan, on a computer that is not to be trusted. One seed always gives the same moves.</summary>
internal sealed class Monkey
{
    private const int RememberedMoves = 15;

    private static readonly Key[] Keys = [.. Enum.GetValues<Key>(), Key.Enter, Key.Enter, Key.Tab, Key.Tab];
    /// <summary>
    /// Awkward input on purpose: markup around a format placeholder, a joined emoji, control
    /// characters, half of a surrogate pair and a text of 300 wide letters.
    /// </summary>
    private static readonly string[] Texts = ["a", " ", "Zoë Ångström", "<b>{0}</b>", "🧙‍♀️星", "\t\n\0", "\ud83e", new('W', 300)];
    private static readonly Screen[] Screens = [new(960, 600), new(1280, 720), new(1600, 1000), new(2560, 1080), new(960, 1400)];
    private static readonly double[] Absences = [-86_400, 11, 90, 1800];

    private readonly ShopFixture shop;
    private readonly Random random;
    private readonly Func<string>[] moves;
    private readonly Queue<string> latest = [];
    private readonly Dictionary<string, int> clicks = [];

    public Monkey(ShopFixture shop, int seed)
    {
        this.shop = shop;
        random = new Random(seed);
        (int Weight, Func<string> Move)[] repertoire =
        [
            (100, ClickControl), (16, ClickAnywhere), (10, ClickAndPressInOneFrame), (36, PressKey), (8, Type), (6, TurnWheel), (6, Drag),
            (8, Wait), (3, Resize), (2, Minimise), (3, ChangeDisk), (1, ChangeClock), (1, Restart),
        ];
        // Each move is repeated as often as its weight, so an even draw respects the weights. They
        // add up to 200, which makes ClickControl half of all moves.
        moves = [.. repertoire.SelectMany(entry => Enumerable.Repeat(entry.Move, entry.Weight))];
    }

    public string LatestMoves => string.Join("\n", latest);

    private HeadlessHost Host => shop.Host;

    private EventSystem Events => Host.Stage.Events;

    public void Move()
    {
        // The text is queued only once the move has returned, so a move that throws is missing
        // from LatestMoves.
        latest.Enqueue(Pick(moves)());
        Host.Step(random.Next(2) == 0 ? HeadlessHost.FrameSeconds : 0.3);
        if (latest.Count > RememberedMoves)
        {
            latest.Dequeue();
        }
    }

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

    private Vector2 Anywhere() => Host.Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>Prefers the controls that it has tried least, which leads it into the far corners of the game.</summary>
    private string ClickControl()
    {
        // A control never clicked gets a sort key below 1, one clicked nine times a key anywhere
        // below 10, so fresh controls tend to come first. The raycast in IsUncovered runs last and
        // only until one control passes.
        var control = Host.Stage.All<Selectable>()
            .Where(candidate => candidate is { Enabled: true, IsInteractable: true })
            .OrderBy(candidate => random.NextDouble() * (1 + clicks.GetValueOrDefault(candidate.Node.ToString())))
            .FirstOrDefault(WayOut.IsUncovered);
        if (control == null)
        {
            return ClickAnywhere();
        }

        var path = control.Node.ToString();
        // Counted by the node's text, not by the control object, so the count carries over to the
        // controls that a restart makes anew.
        clicks[path] = clicks.GetValueOrDefault(path) + 1;
        return $"{Click(control.Node.ScreenRect.Center)} {path}";
    }

    private string ClickAnywhere() => Click(Anywhere());

    /// <summary>
    /// No step runs between the two inputs, so the second meets whatever state the first left
    /// within the same frame.
    /// </summary>
    private string ClickAndPressInOneFrame() => $"{ClickControl()} and {(random.Next(2) == 0 ? PressKey() : ClickControl())}";

    private string Click(Vector2 point)
    {
        Events.PointerPressed(point);
        Events.PointerReleased(point);
        return $"click {point}";
    }

    private string PressKey()
    {
        var key = Pick(Keys);
        Host.Clipboard = Pick(Texts);
        Events.KeyPressed(key);
        return $"{key} on {Events.Selected?.Node}";
    }

    private string Type()
    {
        if (Host.Stage.Find<InputField>() is { } field)
        {
            Click(field.Node.ScreenRect.Center);
        }

        Events.TextTyped(Pick(Texts));
        return "type";
    }

    private string TurnWheel()
    {
        Events.PointerMoved(Anywhere());
        Events.WheelTurned(random.Next(-20, 21));
        return "wheel";
    }

    private string Drag()
    {
        Events.PointerPressed(Anywhere());
        Host.Step();
        Events.PointerLeft();
        // Twice one point minus another lies between -1 and 2 screen sizes on each axis, so the
        // button may be released outside the window.
        Events.PointerReleased((Anywhere() * 2) - Anywhere());
        return "drag";
    }

    private string Wait()
    {
        Host.Step(random.Next(1, 10));
        return "wait";
    }

    private string Resize()
    {
        Host.Resize(Pick(Screens));
        return $"resize to {Host.Screen.Size}";
    }

    private string Minimise()
    {
        Host.Pause(true);
        Host.Focus(false);
        Host.Step(random.Next(30));
        Host.Pause(false);
        Host.Focus(true);
        return "minimise";
    }

    private string ChangeDisk()
    {
        // Breaking a broken disk again does nothing, so MendDisk below has a folder to delete
        // whichever state came before. One time in three the disk stays broken for the moves that
        // follow.
        shop.BreakDisk();
        if (random.Next(3) == 0)
        {
            return "break the disk";
        }

        shop.MendDisk();
        return "mend the disk";
    }

    private string ChangeClock()
    {
        var seconds = Pick(Absences);
        Host.Time.UtcNow += TimeSpan.FromSeconds(seconds);
        return $"move the clock by {seconds} s";
    }

    private string Restart()
    {
        // The absence may be negative, which relaunches the game a day in the past.
        shop.Restart(Pick(Absences));
        Assert.Empty(Directory.GetFiles(shop.DataFolder, "*.unreadable-*"));
        return "restart";
    }
}
