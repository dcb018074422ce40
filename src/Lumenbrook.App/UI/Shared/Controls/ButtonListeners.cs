using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Remembers the one listener that its owner gave each button, so that it is never doubled and can be taken back.</summary>
internal sealed class ButtonListeners
{
    private readonly Dictionary<Button, Action> runtimeActions = [];

    /// <summary>A missing button is skipped.</summary>
    public void Set(Button? button, Action action)
    {
        if (button != null)
        {
            button.Clicked -= runtimeActions.GetValueOrDefault(button);
            button.Clicked += runtimeActions[button] = action;
        }
    }

    public void Clear()
    {
        foreach (var (button, action) in runtimeActions)
        {
            button.Clicked -= action;
        }

        runtimeActions.Clear();
    }
}
