using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>A region of one version of a texture, and the nine-slice border that it is stretched with, if any.</summary>
internal readonly record struct Picture(Texture Texture, int Version, Rect Region, Vector4 Border, float PixelsPerUnit)
{
    public bool IsSmooth => Texture.Filter == TextureFilter.Smooth;

    public bool IsStale => Version != Texture.Version || Texture.IsDisposed;

    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>Too slow to draw from its texture every time, so it is drawn from a <see cref="Stamp"/>.</summary>
    public bool IsStamped => IsSmooth || IsSliced;

    /// <summary>The region in the top-down rows of the texture's image.</summary>
    public SKRect Source => SKRect.Create(Region.X, Texture.Height - Region.YMax, Region.Width, Region.Height);

    /// <summary>Whether it is sure to fill its whole area. The tint lets the answer come from the image that is then drawn.</summary>
    public bool IsOpaque(Color tint) =>
        !IsStamped && SKRect.Create(Texture.Width, Texture.Height).Contains(Source)
        && Texture.IsOpaque(tint);
}
