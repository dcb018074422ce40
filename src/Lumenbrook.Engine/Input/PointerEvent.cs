using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>Where on the screen the mouse or a finger acted.</summary>
public readonly record struct PointerEvent(Vector2 Position);
