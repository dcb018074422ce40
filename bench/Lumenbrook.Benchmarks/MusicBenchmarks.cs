/*
 * Times parsing the score and building a synthesizer from it, and apart from that, rendering a
 * second of sound with a synthesizer that the constructor has already built.
 */
using BenchmarkDotNet.Attributes;
using Lumenbrook.Audio;
using Lumenbrook.Engine;

namespace Lumenbrook.Benchmarks;

/// <summary>What the music costs before the first frame, and for each second that it plays.</summary>
public class MusicBenchmarks
{
    private const int BusiestSecond = 50;
    private const int BlockSamples = 490;

    private readonly string score = Resources.LoadText(ShopMusic.ResourcePath)!;
    private readonly float[] block = new float[BlockSamples];
    private readonly TuneSynthesizer tune;

    public MusicBenchmarks() => tune = new TuneSynthesizer(Score.Parse(score));

    [Benchmark]
    public int Load() => new TuneSynthesizer(Score.Parse(score)).SampleCount;

    [Benchmark]
    public void PlayOneSecond()
    {
        // Starts at sample 50 × SampleRate and goes on in blocks of 490; the last block runs past
        // the second unless the rate divides by 490.
        for (var offset = 0; offset < TuneSynthesizer.SampleRate; offset += BlockSamples)
        {
            tune.Render(BusiestSecond * TuneSynthesizer.SampleRate + offset, block);
        }
    }
}
