namespace Lumenbrook.Engine;

/// <summary>How a texture is sampled when it is drawn larger or smaller than it is.</summary>
public enum TextureFilter
{
    Point,
    Smooth,
}
