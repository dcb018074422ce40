/*
 * Gives held and generated sounds one form: both constructors end in a reader delegate, through
 * which a playing voice pulls its blocks.
 */
namespace Lumenbrook.Engine;

/// <summary>A mono sound, either held as samples or produced block by block while it plays.</summary>
public sealed class AudioClip
{
    private readonly SampleReader reader;

    /// <summary>
    /// The array is captured, not copied, so later changes to it show in later reads.
    /// </summary>
    public AudioClip(string name, int sampleRate, float[] samples)
        : this(name, sampleRate, samples.Length, (position, buffer) => samples.AsSpan(position, buffer.Length).CopyTo(buffer))
    {
    }

    public AudioClip(string name, int sampleRate, int sampleCount, SampleReader reader)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        // A looping voice wraps its position modulo this count, and zero would make that NaN.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleCount);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        this.reader = reader;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>
    /// Checks no range itself: the voice trims its last block, reading 1500 samples as 1024, then
    /// 476.
    /// </summary>
    public void Read(int position, Span<float> buffer) => reader(position, buffer);
}
