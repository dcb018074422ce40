using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Keeps its node spread over the whole screen, whatever the screen's shape.</summary>
internal sealed class ScreenCover : Component
{
    /// <summary>A picture's size. The node keeps its proportions and is cropped by the screen; without one it is stretched.</summary>
    public Vector2? picture;

    protected override void OnLateUpdate() => Node.CoverScreen(picture);
}
