using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>One tab of a page: its button, the button's own caption, and the content that it brings up.</summary>
internal readonly record struct PageTab(Button Button, Label Caption, Node Content)
{
    /// <summary>The plain tab, which is ink on lilac while it is selected.</summary>
    public void ShowPlain(bool selected, ShopUiPalette palette, Color resting)
    {
        Show(selected, selected ? palette.lilac : resting, captioned: true);
        Caption.Color = selected ? palette.ink : palette.paper;
        Button.SetCompactIconColor(Caption.Color);
    }

    /// <summary>The glass tab, whose icon stands for its caption.</summary>
    public void ShowGlass(bool selected, Color lit, Color resting) => Show(selected, selected ? lit : resting, captioned: false);

    private void Show(bool selected, Color background, bool captioned)
    {
        Content.SetActive(selected);
        Button.SetBackground(background);
        Caption.Enabled = captioned;
    }
}
