namespace Lumenbrook.Presentation;

/// <summary>What a light or shadow adds to each channel of the surface under it, so that it suits every theme.</summary>
internal readonly record struct Light(int R, int G, int B)
{
    public static readonly Light Shadow = new(-24, -23, -17);
    public static readonly Light SoftShadow = new(-11, -11, -8);
    public static readonly Light Sheen = new(13, 13, 12);
    public static readonly Light Lamp = new(11, 6, -2);
}
