using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>Makes a root node fill the screen, and has the graphics below it drawn and hit by the pointer.</summary>
public sealed class Canvas : Component
{
    private static readonly Vector2 AuthoringScreen = new(1600, 1000);

    /// <summary>Screen pixels for each unit of the canvas.</summary>
    [field: Stored]
    public float ScaleFactor { get; set => Change(ref field, value); } = 1;

    /// <summary>
    /// Whether the pointer can reach the graphics below it: a raycast looks into the first canvas of each tree on the stage, when
    /// it is enabled and shown and its group lets the pointer through.
    /// </summary>
    public bool IsRaycast =>
        IsPlaying && IsActiveAndEnabled && Node.Parent == null && Node.FirstCanvas == this
        && Node.FirstGroup is not { Enabled: true, BlocksRaycasts: false };

    internal Vector2 Size => (IsPlaying ? Host.Screen.Size : AuthoringScreen) / ScaleFactor;
}
