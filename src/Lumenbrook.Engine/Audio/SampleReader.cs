namespace Lumenbrook.Engine;

/// <summary>
/// Overwrites the buffer with a clip's samples from this position on. It may be called on the audio thread, usually for one
/// block after the other, and never for samples beyond the clip's end.
/// </summary>
public delegate void SampleReader(int position, Span<float> buffer);
