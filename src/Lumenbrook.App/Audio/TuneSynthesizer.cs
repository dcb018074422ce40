namespace Lumenbrook.Audio;

/// <summary>Computes any stretch of a looping score on demand, so that the music needs neither a long wait nor a large buffer.</summary>
internal sealed class TuneSynthesizer
{
    public const int SampleRate = 22_050;

    private const double SampleSeconds = 1.0 / SampleRate;

    private static readonly (double Delay, float Level)[] RoomEchoes = [(0.137, 0.16f), (0.331, 0.09f)];

    private readonly Note[] notes;

    public TuneSynthesizer(Score score)
    {
        SampleCount = (int)Math.Round(score.Seconds * SampleRate);
        var seconds = SampleCount * SampleSeconds;
        var heard = score.Notes.SelectMany(WithEchoes).ToList();

        // What still rings at the end is also played a whole loop earlier: the tune then runs into itself without a click.
        var ringingOver = heard.Where(note => EndOf(note) > seconds).Select(note => note with { Start = note.Start - seconds });
        notes = [.. ringingOver, .. heard];
    }

    public int SampleCount { get; }

    /// <summary>Fills the samples with the tune from <paramref name="firstSample"/> on. Safe on any thread.</summary>
    public void Render(int firstSample, Span<float> samples)
    {
        samples.Clear();
        foreach (var note in notes)
        {
            var from = Math.Max(0, (int)Math.Ceiling(note.Start * SampleRate) - firstSample);
            var to = Math.Min(samples.Length, (int)(EndOf(note) * SampleRate) - firstSample);
            if (from < to)
            {
                var age = Math.Max(0, (firstSample + from) * SampleSeconds - note.Start);
                note.Instrument.Sound(note, age, SampleSeconds, samples[from..to]);
            }
        }
    }

    private static double EndOf(Note note) => note.Start + note.Length + note.Instrument.ReleaseSeconds;

    private static IEnumerable<Note> WithEchoes(Note note) => note.Instrument.Echoes
        ? RoomEchoes.Select(echo => note with { Start = note.Start + echo.Delay, Accent = note.Accent * echo.Level }).Prepend(note)
        : [note];
}
