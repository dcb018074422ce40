using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>Makes a root node fill the screen, and has the graphics below it drawn and hit by the pointer.</summary>
public sealed class Canvas : Component
{
    private static readonly Vector2 AuthoringScreen = new(1600, 1000);

    /// <summary>Screen pixels for each unit of the canvas.</summary>
    [field: Stored]
    public float ScaleFactor { get; set => Change(ref field, value); } = 1;

    internal Vector2 Size => (IsPlaying ? Host.Screen.Size : AuthoringScreen) / ScaleFactor;
}
