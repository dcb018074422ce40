namespace Lumenbrook.Engine;

/// <summary>Keeps the drawing and the pointer hits of everything below a node inside its rectangle.</summary>
public sealed class RectClip : Component;
