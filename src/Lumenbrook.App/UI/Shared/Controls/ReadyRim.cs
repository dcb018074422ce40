using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Shows its image for as long as the button that it lies on can be used.</summary>
internal sealed class ReadyRim : Component
{
    /// <summary>The image shown and the button it follows, which change only with the stage's structure.</summary>
    private (int Structure, Image? Image, Button? Button)? found;

    protected override void OnLateUpdate()
    {
        if (found is not { } known || known.Structure != Stage.Structure)
        {
            found = known = (Stage.Structure, Node.Get<Image>(), Node.GetInParents<Button>());
        }

        known.Image?.Enabled = known.Button is { Interactable: true };
    }
}
