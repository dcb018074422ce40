namespace Lumenbrook.Audio;

/// <summary>One cycle of a waveform, summed once from the strengths of its harmonics.</summary>
internal sealed class Wavetable
{
    private const int Size = 1024;

    // The first value is repeated at the end, so that interpolation never has to wrap.
    private readonly float[] values = new float[Size + 1];

    public Wavetable(params ReadOnlySpan<float> harmonics)
    {
        for (var harmonic = 0; harmonic < harmonics.Length; harmonic++)
        {
            for (var i = 0; i <= Size; i++)
            {
                values[i] += harmonics[harmonic] * (float)Math.Sin(Math.Tau * (harmonic + 1) * i / Size);
            }
        }
    }

    public static Wavetable Sine { get; } = new(1);

    /// <summary>The waveform's value after a number of cycles that is not negative.</summary>
    public float At(double cycles)
    {
        var position = cycles * Size;
        var whole = (long)position;
        var index = whole & (Size - 1);
        return float.Lerp(values[index], values[index + 1], (float)(position - whole));
    }
}
