using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Outlines the selected control while the player steers with keys or a gamepad.</summary>
internal sealed class FocusRing : Component
{
    private const float Gap = 4;

    /// <summary>A child of this node, which itself fills the screen above everything else.</summary>
    public Node ring = null!;

    /// <summary>
    /// What the ring was last fitted around. Where a shown control lies can change only with the stage's
    /// <see cref="Stage.Targets"/> or the screen, so while these and the control are the same the ring still fits.
    /// </summary>
    private (int Targets, Screen Screen, Node Target, Node Ring)? fittedTo;

    protected override void OnLateUpdate()
    {
        var target =
            Stage.Events is { IsNavigating: true, Selected: { IsActiveAndEnabled: true, Navigable: true } control } ? control.Node : null;
        ring.SetActive(target != null);
        if (target == null)
        {
            fittedTo = null;
            return;
        }

        var inputs = (Stage.Targets, Host.Screen, target, ring);
        if (fittedTo == inputs)
        {
            return;
        }

        var bounds = Node.ToLocal(target.ScreenRect);
        ring.SizeDelta = bounds.Size + new Vector2(2 * Gap);
        ring.CenterOn(bounds.Center);

        // Read after the writes, which move the counter when the ring moved.
        fittedTo = inputs with { Targets = Stage.Targets };
    }
}
