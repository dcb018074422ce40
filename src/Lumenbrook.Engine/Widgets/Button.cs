namespace Lumenbrook.Engine;

/// <summary>A control that is clicked, or submitted while it has the focus.</summary>
public sealed class Button : Selectable, IClickHandler, ISubmitHandler
{
    public event Action? Clicked;

    public void ClearListeners() => Clicked = null;

    public void OnPointerClick(PointerEvent pointer) => Press();

    public void OnSubmit() => Press();

    private void Press()
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            Clicked?.Invoke();
        }
    }
}
