/*
 * Checks how a button shows its state and how it behaves once locked, on a Rig that joins a host,
 * an event system and a root node. Input goes in through the rig's Events or Host, and Host.Step
 * then lets tints move on. Clicks come back as text from TakeHeard.
 */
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

        // Half of the 0.1 second fade from 1 to 1.2 gives 1.1. The later changes get a whole
        // second, so their fades are over when the tint is read.
        Assert.Equal(1.1f, After(0.05, () => rig.Events.PointerMoved(rig.At(5, 5))), tolerance: 0.001f);
        Assert.Equal(0.7f, After(1, () => rig.Events.PointerPressed(rig.At(5, 5))));
        // Released away from the button, which stays selected and so takes the selected tint until
        // the selection is cleared.
        Assert.Equal(0.9f, After(1, () => rig.Events.PointerReleased(rig.At(90, 5))));
        Assert.Equal(1, After(1, () => rig.Events.Select(null)));
        Assert.Equal(0.5f, After(1, () => button.Interactable = false));

        float After(double seconds, Action change)
        {
            change();
            // This step lets the button take up the change; the next one passes the time in which
            // it fades.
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

        // Three ways to click: by key on the selected button, by pointer, and by a direct call.
        // The silence also shows that the pointer click did not fall through to the button behind.
        rig.Host.Press(Key.Space);
        rig.Host.Click(rig.At(5, 5));
        rig.Events.Click(button.Node, rig.At(5, 5));

        Assert.Equal("", rig.TakeHeard());
    }

    /// <summary>Each way in which the groups above a button come to lock it after it was last asked.</summary>
    public static TheoryData<string> Lockings => ["group turned off", "group enabled", "group added above", "button moved"];

    [Theory]
    [MemberData(nameof(Lockings))]
    public void AButtonKnowsAtOnceThatAGroupAboveLocksIt(string locking)
    {
        using var rig = new Rig();
        var (panel, lockedPanel) = (new Node("panel", rig.Root), new Node("locked panel", rig.Root));
        var button = rig.Button("a", 0, 0, panel);
        button.Tints = ControlTints.None with { Disabled = Grey(0.5f) };
        // For "group enabled" the group starts switched off but already set to lock, so that
        // enabling it is the only change.
        var group = panel.Add(new CanvasGroup { Enabled = locking != "group enabled", Interactable = locking != "group enabled" });
        lockedPanel.Add(new CanvasGroup { Interactable = false });
        rig.Host.Step();
        // Asking here first matters: an answer kept from this call would be out of date after the
        // change below.
        Assert.True(button.IsInteractable);

        Action lockIt = locking switch
        {
            "group turned off" => () => group.Interactable = false,
            "group enabled" => () => group.Enabled = true,
            "group added above" => () => rig.Root.Add(new CanvasGroup { Interactable = false }),
            _ => () => button.Node.SetParent(lockedPanel),
        };
        lockIt();

        Assert.False(button.IsInteractable);
        rig.Host.Step();
        Assert.Equal(Grey(0.5f), button.TargetGraphic!.Tint);
    }

    private static Color Grey(float level) => new(level, level, level);
}
