using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Keeps its node spread over the whole screen, whatever the screen's shape.</summary>
internal sealed class ScreenCover : Component
{
    /// <summary>A picture's size. The node keeps its proportions and is cropped by the screen; without one it is stretched.</summary>
    public Vector2? picture;

    /// <summary>
    /// What the node was last spread from. Where it and its parent lie can change only with the stage's
    /// <see cref="Stage.Targets"/> or the screen, so while these and the picture are the same it still covers the screen.
    /// </summary>
    private (int Targets, Screen Screen, Vector2? Picture)? coveredFor;

    protected override void OnLateUpdate()
    {
        var inputs = (Stage.Targets, Host.Screen, picture);
        if (coveredFor == inputs)
        {
            return;
        }

        Node.CoverScreen(picture);

        // Read after the move, which changes the counter when the node moved.
        coveredFor = inputs with { Targets = Stage.Targets };
    }
}
