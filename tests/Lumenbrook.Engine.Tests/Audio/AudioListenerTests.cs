/*
 * Checks through a host's mixer that a looping source is silent until a frame ends with a listener
 * in the stage, and silent again once a frame ends after that listener is destroyed.
 */
namespace Lumenbrook.Engine.Tests.Audio;

public class AudioListenerTests
{
    [Fact]
    public void AHostsMixerIsHeardOnlyFromTheEndOfAFrameWithAListener()
    {
        using var rig = new Rig();
        var mixer = rig.Host.Audio;
        var source = mixer.CreateSource();
        (source.Clip, source.Loop) = (new AudioClip("hum", AudioMixer.SampleRate, [0.5f, 0.5f, 0.5f, 0.5f]), true);
        source.Play();

        rig.Host.Step();
        Assert.Equal(0, Loudest(mixer));

        var listener = rig.Stage.Add(new Node("Ears")).Add<AudioListener>();
        // Adding the listener is not enough: the mixer stays silent until the next Step.
        Assert.Equal(0, Loudest(mixer));
        rig.Host.Step();
        Assert.Equal(0.5f, Loudest(mixer));

        listener.Node.Destroy();
        rig.Host.Step();
        Assert.Equal(0, Loudest(mixer));
        // Losing the listener silences the output without stopping the source.
        Assert.True(source.IsPlaying);
    }

    private static float Loudest(AudioMixer mixer)
    {
        var output = new float[16];
        mixer.Mix(output);
        return output.Max();
    }
}
