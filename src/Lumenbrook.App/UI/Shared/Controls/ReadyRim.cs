using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Shows its image for as long as the button that it lies on can be used.</summary>
internal sealed class ReadyRim : Component
{
    /// <summary>The image shown and the button it follows.</summary>
    private (int Structure, (Image? Image, Button? Button) Found)? found;

    protected override void OnLateUpdate()
    {
        var (image, button) = Remember(ref found, static node => (node.Get<Image>(), node.GetInParents<Button>()));
        image?.Enabled = button is { Interactable: true };
    }
}
