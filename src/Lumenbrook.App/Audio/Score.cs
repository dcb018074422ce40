/*
 * Turns text into timed notes, line by line: a line sets the tempo or the bar length, or adds bars
 * to one instrument. The running step total of an instrument places its next bar, so several lines
 * for the same instrument follow one another. Notes get their times in seconds as they are read,
 * so the settings must come before the bars they apply to. Anything that breaks the notation ends
 * the parse with a FormatException, and no partly read score is returned.
 */
using System.Globalization;

namespace Lumenbrook.Audio;

/// <summary>A looping tune read from text. The notation is explained at the top of the music asset.</summary>
internal sealed class Score
{
    private const string Rest = "-";
    /// <summary>
    /// The index of a letter is its distance from C in semitones, with the spaces standing for the
    /// black keys: E is 4, F is 5 and A is 9.
    /// </summary>
    private const string SemitonesFromC = "C D EF G A B";
    private const int SemitonesPerOctave = 12;
    private const int ConcertPitchKey = 4 * SemitonesPerOctave + 9;
    private const double ConcertPitch = 440;
    private const float MidBarAccent = 0.9f;
    private const float OffBeatAccent = 0.78f;

    private readonly List<Note> notes = [];
    private readonly Dictionary<Instrument, int> stepsWritten = [];
    private int stepsPerMinute = 120;
    private int stepsPerBar = 4;

    private Score()
    {
    }

    public IReadOnlyList<Note> Notes => notes;

    /// <summary>
    /// Any instrument's total will do, as Parse has checked that they agree and that there is at
    /// least one.
    /// </summary>
    public double Seconds => stepsWritten.Values.First() * StepSeconds;

    private double StepSeconds => 60.0 / stepsPerMinute;

    /// <exception cref="FormatException">The text breaks the notation.</exception>
    public static Score Parse(string text)
    {
        var score = new Score();
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines.Where(line => !line.StartsWith("//", StringComparison.Ordinal)))
        {
            score.ReadLine(line);
        }

        // A text without bars fails here as well, since it yields no distinct totals at all.
        return score.stepsWritten.Values.Distinct().Count() == 1
            ? score
            : throw new FormatException("Every instrument must play the same number of bars.");
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so a sign, a space or an empty text is refused, as
    /// are zero and a number too large for an int.
    /// </summary>
    private static int ParseCount(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0
            ? count
            : throw new FormatException($"\"{text}\" is not a count.");

    private static double ParseFrequency(string pitch)
    {
        var (letter, shift, octave) = pitch switch
        {
            [>= 'A' and <= 'G', >= '0' and <= '7'] => (pitch[0], 0, pitch[1]),
            [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '7'] => (pitch[0], pitch[1] == '#' ? 1 : -1, pitch[2]),
            _ => throw new FormatException($"\"{pitch}\" is not a pitch."),
        };
        // C4 gives key 48, nine semitones below the concert pitch key 57, and so about 261.6 Hz. A
        // shift may cross the octave: Cb4 is key 47, the same as B3.
        var key = (octave - '0') * SemitonesPerOctave + SemitonesFromC.IndexOf(letter) + shift;
        return ConcertPitch * Math.Pow(2, (double)(key - ConcertPitchKey) / SemitonesPerOctave);
    }

    private void ReadLine(string line)
    {
        switch (line.Split(' ', 2, StringSplitOptions.TrimEntries))
        {
            case ["steps-per-minute", var count]:
                stepsPerMinute = ParseCount(count);
                break;
            case ["steps-per-bar", var count]:
                stepsPerBar = ParseCount(count);
                break;
            case [var name, var bars] when Instrument.ByName.TryGetValue(name, out var instrument):
                // Empty entries are kept, so a bar line at the start or end of the text makes an
                // empty bar, which ReadBar refuses.
                foreach (var bar in bars.Split('|', StringSplitOptions.TrimEntries))
                {
                    ReadBar(instrument, bar);
                }

                break;
            default:
                throw new FormatException($"\"{line}\" starts with neither a setting nor an instrument.");
        }
    }

    private void ReadBar(Instrument instrument, string bar)
    {
        var barStart = stepsWritten.GetValueOrDefault(instrument);
        var step = 0;
        foreach (var word in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':', 2);
            // "C4:2" lasts two steps and a bare "C4" one; a rest takes a length in the same way.
            var steps = parts.Length == 2 ? ParseCount(parts[1]) : 1;
            if (parts[0] != Rest)
            {
                // At 120 steps a minute and 4 to the bar, step 1 of the second bar starts at (4 +
                // 1) * 0.5 = 2.5 s.
                var start = (barStart + step) * StepSeconds;
                notes.Add(new Note(instrument, ParseFrequency(parts[0]), start, steps * StepSeconds, AccentAt(step)));
            }

            step += steps;
        }

        if (step != stepsPerBar)
        {
            throw new FormatException($"The bar \"{bar}\" has {step} steps instead of {stepsPerBar}.");
        }

        stepsWritten[instrument] = barStart + step;
    }

    /// <summary>
    /// Doubling the step instead of halving the bar leaves odd bars without a middle: with 3 steps,
    /// step 1 gives 2, not 3, and is off the beat.
    /// </summary>
    private float AccentAt(int step) => step == 0 ? 1 : step * 2 == stepsPerBar ? MidBarAccent : OffBeatAccent;
}
