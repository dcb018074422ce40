/*
 * Checks the mixer sample by sample: each test sets up a source, pulls output through Mix and
 * compares exact values. Successive Mix calls continue from where the last one ended, so their
 * order and lengths are part of each expectation. xUnit builds a new instance per test, so no
 * source carries over.
 */
namespace Lumenbrook.Engine.Tests.Audio;

public class AudioMixerTests
{
    private readonly AudioMixer mixer = new();

    [Fact]
    public void OneShotsOverlapAtTheSourcesVolumeAndEndByThemselves()
    {
        var source = mixer.CreateSource();
        source.Volume = 0.5f;
        var tone = new AudioClip("tone", AudioMixer.SampleRate, [0.5f, 0.5f, 0.5f, 0.5f]);

        source.PlayOneShot(tone);
        Assert.Equal([0, 0.25f], Mix(2));
        source.PlayOneShot(tone);
        // Each tone sounds as 0, 0.25, 0.25, 0.25. The first has two samples left, which add to
        // the second's start: 0.25 + 0, then 0.25 + 0.25.
        Assert.Equal([0.25f, 0.5f, 0.25f, 0.25f, 0], Mix(5));
        Assert.False(source.IsPlaying);

        source.PlayOneShot(tone);
        source.Stop();
        Assert.Equal([0, 0], Mix(2));
    }

    [Fact]
    public void ALoopIsResampledAcrossItsSeamAndResumesWhereItPaused()
    {
        var source = Looping(new AudioClip("loop", AudioMixer.SampleRate / 2, [0.5f, 1]));
        Assert.Equal([0, 0.25f, 0.5f], Mix(3));

        source.Pause();
        mixer.Advance(0.123);
        Assert.Equal([0, 0], Mix(2));
        Assert.False(source.IsPlaying);

        source.Resume();
        // Advancing while paused moved nothing: the climb from 0.5 goes on to 1, then falls
        // halfway, 0.75, towards the loop's first sample.
        Assert.Equal([0.75f, 1, 0.75f, 0.5f], Mix(4));
    }

    [Fact]
    public void AStreamedClipIsReadOnlyAsItIsHeardAndMutingKeepsItsPlace()
    {
        var samplesRead = 0;
        var source = Looping(new AudioClip("music", 1000, 60_000, (_, buffer) =>
        {
            samplesRead += buffer.Length;
            buffer.Fill(4);
        }));

        mixer.Advance(61.5);
        // The clip lasts 60 seconds, so 61.5 wraps to 1.5, and skipping ahead reads no samples.
        Assert.Equal((0, 1.5), (samplesRead, source.Time));
        Assert.Equal(1, Mix(100).Max());
        Assert.InRange(samplesRead, 1, 2000);

        source.Mute = true;
        Mix(100);
        Assert.Equal([0, 0], Mix(2));
        Assert.True(source.IsPlaying);
    }

    private AudioSource Looping(AudioClip clip)
    {
        var source = mixer.CreateSource();
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
        return source;
    }

    private float[] Mix(int count)
    {
        var output = new float[count];
        mixer.Mix(output);
        return output;
    }
}
