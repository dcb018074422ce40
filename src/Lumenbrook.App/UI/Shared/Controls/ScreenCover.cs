using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Keeps its node spread over the whole screen, whatever the screen's shape.</summary>
internal sealed class ScreenCover : Component
{
    /// <summary>A picture's size. The node keeps its proportions and is cropped by the screen; without one it is stretched.</summary>
    public Vector2? picture;

    protected override void OnLateUpdate()
    {
        if (Node.Parent?.ToLocal(new Rect(Vector2.Zero, Host.Screen.Size)) is { HasArea: true } screen)
        {
            Node.SizeDelta = picture is { } size ? size * Math.Max(screen.Width / size.X, screen.Height / size.Y) : screen.Size;
            Node.CenterOn(screen.Center);
        }
    }
}
