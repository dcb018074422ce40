/*
 * Places a button in the middle of one of three equal columns and centres a caption under it. Add
 * and AddMain restyle a button that the page already holds under the given name, and differ in
 * button style and caption colour.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>Spreads three of a page's buttons across its width, each with a caption below.</summary>
internal readonly struct ActionRow(Node page, float top)
{
    /// <summary>
    /// The control, then a gap of 4 and a caption 20 high, as Below sets them.
    /// </summary>
    public const float Height = Control + 24;

    private const float ColumnWidth = PageWidth / 3;

    /// <summary>Returns the caption.</summary>
    public Label Add(int column, string button, string icon, string caption, string hint)
    {
        page.Part<Button>(button).AsIconButton(PlaceOf(column), icon, hint);
        return AddCaption(column, button, caption, Kit.Palette.paper);
    }

    public void AddMain(int column, string button, string icon, string caption, string hint)
    {
        page.Part<Button>(button).AsMainButton(PlaceOf(column), icon, hint);
        AddCaption(column, button, caption, Kit.Palette.gold);
    }

    /// <summary>
    /// Columns count from 0 and are 184 wide: column 1 is centred at 276, so its button starts at
    /// 248.
    /// </summary>
    private Area PlaceOf(int column) => Square(((column + 0.5f) * ColumnWidth) - (Control / 2), top);

    private Label AddCaption(int column, string button, string caption, Color color) =>
        page.AddLabel(button + " caption", caption, Below(PlaceOf(column), ColumnWidth), TextRole.Note, color, TextAlignment.MiddleCenter);
}
