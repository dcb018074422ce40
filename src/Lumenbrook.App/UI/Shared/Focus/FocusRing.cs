using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Outlines the selected control while the player steers with keys or a gamepad.</summary>
internal sealed class FocusRing : Component
{
    private const float Gap = 4;

    /// <summary>A child of this node, which itself fills the screen above everything else.</summary>
    public Node ring = null!;

    protected override void OnLateUpdate()
    {
        var target =
            Stage.Events is { IsNavigating: true, Selected: { IsActiveAndEnabled: true, Navigable: true } control } ? control.Node : null;
        ring.SetActive(target != null);
        if (target != null)
        {
            var bounds = Node.ToLocal(target.ScreenRect);
            ring.SizeDelta = bounds.Size + new Vector2(2 * Gap);
            ring.CenterOn(bounds.Center);
        }
    }
}
