/*
 * Plays a score as a looping clip that is rendered on demand, and keeps it paused unless
 * ShouldPlay holds. Changes of the switch, the transition flag, the focus or the pause can silence
 * the music at once, but starting, resuming and fading in are left to OnUpdate. Initialize loads
 * the clip and the stored switch, and needs Host to be set by then outside verification mode. In
 * verification mode the source is muted, ShouldPlay is false and no preference is touched.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Audio;

/// <summary>The background loop. It pauses whenever the player is not in the game, and fades in where it left off.</summary>
public sealed class ShopMusic : Component
{
    public const string PreferenceKey = "Lumenbrook.Music";
    public const string LegacySoundPreferenceKey = EffectTones.PreferenceKey;
    public const string ResourcePath = "Audio/OldTowerInnLoop";

    private const float Volume = 0.12f;
    private const float FadeSeconds = 0.7f;
    private const float QuietestAudibleVolume = 0.001f;

    private readonly bool verification;
    private bool transitioning;
    /// <summary>
    /// Tells a first Play from a later Resume, which continues from the paused position instead of
    /// the beginning.
    /// </summary>
    private bool started;

    internal ShopMusic(Host host, bool verification)
    {
        this.verification = verification;
        Source = host.Audio.CreateSource();
    }

    public AudioSource Source { get; }

    /// <summary>The player's switch.</summary>
    public bool MusicEnabled { get; private set; }

    public bool IsAudible => Source is { IsPlaying: true, Mute: false, Volume: > QuietestAudibleVolume };

    /// <summary>
    /// The pattern on Host is also false when Host is null, so the music then stays paused.
    /// </summary>
    private bool ShouldPlay => MusicEnabled && !verification && !transitioning && Host is { HasFocus: true, IsPaused: false };

    public void Toggle() => SetEnabled(!MusicEnabled, persist: true);

    public void SetEnabled(bool enabled, bool persist)
    {
        MusicEnabled = enabled;
        if (persist && !verification)
        {
            Host.Preferences.SetInt(PreferenceKey, enabled ? 1 : 0);
            Host.Preferences.Flush();
        }

        SuspendUnlessWanted();
    }

    public void SetTransitioning(bool value)
    {
        transitioning = value;
        SuspendUnlessWanted();
    }

    public void SuspendImmediately()
    {
        // The fade starts from the source's current volume, so without this zero the music would
        // come back at its old level.
        Source.Volume = 0;
        Source.Pause();
    }

    internal void Initialize()
    {
        Source.Clip = LoadLoop();
        Source.Loop = true;
        Source.Volume = 0;
        Source.Mute = verification;
        if (!verification)
        {
            var preferences = Host.Preferences;
            var stored = preferences.Has(PreferenceKey);
            // Without a music setting of its own, the switch takes over the value of the sound
            // effects' key, or on if that is missing too. The result is stored, so that later
            // changes to the sound switch no longer affect the music.
            SetEnabled(preferences.GetInt(stored ? PreferenceKey : LegacySoundPreferenceKey, fallback: 1) == 1, persist: !stored);
        }
    }

    protected override void OnUpdate()
    {
        if (!ShouldPlay)
        {
            SuspendImmediately();
            return;
        }

        if (!started)
        {
            started = true;
            Source.Play();
        }
        else if (!Source.IsPlaying)
        {
            Source.Resume();
        }

        // The volume rises by Volume / FadeSeconds a second, about 0.17, whatever the frame rate:
        // a frame of 0.1 s adds about 0.017, and the full 0.12 is reached after 0.7 s.
        Source.Volume = Math.Min(Volume, Source.Volume + Host.Clock.DeltaTime * Volume / FadeSeconds);
    }

    protected override void OnPause(bool paused) => SuspendUnlessWanted();

    protected override void OnFocus(bool focused) => SuspendUnlessWanted();

    protected override void OnDisable() => SuspendImmediately();

    protected override void OnDestroy() => Source.Stop();

    // Music is not worth refusing to start for: without a playable score the game is quiet.
    private static AudioClip? LoadLoop()
    {
        try
        {
            // A missing text is turned into an IOException so that it meets the same catch as a
            // malformed score. Other kinds of exception pass through.
            var tune = new TuneSynthesizer(Score.Parse(Resources.LoadText(ResourcePath) ?? throw new IOException("Its score is missing.")));
            return new AudioClip(ResourcePath, TuneSynthesizer.SampleRate, tune.SampleCount, tune.Render);
        }
        catch (Exception error) when (error is FormatException or IOException)
        {
            Log.Warning("The music could not be loaded: " + error.Message);
            return null;
        }
    }

    private void SuspendUnlessWanted()
    {
        if (!ShouldPlay)
        {
            SuspendImmediately();
        }
    }
}
