using System.Runtime.InteropServices;

namespace Lumenbrook.Engine;

/// <summary>One pixel: 8-bit red, green, blue and straight alpha, in that order in memory.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>The opaque colour written as 0xRRGGBB.</summary>
    public static Color32 FromRgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
