using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Fades the artwork on a button while the button is disabled; the button's own tint reaches only its background.</summary>
internal sealed class DisabledFade : Component
{
    private const float FadedAlpha = 0.5f;

    /// <summary>The group faded and the button it follows, which change only with the stage's structure.</summary>
    private (int Structure, CanvasGroup? Group, Button? Button)? found;

    protected override void OnLateUpdate()
    {
        if (found is not { } known || known.Structure != Stage.Structure)
        {
            found = known = (Stage.Structure, Node.Get<CanvasGroup>(), Node.GetInParents<Button>());
        }

        known.Group?.Alpha = known.Button is { Interactable: false } ? FadedAlpha : 1;
    }
}
