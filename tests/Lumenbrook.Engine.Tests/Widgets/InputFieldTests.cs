/*
 * Checks typing, pasting, caret movement and scrolling in a one-line text field. Editing builds a
 * field 60 wide with a limit of six characters, selects it and presses Enter to start editing,
 * with the caret at the end of the text. Tests then send keys through the host or text through
 * Type, and read the field's text or its label's layout.
 */
namespace Lumenbrook.Engine.Tests.Widgets;

public class InputFieldTests
{
    /// <summary>
    /// In the third case Backspace at the start does nothing, Delete leaves "da", Right and Delete
    /// leave "d", and Delete at the end does nothing. An emoji or a letter with its combining mark
    /// goes in one Backspace, though each is two chars. A full field refuses the X.
    /// </summary>
    [Theory]
    [InlineData("Ada", "AdaX")]
    [InlineData("Ada", "AXda", Key.Left, Key.Left)]
    [InlineData("Ada", "dX", Key.Home, Key.Backspace, Key.Delete, Key.Right, Key.Delete, Key.End, Key.Delete)]
    [InlineData("a😀", "aX", Key.Backspace)]
    [InlineData("Zoe\u0308", "ZoX", Key.Backspace)]
    [InlineData("123456", "123456", Key.Home)]
    public void KeysEditWholeCharactersAtTheCaret(string start, string expected, params Key[] keys)
    {
        using var rig = new Rig();
        var field = Editing(rig, start);

        Array.ForEach(keys, rig.Host.Press);
        Type(rig, "X");

        Assert.Equal((expected, expected), (field.Text, field.TextLabel!.Text));
    }

    /// <summary>
    /// Line breaks and tabs are dropped, then the text is cut to six: "abcde f" loses its f. The
    /// emoji needs two chars where one is left, so it is left out whole rather than halved.
    /// </summary>
    [Theory]
    [InlineData("c\r\nd\te f", "abcde ")]
    [InlineData("cde😀", "abcde")]
    public void APasteIsCutToOneLineAndTheLimit(string clipboard, string expected)
    {
        using var rig = new Rig();
        var field = Editing(rig, "ab");
        field.Changed += rig.Heard.Add;
        rig.Host.Clipboard = clipboard;

        rig.Host.Press(Key.Paste);

        // One entry means that the paste raised Changed once, with the finished text.
        Assert.Equal([expected], rig.Heard);
    }

    [Fact]
    public void TheBackKeyEndsTheEditingBeforeItReachesTheGame()
    {
        using var rig = new Rig();
        var field = Editing(rig, "Ada");

        rig.Host.Press(Key.Back);
        Assert.False(rig.Events.WasPressed(Key.Back) || rig.Events.IsEditingText);

        // Editing has ended, so this X must not arrive, and the next Back is free to reach the
        // game.
        Type(rig, "X");
        rig.Host.Press(Key.Back);
        Assert.True(rig.Events.WasPressed(Key.Back));
        Assert.Equal("Ada", field.Text);
    }

    [Fact]
    public void AClickPlacesTheCaretAndALockedFieldTakesNothing()
    {
        using var rig = new Rig();
        var field = Editing(rig, "A da");

        rig.Host.Click(rig.At(field.TextLabel!.Layout.CaretX(2), 5));
        Type(rig, "X");
        field.Interactable = false;
        Type(rig, "Y");

        Assert.Equal("A Xda", field.Text);
    }

    [Fact]
    public void ATextWiderThanTheFieldStaysOnItsLine()
    {
        using var rig = new Rig();

        Assert.Equal(6, Editing(rig, "WWWWWW").TextLabel!.Layout.VisibleGlyphCount);
    }

    [Fact]
    public void ALongTextScrollsToKeepTheCaretInViewAndStaysInsideItsBox()
    {
        using var rig = new Rig();
        var field = Editing(rig, "WWWWWW");
        var label = field.TextLabel!;
        Assert.InRange(CaretRect().XMax, 59, 60.01);

        // The text is scrolled to its end, so a click near the right edge puts the caret after the
        // last W and Delete finds nothing to remove. Ignoring the scroll would put it further
        // left.
        rig.Host.Click(rig.At(58, 5));
        rig.Host.Press(Key.Delete);
        Assert.Equal("WWWWWW", field.Text);

        rig.Host.Press(Key.Home);
        Assert.Equal(0, CaretRect().XMin, precision: 2);
        using var picture = rig.Host.Renderer.Capture();
        // The index modulo the width is the pixel's column; those from 60 on lie outside the
        // field.
        Assert.DoesNotContain(picture.Pixels.ToArray().Where((_, index) => index % picture.Width >= 60), pixel => pixel.R > 0);

        Rect CaretRect() => label.Node.Child("Caret")!.ScreenRect;
    }

    private static InputField Editing(Rig rig, string text)
    {
        var node = rig.Box("field", 0, 0, 60, 20).Node;
        var field = node.Add(new InputField { TextLabel = new Node("text", node).Stretch().Add<Label>(), CharacterLimit = 6, Text = text });
        field.Select();
        rig.Host.Press(Key.Enter);
        return field;
    }

    private static void Type(Rig rig, string text)
    {
        rig.Events.TextTyped(text);
        rig.Host.Step();
    }
}
