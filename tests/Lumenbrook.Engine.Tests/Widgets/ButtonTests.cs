namespace Lumenbrook.Engine.Tests.Widgets;

public class ButtonTests
{
    [Fact]
    public void EachStateFadesToItsOwnTint()
    {
        using var rig = new Rig();
        var button = rig.Button("a", 0, 0);
        button.Tints = new ControlTints(Grey(1), Grey(1.2f), Grey(0.7f), Grey(0.9f), Grey(0.5f), FadeSeconds: 0.1f);
        rig.Host.Step();

        Assert.Equal(1.1f, After(0.05, () => rig.Events.PointerMoved(rig.At(5, 5))), tolerance: 0.001f);
        Assert.Equal(0.7f, After(1, () => rig.Events.PointerPressed(rig.At(5, 5))));
        Assert.Equal(0.9f, After(1, () => rig.Events.PointerReleased(rig.At(90, 5))));
        Assert.Equal(1, After(1, () => rig.Events.Select(null)));
        Assert.Equal(0.5f, After(1, () => button.Interactable = false));

        float After(double seconds, Action change)
        {
            change();
            rig.Host.Step();
            rig.Host.Step(seconds);
            return button.TargetGraphic!.Tint.R;
        }
    }

    [Fact]
    public void ALockedButtonSwallowsClicksAndIgnoresThem()
    {
        using var rig = new Rig();
        rig.Button("behind", 0, 0);
        var button = rig.Button("locked", 0, 0);
        button.Select();
        button.Node.Add(new CanvasGroup { Interactable = false });

        rig.Host.Press(Key.Space);
        rig.Host.Click(rig.At(5, 5));
        rig.Events.Click(button.Node, rig.At(5, 5));

        Assert.Equal("", rig.TakeHeard());
    }

    private static Color Grey(float level) => new(level, level, level);
}
