using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Fades the artwork on a button while the button is disabled; the button's own tint reaches only its background.</summary>
internal sealed class DisabledFade : Component
{
    private const float FadedAlpha = 0.5f;

    /// <summary>The group faded and the button it follows.</summary>
    private (int Structure, (CanvasGroup? Group, Button? Button) Found)? found;

    protected override void OnLateUpdate()
    {
        var (group, button) = Remember(ref found, static node => (node.Get<CanvasGroup>(), node.GetInParents<Button>()));
        group?.Alpha = button is { Interactable: false } ? FadedAlpha : 1;
    }
}
