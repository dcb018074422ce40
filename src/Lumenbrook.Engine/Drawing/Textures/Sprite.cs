using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>A named part of a texture. With a border it can be stretched as nine slices.</summary>
public sealed class Sprite(string name, Texture texture, Rect region, Vector4 border = default, float pixelsPerUnit = 1)
{
    /// <summary>The whole of a texture, under the texture's name.</summary>
    public Sprite(Texture texture, Vector4 border = default, float pixelsPerUnit = 1)
        : this(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), border, pixelsPerUnit)
    {
    }

    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    /// <summary>In texture pixels, from the bottom-left corner.</summary>
    public Rect Region { get; } = region;

    /// <summary>The left, bottom, right and top edges that do not stretch, in texture pixels.</summary>
    public Vector4 Border { get; } = border;

    /// <summary>How many pixels of the border make one design unit.</summary>
    public float PixelsPerUnit { get; } = pixelsPerUnit;
}
