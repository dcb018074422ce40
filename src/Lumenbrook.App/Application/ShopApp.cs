using Lumenbrook.Audio;
using Lumenbrook.Cloud;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using Lumenbrook.UI;

namespace Lumenbrook;

/// <summary>
/// The session: it owns the running shop, outlives every scene, and is the one door through which screens change the shop.
/// This file holds its life cycle, views and sound; the work itself is done by the classes that it owns.
/// </summary>
public sealed partial class ShopApp : Component
{
    /// <summary>
    /// What the process ends with when its quit save could not be written, unless the quit already ends in failure. Beside
    /// it, 1 is for a game that could not start, lost its display or failed its walkthrough, 2 for a command line that was
    /// refused, and 128 and a signal's number for a game that the signal ended at once.
    /// </summary>
    public const int QuitSaveFailedExitCode = 3;

    private const int FramesPerSecond = 60;

    private readonly AttachedView view;
    private readonly ShopSceneFlow sceneFlow;
    private readonly ShopMusic music;
    private readonly EffectTones tones;
    private readonly ShopClock clock;
    private readonly ShopSaves saves;
    private readonly ShopReplacement replacement;
    private readonly MilestoneWatch milestones;
    private readonly ActionDispatcher dispatcher;
    private readonly UndoableActions undoable;
    private readonly OpeningTour tour;
    private readonly HeldWallet wallet;
    private readonly AccountServices accounts;

    private ShopApp(Host host, ShopLaunch launch)
    {
        IsVerification = launch.IsVerification;
        Cloud = CloudSaveClient.CreateDefault(IsVerification, host.Clock, host.Preferences, launch.Providers.Account);
        view = new AttachedView(this);
        sceneFlow = new ShopSceneFlow(this);
        music = new ShopMusic(host, IsVerification);
        tones = new EffectTones(host, IsVerification);
        clock = new ShopClock(this, host.Clock);
        saves = new ShopSaves(this, host.Clock, host.DataFolder);
        wallet = new HeldWallet(this, host.Clock);
        accounts = new AccountServices(this, host.Clock, launch.Providers, wallet);
        replacement = new ShopReplacement(this, saves, clock, wallet);
        milestones = new MilestoneWatch(this);
        dispatcher = new ActionDispatcher(this, accounts);
        undoable = new UndoableActions(this, milestones, wallet);
        tour = new OpeningTour(this, clock);
    }

    public static ShopApp? Instance { get; private set; }

    /// <summary>The running shop. Restoring, resetting and undoing put another in its place; see <see cref="GameReplaced"/>.</summary>
    public Economy Game { get; internal set; } = null!;

    /// <summary>False until the shop has been loaded; nothing runs or is saved before that.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The session touches neither the player's files nor preferences, is silent, and lets no time pass in the shop.</summary>
    public bool IsVerification { get; }

    /// <summary>The screen of the loaded scene; null while there is none.</summary>
    public ShopHud? Hud => view.Hud;

    public Camera? WorldCamera => view.WorldCamera;

    public ShopSceneKind CurrentScene => view.CurrentScene;

    public bool IsSplashShowing => view.IsSplashShowing;

    public bool IsTransitioning => sceneFlow.IsTransitioning;

    /// <summary>Kept for the screens, which lose their own state with every scene change.</summary>
    public int SelectedBottomTab { get; set; }

    public bool SoundOn => tones.SoundOn;

    public bool MusicOn => music.MusicEnabled;

    internal AudioSource EffectSource => tones.Source;

    /// <summary>The live session, which is made and started when there is none.</summary>
    internal static ShopApp EnsureInitialized(Stage stage, ShopLaunch launch)
    {
        if (Instance is null)
        {
            Instance = new ShopApp(stage.Host, launch);
            Instance.InitializeSession(stage);
        }

        return Instance;
    }

    public void AttachView(ShopHud? hud, Camera? camera, ShopSceneKind kind) => view.Attach(hud, camera, kind);

    /// <summary>Ignored for a screen that is no longer the attached one.</summary>
    public void DetachView(ShopHud? hud) => view.Detach(hud);

    /// <summary>Selects a station on the gameplay screen, now or when it next attaches.</summary>
    public void SelectStation(int station) => view.SelectStation(station);

    /// <summary>Shows a notice in place of the last. Without a screen, the newest one waits for the next.</summary>
    public void Notify(string message, float seconds, NoticeKind kind = NoticeKind.News) => view.Notify(message, seconds, kind);

    /// <summary>Tells of a failure or a refusal, whichever layer is open.</summary>
    public void Warn(string message, float seconds) => Notify(message, seconds, NoticeKind.Problem);

    /// <summary>Takes down a notice that an action has since made untrue.</summary>
    public void Withdraw(string message) => view.Withdraw(message);

    public void ShowMainMenu()
    {
        if (!IsSplashShowing)
        {
            sceneFlow.ShowMainMenu();
        }
    }

    public void EnterShop()
    {
        if (!IsSplashShowing)
        {
            sceneFlow.EnterShop();
        }
    }

    public void EnterShopAtStation(int station)
    {
        SelectStation(station);
        EnterShop();
    }

    /// <summary>Plays the reward chime, or else the click.</summary>
    public void Play(bool reward) => tones.Play(reward);

    public void ToggleSound() => tones.Toggle();

    public void ToggleMusic() => music.Toggle();

    internal static void ResetSessionStatics() => Instance = null;

    internal void RememberViewSelection() => view.RememberViewSelection();

    protected override void OnUpdate()
    {
        if (!IsInitialized)
        {
            return;
        }

        accounts.CheckServiceAccount();
        clock.AdvanceShop();
        tour.Update();
        PollMilestones();
        var betweenViews = IsTransitioning || IsSplashShowing;
        music.SetTransitioning(betweenViews);
        clock.CountTowardsAutosave(Host.Clock.DeltaTime);
        if (!betweenViews && Stage.Events.WasPressed(Key.Back))
        {
            Hud?.HandleBack();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SaveBeforeLeaving(saves.Save);
        }
    }

    protected override void OnQuit()
    {
        if (!SaveBeforeLeaving(saves.SaveOnQuit))
        {
            Host.FailQuitThatWouldSucceed(QuitSaveFailedExitCode);
        }

        // Where no save saw the quit through, as none reached the disk: at once, so that a signal that comes while the rest
        // of the game is let go does not end the process as though the quit had not come through.
        Host.SeeQuitThrough();
    }

    protected override void OnDestroy()
    {
        accounts.DisposeServices();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void InitializeSession(Stage stage)
    {
        var node = stage.Keep(new Node("Game Session"));
        node.Add(this);
        node.Add(sceneFlow);
        node.Add(music);
        Host.TargetFrameRate = FramesPerSecond;

        // In this order: the music's first setting is taken from the sound setting as it was before the quiet start.
        music.Initialize();
        tones.Initialize();
        saves.Load();
        clock.Restart();
        IsInitialized = true;
        accounts.InitializeServices();
    }

    // The next start counts from the save's time stamp, so the time since the last frame has to be in the save.
    private bool SaveBeforeLeaving(Func<bool> save)
    {
        if (!IsInitialized)
        {
            return true;
        }

        clock.AdvanceShop();
        return save();
    }
}
