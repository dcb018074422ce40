using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>A region of one version of a texture, and the nine-slice border that it is stretched with, if any.</summary>
internal readonly record struct Picture(Texture Texture, int Version, Rect Region, Vector4 Border, float PixelsPerUnit);
