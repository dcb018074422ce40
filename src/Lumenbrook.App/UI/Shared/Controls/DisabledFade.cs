using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Fades the artwork on a button while the button is disabled; the button's own tint reaches only its background.</summary>
internal sealed class DisabledFade : Component
{
    private const float FadedAlpha = 0.5f;

    protected override void OnLateUpdate() =>
        Node.Get<CanvasGroup>()?.Alpha = Node.GetInParents<Button>() is { Interactable: false } ? FadedAlpha : 1;
}
