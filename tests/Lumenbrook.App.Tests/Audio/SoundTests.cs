/*
 * Checks the player's music and sound choices, the music's behaviour during absences, the waveform
 * of the tune and the messages of the score parser. The playback tests run the whole game through
 * the fixture and read the ShopMusic on the app's node, which is looked up on each use because a
 * restart makes a new app. The waveform test reads samples straight from the clip, and the score
 * test calls Score.Parse without launching anything.
 */
using Lumenbrook.Audio;
using Lumenbrook.Engine;

namespace Lumenbrook.App.Tests.Audio;

public sealed class SoundTests : IDisposable
{
    private readonly ShopFixture shop = new();

    private ShopMusic Music => shop.App.Node.Get<ShopMusic>()!;

    public void Dispose() => shop.Dispose();

    [Fact]
    public void TheFirstStartHasMusicOnlyAndLaterStartsKeepThePlayersChoice()
    {
        shop.Start();
        Assert.Equal((true, false), (shop.App.MusicOn, shop.App.SoundOn));

        shop.App.ToggleMusic();
        shop.App.ToggleSound();
        Assert.True(shop.App.EffectSource is { IsPlaying: true, Mute: false });

        shop.Restart();
        Assert.Equal((false, true), (shop.App.MusicOn, shop.App.SoundOn));

        shop.App.Play(reward: true);
        shop.App.ToggleSound();
        Assert.False(shop.App.EffectSource.IsPlaying);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void MusicFirstFollowsAnOlderSoundSetting(int sound, bool music)
    {
        // The setting is flushed before the first launch so that the game finds it there. The
        // restart then shows that the choice derived from it lasts: 1 gives music on, 0 music off,
        // and sound effects are off either way.
        var preferences = new StoredPreferences(shop.DataFolder);
        preferences.SetInt("Lumenbrook.Sound", sound);
        preferences.Flush();

        shop.Start().Restart();

        Assert.Equal((music, false), (shop.App.MusicOn, shop.App.SoundOn));
    }

    [Fact]
    public void MusicPausesWhileThePlayerIsAwayAndFadesInWhereItLeftOff()
    {
        shop.Start().Host.RunFor(1);
        // Focus takes the opposite flag, and ToggleMusic ignores it, so the calls must come in
        // pairs for the music to be on again after a round.
        Action<bool>[] absences = [shop.Host.Pause, away => shop.Host.Focus(!away), _ => shop.App.ToggleMusic()];
        foreach (var setAway in absences)
        {
            Assert.Equal(0.12f, Music.Source.Volume);
            var position = Music.Source.Time;
            setAway(true);
            shop.Host.Step(1);
            Assert.False(Music.IsAudible);

            setAway(false);
            shop.Host.Step(0.35);
            Assert.True(Music.IsAudible);
            Assert.Equal(position, Music.Source.Time);
            // After 0.35 s the volume is half of 0.12. The 0.5 s step below completes the fade, so
            // the next round can start by expecting 0.12 again.
            Assert.Equal(0.06, Music.Source.Volume, 3);
            shop.Host.Step(0.5);
        }
    }

    [Fact]
    public void TheTuneNeverClipsAndRunsIntoItselfWithoutAClick()
    {
        var clip = shop.Start().App.Node.Get<ShopMusic>()!.Source.Clip!;
        var samples = new float[clip.SampleCount];
        clip.Read(0, samples);

        Assert.True(clip.Length > 49);
        Assert.InRange(samples.Max(Math.Abs), 0.5f, 0.99f);

        // A click is a sharper bend of the waveform than the instruments make around it.
        float[] seam = [.. samples[^500..], .. samples[..500]];
        // The join lies between seam[499] and seam[500]. Entry k of bends uses samples k to k + 2,
        // so entries 498 and 499 span the join, and the range 497..501 takes in one neighbour on
        // each side.
        var bends = Enumerable.Range(1, seam.Length - 2).Select(i => Math.Abs(seam[i - 1] - 2 * seam[i] + seam[i + 1])).ToArray();
        Assert.True(bends[497..501].Max() <= 2 * bends[..497].Max());

        var block = new float[512];
        // A read from the middle must match the read from the start, so a block cannot depend on
        // what was read before it.
        clip.Read(100_000, block);
        Assert.All(block.Zip(samples.Skip(100_000)), pair => Assert.Equal(pair.Second, pair.First, 1e-5));
    }

    [Theory]
    [InlineData("flute A4:3", "has 3 steps instead of 4")]
    [InlineData("flute H4:4", "is not a pitch")]
    [InlineData("flute A4:0", "is not a count")]
    [InlineData("tuba A2:4", "neither a setting nor an instrument")]
    [InlineData("flute A4:4 | A4:4\nbass A2:4", "the same number of bars")]
    public void AMistakeInAScoreIsNamed(string score, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => Score.Parse(score)).Message);
}
