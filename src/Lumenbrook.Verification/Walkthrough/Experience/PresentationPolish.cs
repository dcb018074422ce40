/*
 * Borrows the running session for a series of presentation checks and hands it back afterwards.
 * The main routine records the economy, station, audio choices and splash flag, installs a fixture
 * shop, and runs the audio, splash, notice and catalogue checks in turn. Its finally block undoes
 * the changes even when a check fails, and a last comparison confirms the economy and audio
 * choices. The audio check lives here, while the others belong to sibling families.
 */
using Lumenbrook.Audio;

namespace Lumenbrook.QA;

/// <summary>Audio settings, the maker splash, milestone notices and the catalogue, each on a fixture shop and leaving no trace.</summary>
internal sealed class PresentationPolish : CheckFamily
{
    private const float ShortestMusicSeconds = 49;

    private (bool Sound, bool Music) AudioChoices => (App.SoundOn, App.MusicOn);

    public Routine VerifyV015Polish()
    {
        Require(App.IsVerification, "v0.15 polish checks require the silent isolated verification session.");
        var (starting, station) = (Game, Hud.SelectedStation);
        var (audio, splashShown) = (AudioChoices, QuillmarshSplashView.shownThisLaunch);
        // Kept in a local so that the handler added below and the one removed in the finally block
        // belong to the same instance.
        var notices = Family<MilestoneNotices>();
        App.MilestoneReached += notices.Record;
        try
        {
            yield return ClosePopup();
            InstallShop(NewOpenEconomy(), CounterStation);
            yield return Frame();
            yield return VerifyAudioSettings(RequireMusic());
            yield return Family<MakerSplash>().VerifySplash();
            yield return notices.VerifyNotices();
            yield return Family<CatalogueWalkthrough>().VerifyCatalogue();
        }
        finally
        {
            App.MilestoneReached -= notices.Record;
            QuillmarshSplashView.shownThisLaunch = splashShown;
            RestoreAudio(audio);
            RestoreShop(starting, station);
        }

        yield return Frame();
        Require(Game == starting && AudioChoices == audio, "v0.15 verification restores the original isolated economy and audio choices.");
    }

    private ShopMusic RequireMusic()
    {
        var music = App.Node.Get<ShopMusic>();
        Require(
            music is { Source: { Clip.Length: > ShortestMusicSeconds, Loop: true } },
            "The authored music source contains the licensed looping ambience.");
        // Being muted must come from the music source itself, so the effects source may not double
        // as the music source.
        Require(
            music.Source != App.EffectSource && music is { IsAudible: false, Source.Mute: true },
            "Music has its own source and verification keeps it muted independently of sound effects.");
        return music;
    }

    private Routine VerifyAudioSettings(ShopMusic music)
    {
        // Starting from sound on and music off, the clicks lead to on/on, then off/on, and the
        // final pair returns to on/off. Comparing both values each time shows that neither button
        // moves the other setting.
        var (before, old) = (Snapshot(State), AudioChoices);
        var audit = Family<SettingsAudit>();
        yield return OpenPanel("BottomOptionsButton");
        audit.CheckPreferencesSettings();

        yield return Click("MusicButton");
        Require(AudioChoices == (old.Sound, !old.Music), "The real Music setting changes music without changing sound effects.");
        audit.CheckPreferencesSettings();
        yield return CaptureAndSettle("glass-settings-music-only.png");

        yield return Click("SoundButton");
        Require(
            AudioChoices == (!old.Sound, !old.Music) && music is { IsAudible: false, Source.IsPlaying: false },
            "The independent Sound setting never starts audible music during verification.");
        audit.CheckPreferencesSettings();
        yield return CaptureAndSettle("glass-settings-both-audio.png");

        yield return ClickInTurn("MusicButton", "SoundButton");
        Require(AudioChoices == old, "Both settings restore independently through their authored controls.");
        RequireSameState(before, "Audio settings leave the complete shop economy unchanged.");
        Capture("v015-settings-audio.png");
        yield return ClosePopup();
    }

    /// <summary>Also clears the notices that the fixtures raised, so that none of them is left over the shop.</summary>
    private void RestoreShop(Economy starting, int station)
    {
        // The economy goes back first so that the poll reads the restored shop, and the clearing
        // comes after the poll so that it also removes notices raised by it.
        App.Game = starting;
        App.PollMilestones();
        // The HUD can be absent here, in which case only the economy and milestones are handled.
        if (App.Hud is { } hud)
        {
            hud.Node.Get<ShopEventNotifications>()?.Clear(preservePendingOrder: false);
            hud.ClosePopup();
            hud.SelectStation(station);
            hud.Refresh();
        }
    }

    /// <summary>
    /// Audio is changed here only through toggles, so each is called just when its value differs;
    /// an unconditional call would flip a setting that is already right.
    /// </summary>
    private void RestoreAudio((bool Sound, bool Music) old)
    {
        if (App.SoundOn != old.Sound)
        {
            App.ToggleSound();
        }

        if (App.MusicOn != old.Music)
        {
            App.ToggleMusic();
        }
    }
}
