namespace Lumenbrook.Audio;

/// <summary>A synthesised voice: a bright waveform that dies quickly, over a mellow one that rings on.</summary>
internal sealed class Instrument
{
    private const double VibratoHertz = 4.8;
    private const double VibratoOnsetSeconds = 0.6;

    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        ["flute"] = new()
        {
            Loudness = 0.22f,
            Body = new Wavetable(1, 0.22f, 0.09f, 0.02f),
            BodyDecaySeconds = 5,
            Strike = new Wavetable(0, 0.2f, 0.12f, 0.05f),
            StrikeDecaySeconds = 0.09,
            AttackSeconds = 0.07,
            ReleaseSeconds = 0.11,
            VibratoDepth = 0.004,
            Echoes = true,
        },
        ["harp"] = new()
        {
            Loudness = 0.16f,
            Body = new Wavetable(1, 0.18f, 0.05f),
            BodyDecaySeconds = 0.6,
            Strike = new Wavetable(0.2f, 0.35f, 0.2f, 0.1f, 0.05f),
            StrikeDecaySeconds = 0.1,
            AttackSeconds = 0.006,
            ReleaseSeconds = 0.6,
            Echoes = true,
        },
        ["lute"] = new()
        {
            Loudness = 0.11f,
            Body = new Wavetable(1, 0.45f, 0.2f, 0.08f),
            BodyDecaySeconds = 0.5,
            Strike = new Wavetable(0, 0.3f, 0.35f, 0.25f, 0.14f, 0.1f, 0.05f),
            StrikeDecaySeconds = 0.12,
            AttackSeconds = 0.006,
            ReleaseSeconds = 0.55,
        },
        ["bass"] = new()
        {
            Loudness = 0.16f,
            Body = new Wavetable(1, 0.5f, 0.2f, 0.06f),
            BodyDecaySeconds = 1.2,
            Strike = new Wavetable(0, 0.25f, 0.25f, 0.15f, 0.08f),
            StrikeDecaySeconds = 0.15,
            AttackSeconds = 0.012,
            ReleaseSeconds = 0.15,
        },
    };

    /// <summary>How long a note takes to fade to silence after its written length.</summary>
    public required double ReleaseSeconds { get; init; }

    /// <summary>Whether the room repeats this voice; the low ones stay dry so that they do not blur.</summary>
    public bool Echoes { get; init; }

    public required float Loudness { get; init; }

    public required Wavetable Body { get; init; }

    public required double BodyDecaySeconds { get; init; }

    public required Wavetable Strike { get; init; }

    public required double StrikeDecaySeconds { get; init; }

    public required double AttackSeconds { get; init; }

    /// <summary>The widest swing of the pitch, as a fraction of the frequency.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>Adds a stretch of the note to the samples, of which the first lies <paramref name="age"/> seconds into it.</summary>
    public void Sound(in Note note, double age, double sampleSeconds, Span<float> samples)
    {
        var level = Loudness * note.Accent;
        var body = level * Math.Exp(-age / BodyDecaySeconds);
        var strike = level * Math.Exp(-age / StrikeDecaySeconds);
        var bodyFade = Math.Exp(-sampleSeconds / BodyDecaySeconds);
        var strikeFade = Math.Exp(-sampleSeconds / StrikeDecaySeconds);
        var end = note.Length + ReleaseSeconds;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = age + i * sampleSeconds;
            var cycles = note.Frequency * (time + VibratoShift(time));
            var envelope = Ease(time / AttackSeconds) * Ease((end - time) / ReleaseSeconds);
            samples[i] += (float)(envelope * (body * Body.At(cycles) + strike * Strike.At(cycles)));
            body *= bodyFade;
            strike *= strikeFade;
        }
    }

    private static double Ease(double fraction) => fraction >= 1 ? 1 : fraction * fraction * (3 - 2 * fraction);

    private double VibratoShift(double time) => VibratoDepth == 0
        ? 0
        : VibratoDepth / (Math.Tau * VibratoHertz) * Ease(time / VibratoOnsetSeconds) * Wavetable.Sine.At(time * VibratoHertz);
}
