namespace Lumenbrook.Engine;

/// <summary>Sums its sources into one mono signal. A host calls either <see cref="Mix"/> or <see cref="Advance"/>.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44_100;

    private readonly Lock gate = new();
    private readonly List<AudioSource> sources = [];

    public AudioSource CreateSource()
    {
        lock (gate)
        {
            var source = new AudioSource(gate);
            sources.Add(source);
            return source;
        }
    }

    /// <summary>Lets time pass without producing samples, for a host that has no audio device.</summary>
    public void Advance(double seconds)
    {
        lock (gate)
        {
            foreach (var source in sources)
            {
                if (source.IsPlaying)
                {
                    source.Advance(seconds);
                }
            }
        }
    }

    /// <summary>Overwrites the output with the next samples. Safe to call on the audio thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var source in sources)
            {
                if (source.IsPlaying)
                {
                    source.AddTo(output);
                }
            }
        }

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }
}
