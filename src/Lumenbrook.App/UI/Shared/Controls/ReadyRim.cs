using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Shows its image for as long as the button that it lies on can be used.</summary>
internal sealed class ReadyRim : Component
{
    protected override void OnLateUpdate() => Node.Get<Image>()?.Enabled = Node.GetInParents<Button>() is { Interactable: true };
}
