namespace Lumenbrook.Engine;

/// <summary>Plays one pausable clip and any number of overlapping one-shots, all at one volume.</summary>
public sealed class AudioSource
{
    private readonly Lock gate;
    private readonly List<Voice> oneShots = [];
    private Voice? track;
    private bool paused;
    private float lastGain;

    internal AudioSource(Lock gate) => this.gate = gate;

    /// <summary>What <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>A muted source keeps playing, unheard.</summary>
    public bool Mute { get; set; }

    public bool IsPlaying => !paused && (track is not null || oneShots.Count > 0);

    /// <summary>How many seconds into its clip the source is.</summary>
    public double Time => track?.Seconds ?? 0;

    private float Gain => Mute ? 0 : Math.Clamp(Volume, 0, 1);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        lock (gate)
        {
            track = Clip is null ? null : new Voice(Clip);
            Resume();
        }
    }

    public void PlayOneShot(AudioClip clip)
    {
        lock (gate)
        {
            oneShots.Add(new Voice(clip));
            Resume();
        }
    }

    public void Pause() => paused = true;

    /// <summary>Goes on from where the source was paused.</summary>
    public void Resume()
    {
        lock (gate)
        {
            paused = false;
            lastGain = Gain;
        }
    }

    /// <summary>Ends the clip and cuts every one-shot.</summary>
    public void Stop()
    {
        lock (gate)
        {
            track = null;
            oneShots.Clear();
        }
    }

    internal void Advance(double seconds)
    {
        track?.Skip(seconds, Loop);
        foreach (var voice in oneShots)
        {
            voice.Skip(seconds, loop: false);
        }

        DropEndedVoices();
    }

    internal void AddTo(Span<float> output)
    {
        var gain = Gain;
        track?.AddTo(output, lastGain, gain, Loop);
        foreach (var voice in oneShots)
        {
            voice.AddTo(output, lastGain, gain, loop: false);
        }

        lastGain = gain;
        DropEndedVoices();
    }

    private void DropEndedVoices()
    {
        oneShots.RemoveAll(voice => voice.HasEnded);
        if (track is { HasEnded: true })
        {
            track = null;
        }
    }
}
