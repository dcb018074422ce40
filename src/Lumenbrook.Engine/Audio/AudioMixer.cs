namespace Lumenbrook.Engine;

/// <summary>Sums its sources into one mono signal. A host calls either <see cref="Mix"/> or <see cref="Advance"/>.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44_100;

    private readonly Lock gate = new();
    private readonly List<AudioSource> sources = [];
    private int listeners;

    /// <summary>Read on the audio thread. A mixer that no host looks after is always heard.</summary>
    private volatile bool heard = true;

    /// <summary>Whether the last frame ended with a listener, so that the mixer is heard.</summary>
    public bool IsHeard => heard;

    public AudioSource CreateSource()
    {
        lock (gate)
        {
            var source = new AudioSource(gate);
            sources.Add(source);
            return source;
        }
    }

    /// <summary>Hears the mixer from the end of this frame on, or not, as the listeners then playing say.</summary>
    /// <remarks>Applied once a frame, so that a change of scene, which replaces the listener, is never heard as a gap.</remarks>
    internal void EndFrame() => heard = listeners > 0;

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

        if (!heard)
        {
            output.Clear();
            return;
        }

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal void AddListener() => listeners++;

    internal void RemoveListener() => listeners--;
}
