/*
 * Turns clicks, submits, typed characters and keys into edits of one string, and shows the result
 * through a label, a placeholder and a caret image. A click or submit goes through BeginEditing,
 * which takes the focus and places the caret. Insertions and deletions then pass through Replace
 * into the Text setter, where Fit filters them before Changed is raised. The late update scrolls
 * the label and places the caret from the same caret index.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>One line of text that the player edits after clicking or submitting it.</summary>
public sealed class InputField : Selectable, ISubmitHandler, ISelectHandler
{
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 0.5;

    [Stored]
    private string text = "";

    /// <summary>
    /// Created as a child of the label's node the first time the caret is lit, then reused.
    /// </summary>
    [Stored]
    private Image? caretMark;

    /// <summary>
    /// An index into text in UTF-16 units, from 0 to text.Length, where the end means after the
    /// last character.
    /// </summary>
    private int caret;
    /// <summary>
    /// The clock time of the last key, replacement or start of editing, from which the blink is
    /// counted.
    /// </summary>
    private double lastEdit;

    /// <summary>Raised with the new text after every change but <see cref="SetTextWithoutNotify"/>.</summary>
    public event Action<string>? Changed;

    /// <summary>Shows the text.</summary>
    [field: Stored]
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    [field: Stored]
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    [field: Stored]
    public int CharacterLimit { get; set; }

    public bool IsEditing { get; private set; }

    /// <summary>
    /// Null counts as empty. The comparison is made after filtering, so input that Fit drops
    /// entirely raises nothing.
    /// </summary>
    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            var before = text;
            SetTextWithoutNotify(value);
            if (text != before)
            {
                Changed?.Invoke(text);
            }
        }
    }

    public void SetTextWithoutNotify(string? value)
    {
        // Runs even for an equal text, so assigning the current text again refreshes a label or
        // placeholder that was set since.
        text = Fit(value ?? "", 0);
        caret = Math.Min(caret, text.Length);
        TextLabel?.Text = text;
        TextLabel?.HorizontalOverflow = HorizontalOverflow.Overflow;
        Placeholder?.Enabled = text.Length == 0;
    }

    public void EndEditing() => IsEditing = false;

    public void OnSubmit() => BeginEditing(text.Length);

    /// <summary>
    /// Focus alone does not start editing; that takes a pointer press or a submit.
    /// </summary>
    public void OnSelect(bool byNavigation)
    {
    }

    public void OnDeselect() => EndEditing();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        BeginEditing(TextLabel is { } label ? IndexAt(label, pointer.Position) : text.Length);
    }

    internal void Type(string typed)
    {
        // Only the room left beside the existing text is filled, so a long paste is cut at its end
        // and the text after the caret survives.
        var addition = Fit(typed, text.Length);
        Replace(caret, caret, addition);
    }

    /// <summary>Returns false for a key that ends the editing and then moves the focus.</summary>
    internal bool Edit(Key key)
    {
        // Restarts the blink, so the caret stays visible while it is being moved.
        lastEdit = Host.Clock.Time;
        switch (key)
        {
            case Key.Left or Key.Right or Key.Home or Key.End:
                caret = key switch { Key.Left => Previous(), Key.Right => Next(), Key.Home => 0, _ => text.Length };
                break;
            case Key.Backspace:
                Replace(Previous(), caret, "");
                break;
            case Key.Delete:
                Replace(caret, Next(), "");
                break;
            case Key.Paste:
                Type(Host.Clipboard);
                break;
            case Key.Enter or Key.Back:
                EndEditing();
                break;
            case Key.Up or Key.Down or Key.Tab or Key.BackTab:
                EndEditing();
                return false;
        }

        return true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (TextLabel is { } label)
        {
            // Scrolling comes first because ShowCaret subtracts the new ScrollX.
            ScrollToCaret(label);
            ShowCaret(label);
        }
    }

    /// <summary>Moves a long text no further than it takes to show the caret, and back to its start when the editing ends.</summary>
    private void ScrollToCaret(Label label)
    {
        var room = Math.Max(0, label.Node.Size.X - CaretWidth);
        var overhang = Math.Max(0, label.Layout.CaretX(text.Length) - room);
        var caretX = label.Layout.CaretX(caret);
        // The inner clamp keeps the caret in view, the outer one keeps the text from scrolling
        // past its end. With room 98, caret at 150, text 200 wide and no scroll yet, the result is
        // 52.
        label.ScrollX = IsEditing ? Math.Clamp(Math.Clamp(label.ScrollX, caretX - room, caretX), 0, overhang) : 0;
        label.Node.GetOrAdd<RectClip>().Enabled = overhang > 0;
    }

    private void ShowCaret(Label label)
    {
        // Lit for the first half second after an edit, dark for the next: 0.3 s gives 0 and 0.7 s
        // gives 1.
        var lit = IsEditing && (int)((Host.Clock.Time - lastEdit) / BlinkSeconds) % 2 == 0;
        if (lit)
        {
            caretMark ??= new Node("Caret", label.Node).Add(new Image { RaycastTarget = false });
            var top = (label.Node.Size.Y - label.FontSize) / 2;
            caretMark.Node.Place(label.Layout.CaretX(caret) - label.ScrollX, top, CaretWidth, label.FontSize);
            caretMark.Color = label.Color;
        }

        caretMark?.Enabled = lit;
    }

    private static int IndexAt(Label label, Vector2 screenPoint) =>
        label.Layout.IndexAt(label.Node.ToLocal(screenPoint).X - label.Node.Rect.XMin + label.ScrollX);

    private void BeginEditing(int position)
    {
        if (IsInteractable)
        {
            // Focus is taken before the editing state is set, so an OnDeselect raised during the
            // call cannot clear it.
            Select();
            (IsEditing, caret, lastEdit) = (true, Math.Clamp(position, 0, text.Length), Host.Clock.Time);
        }
    }

    private void Replace(int start, int end, string addition)
    {
        // The caret is set before Text, because the setter clamps it to the new length and Changed
        // listeners may replace the text again.
        caret = start + addition.Length;
        lastEdit = Host.Clock.Time;
        Text = text[..start] + addition + text[end..];
    }

    /// <summary>
    /// Steps over a whole text element, and by 0 at the end, so Delete there changes nothing.
    /// </summary>
    private int Next() => caret + StringInfo.GetNextTextElementLength(text, caret);

    /// <summary>
    /// The nearest element start before the caret, or 0 when there is none. A letter with a
    /// combining accent is thus erased as one.
    /// </summary>
    private int Previous() => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    /// <summary>Drops control characters, and whatever does not fit beside the characters already used.</summary>
    private string Fit(string value, int used)
    {
        var line = string.Concat(value.Where(character => !char.IsControl(character)));
        var room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - used) : line.Length;
        if (line.Length <= room)
        {
            return line;
        }

        // A surrogate pair is never halved: with room 2, a letter followed by an emoji is cut to
        // the letter alone.
        var cutSplitsPair = room > 0 && char.IsHighSurrogate(line[room - 1]);
        return line[..(cutSplitsPair ? room - 1 : room)];
    }
}
