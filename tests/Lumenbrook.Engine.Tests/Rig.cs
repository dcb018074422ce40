using System.Numerics;

namespace Lumenbrook.Engine.Tests;

/// <summary>A headless host with one canvas. Whatever is logged and not taken by the test fails it.</summary>
internal sealed class Rig : IDisposable
{
    private readonly List<LogEntry> logged = [];

    public Rig(int width = 200, int height = 100)
    {
        Log.Written += logged.Add;
        Host = new HeadlessHost(Path.Combine(Path.GetTempPath(), $"lumenbrook-{Guid.NewGuid():N}"), screen: new Screen(width, height));
        Canvas = Stage.Add(new Node("Canvas")).Add<Canvas>();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public Node Root => Canvas.Node;

    public Stage Stage => Host.Stage;

    public EventSystem Events => Stage.Events;

    /// <summary>What the probes have heard since it was last taken.</summary>
    public List<string> Heard { get; } = [];

    public Image Box(string name, float x, float y, float width, float height, Node? parent = null) =>
        new Node(name, parent ?? Root).Place(x, y, width, height).Add<Image>();

    /// <summary>A 20 × 20 button that reports its clicks.</summary>
    public Button Button(string name, float x, float y, Node? parent = null)
    {
        var image = Box(name, x, y, 20, 20, parent);
        var button = image.Node.Add(new Button { TargetGraphic = image });
        button.Clicked += () => Heard.Add($"{name}.clicked");
        return button;
    }

    /// <summary>The screen point in the middle of the pixel that lies this far from the top-left corner.</summary>
    public Vector2 At(float x, float y) => new(x + 0.5f, Host.Screen.Height - y - 0.5f);

    public string TakeHeard()
    {
        var heard = string.Join(' ', Heard);
        Heard.Clear();
        return heard;
    }

    public LogEntry[] TakeLog()
    {
        var entries = logged.ToArray();
        logged.Clear();
        return entries;
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Written -= logged.Add;
        if (Directory.Exists(Host.DataFolder))
        {
            Directory.Delete(Host.DataFolder, recursive: true);
        }

        Assert.Empty(logged);
    }
}
