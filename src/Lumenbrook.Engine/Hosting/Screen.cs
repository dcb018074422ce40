using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>The surface that the game is drawn on, in pixels from its bottom-left corner.</summary>
public sealed record Screen(int Width, int Height)
{
    /// <summary>The part that no notch or system bar covers. It has no area when the platform does not say.</summary>
    public Rect SafeArea { get; init; } = new(0, 0, Width, Height);

    /// <summary>Dots per inch, or 0 when unknown.</summary>
    public float Dpi { get; init; }

    public bool IsMobile { get; init; }

    public Vector2 Size => new(Width, Height);

    /// <summary>The safe area, or the whole screen when there is none.</summary>
    public Rect UsableArea => SafeArea.HasArea ? SafeArea : new Rect(Vector2.Zero, Size);
}
