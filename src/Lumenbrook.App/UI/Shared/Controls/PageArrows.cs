using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The two buttons that leaf through a list.</summary>
internal readonly record struct PageArrows(Button Previous, Button Next)
{
    /// <summary>Disables an arrow at its end of the list. Had it the focus, that passes to the arrow that leads back.</summary>
    public void Show(int page, int pageCount)
    {
        var (pressed, wayBack) = Previous.IsSelected ? (Previous, Next) : (Next, Previous);
        var hadFocus = pressed.IsSelected;
        Previous.Interactable = page > 0;
        Next.Interactable = page + 1 < pageCount;
        if (hadFocus && !pressed.Interactable && wayBack.Interactable)
        {
            wayBack.Select();
        }
    }
}
