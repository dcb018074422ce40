/*
 * Synthesises two short tones when constructed and plays them as one-shots through a single audio
 * source. Initialize must run before the first Play, since it reads the stored switch and sets the
 * source's volume and mute; until then SoundOn is false and Play does nothing. In verification
 * mode the preferences are neither read nor written, and no tone is played.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Audio;

/// <summary>The click and the chime, and the player's switch for them.</summary>
internal sealed class EffectTones(Host host, bool verification)
{
    public const string PreferenceKey = "Lumenbrook.Sound";

    private const string QuietStartKey = "Lumenbrook.QuietStartV08";
    private const float Volume = 0.13f;
    private const int SampleRate = 22_050;
    private const double AttackSeconds = 0.01;
    private const double Amplitude = 0.5;

    private readonly AudioClip clickClip = MakeTone("soft spell", frequency: 540, seconds: 0.09f);
    private readonly AudioClip rewardClip = MakeTone("gold chime", frequency: 880, seconds: 0.2f);

    public AudioSource Source { get; } = host.Audio.CreateSource();

    public bool SoundOn { get; private set; }

    public static AudioClip MakeTone(string name, float frequency, float seconds)
    {
        // The cast rounds down: 0.09 s at 22,050 Hz gives 1,984 samples.
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            // The square of what is left shapes the decay: halfway through the tone it is 0.25,
            // and it nears zero at the end, so the tone stops without a click.
            var left = 1 - (double)i / samples.Length;
            samples[i] = (float)(Math.Sin(Math.Tau * frequency * time) * Math.Min(1, time / AttackSeconds) * left * left * Amplitude);
        }

        return new AudioClip(name, SampleRate, samples);
    }

    public void Initialize()
    {
        SoundOn = !verification && ReadPreference();
        Source.Volume = Volume;
        Source.Mute = !SoundOn;
    }

    public void Play(bool reward)
    {
        if (SoundOn && !verification)
        {
            Source.PlayOneShot(reward ? rewardClip : clickClip);
        }
    }

    public void Toggle()
    {
        SoundOn = !SoundOn;
        Source.Mute = !SoundOn;
        if (!SoundOn)
        {
            Source.Stop();
        }

        if (!verification)
        {
            host.Preferences.SetInt(PreferenceKey, SoundOn ? 1 : 0);
            host.Preferences.Flush();
        }

        // After switching on, the click confirms it; after switching off, Play finds SoundOn false
        // and stays silent.
        Play(reward: false);
    }

    private bool ReadPreference()
    {
        var preferences = host.Preferences;
        // While the marker is 0, the sound is switched off even over a stored 1; setting the
        // marker lets later choices stand.
        if (preferences.GetInt(QuietStartKey) == 0)
        {
            preferences.SetInt(PreferenceKey, 0);
            preferences.SetInt(QuietStartKey, 1);
            preferences.Flush();
        }

        return preferences.GetInt(PreferenceKey) == 1;
    }
}
