using System.Globalization;

namespace Lumenbrook.Engine;

/// <summary>A colour or tint with straight alpha. Channels run from 0 to 1; a tint may exceed 1 to brighten.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static implicit operator Color(Color32 pixel) => new(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f, pixel.A / 255f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The opaque colour written as six hexadecimal digits.</summary>
    public static Color FromHex(string rgb) => Color32.FromRgb(uint.Parse(rgb, NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    /// <summary>Blends from one colour to another; the amount is held to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        return new Color(Mix(from.R, to.R), Mix(from.G, to.G), Mix(from.B, to.B), Mix(from.A, to.A));

        float Mix(float a, float b) => a + ((b - a) * amount);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
