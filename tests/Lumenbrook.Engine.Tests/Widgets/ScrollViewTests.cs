/*
 * Checks that a scroll view moves its content by wheel and by drag, and that a short press still
 * clicks the button inside. Scrolling puts content 300 high into a view 100 high, so offsets run
 * from 0 to 200.
 */
namespace Lumenbrook.Engine.Tests.Widgets;

public class ScrollViewTests
{
    /// <summary>
    /// A notch moves the content by 35: two give 70, fifty are held at 200, and turning the other
    /// way at the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-2, 70)]
    [InlineData(-50, 200)]
    [InlineData(3, 0)]
    public void TheWheelMovesTheContentWithinItsEnds(float notches, float expected)
    {
        using var rig = new Rig();
        var content = Scrolling(rig);

        rig.Events.PointerMoved(rig.At(5, 85));
        rig.Events.WheelTurned(notches);
        rig.Host.Step();

        Assert.Equal(expected, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Moving 3 pixels still counts as a click, while 40 scrolls by 40 and suppresses it.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "row.clicked")]
    [InlineData(40, 40, "")]
    public void APressOnAButtonIsEitherAClickOrADrag(float upwards, float expectedOffset, string expectedClicks)
    {
        using var rig = new Rig();
        var content = Scrolling(rig);

        rig.Events.PointerPressed(rig.At(5, 90));
        rig.Events.PointerReleased(rig.At(5, 90 - upwards));
        rig.Host.Step();

        Assert.Equal((expectedOffset, expectedClicks), (content.AnchoredPosition.Y, rig.TakeHeard()));
    }

    private static Node Scrolling(Rig rig)
    {
        var view = rig.Box("view", 0, 0, 100, 100).Node;
        var content = new Node("content", view).Place(0, 0, 100, 300);
        view.Add(new ScrollView { Content = content });
        rig.Button("row", 0, 80, content);
        return content;
    }
}
