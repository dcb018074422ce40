/*
 * Checks which control holds the focus and who hears of it. Buttons are laid out on the rig's
 * canvas, keys and clicks are sent through the host, and the outcome is read from the event
 * system's selection and from the list of clicks and probe events.
 */
namespace Lumenbrook.Engine.Tests.Input;

public class FocusTests
{
    /// <summary>
    /// Arrows stop at the edge, as Left from a stays on a, while Tab wraps round from c to a and
    /// BackTab from a to c. Starting from nothing or from the hidden button leads to a, although b
    /// lies to the right of the hidden one.
    /// </summary>
    [Theory]
    [InlineData("a", Key.Right, "b")]
    [InlineData("a", Key.Down, "c")]
    [InlineData("c", Key.Up, "a")]
    [InlineData("b", Key.Left, "a")]
    [InlineData("a", Key.Left, "a")]
    [InlineData("a", Key.Tab, "b")]
    [InlineData("c", Key.Tab, "a")]
    [InlineData("a", Key.BackTab, "c")]
    [InlineData("", Key.Down, "a")]
    [InlineData("hidden", Key.Right, "a")]
    public void KeysLeadToTheNearestControlThatCanBeUsed(string start, Key key, string expected)
    {
        using var rig = new Rig();
        rig.Button("a", 0, 0);
        rig.Button("locked", 25, 0).Interactable = false;
        rig.Button("pointer only", 50, 0).Navigable = false;
        rig.Button("hidden", 75, 0).Node.SetActive(false);
        rig.Button("grouped", 100, 0).Node.Add(new CanvasGroup { Interactable = false });
        rig.Button("b", 125, 0);
        rig.Button("c", 0, 60);
        rig.Events.Select(rig.Root.Find(start)?.Get<Button>());

        rig.Host.Press(key);

        Assert.Equal(expected, rig.Events.Selected?.Name);
    }

    [Fact]
    public void FocusEventsBubbleAndTellKeysFromThePointer()
    {
        using var rig = new Rig();
        var panel = new Node("panel", rig.Root).Stretch().Add(new InputProbe(rig.Heard)).Node;
        rig.Button("a", 0, 0, panel);
        rig.Button("b", 50, 0, panel);

        rig.Host.Click(rig.At(5, 5));
        rig.Host.Press(Key.Right);
        rig.Host.Press(Key.Enter);
        rig.Host.Press(Key.Back);
        // The buttons take the click and the Enter themselves, so the panel hears of neither;
        // focus changes and the cancel pass up to it from the button.
        Assert.Equal("panel.enter panel.select a.clicked panel.deselect panel.navigate b.clicked panel.cancel", rig.TakeHeard());
        Assert.True(rig.Events.WasPressed(Key.Back) && rig.Events.IsNavigating);

        rig.Host.Click(rig.At(150, 50));
        Assert.Null(rig.Events.Selected);
        Assert.False(rig.Events.WasPressed(Key.Back) || rig.Events.IsNavigating);
    }

    [Fact]
    public void AHiddenControlCannotBeSubmittedAndADestroyedOneLosesTheFocus()
    {
        using var rig = new Rig();
        var button = rig.Button("a", 0, 0);
        button.Select();
        button.Node.SetActive(false);
        // While playing, destruction waits for the end of the frame, so Enter meets a button that
        // is hidden but not yet destroyed.
        button.Node.Destroy();

        rig.Host.Press(Key.Enter);

        Assert.Equal("", rig.TakeHeard());
        Assert.Null(rig.Events.Selected);
    }
}
