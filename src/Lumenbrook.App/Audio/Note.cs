namespace Lumenbrook.Audio;

/// <summary>One note of a score. Times are in seconds; the accent scales its loudness.</summary>
internal readonly record struct Note(Instrument Instrument, double Frequency, double Start, double Length, float Accent);
