namespace Lumenbrook.Engine;

/// <summary>One playing of a clip: how far it has come, and the block of samples around that place.</summary>
internal sealed class Voice(AudioClip clip)
{
    private const int BlockLength = 1024;

    private readonly float[] block = new float[BlockLength];
    private int blockStart = -BlockLength;

    // Played one sample late, so that the clip is only ever read forwards.
    private float previous;
    private float current;
    private int currentIndex = -1;
    private double position;

    public bool HasEnded => position >= clip.SampleCount;

    public double Seconds => position / clip.SampleRate;

    public void Skip(double seconds, bool loop) => Move(seconds * clip.SampleRate, loop);

    /// <summary>Adds the next samples to the output, gliding between two gains so that a change of volume does not click.</summary>
    public void AddTo(Span<float> output, float startGain, float endGain, bool loop)
    {
        var step = (double)clip.SampleRate / AudioMixer.SampleRate;
        for (var index = 0; index < output.Length && !HasEnded; index++)
        {
            output[index] += Sample() * float.Lerp(startGain, endGain, (float)index / output.Length);
            Move(step, loop);
        }
    }

    private void Move(double samples, bool loop)
    {
        position += samples;
        if (loop && HasEnded)
        {
            position %= clip.SampleCount;
        }
    }

    private float Sample()
    {
        var index = (int)position;
        if (index != currentIndex)
        {
            (previous, current, currentIndex) = (current, Read(index), index);
        }

        return float.Lerp(previous, current, (float)(position - index));
    }

    private float Read(int index)
    {
        if (index < blockStart || index >= blockStart + BlockLength)
        {
            blockStart = index - (index % BlockLength);
            clip.Read(blockStart, block.AsSpan(0, Math.Min(BlockLength, clip.SampleCount - blockStart)));
        }

        return block[index - blockStart];
    }
}
