/*
 * Holds the HUD and camera of the loaded scene, and carries the selected station and one notice
 * over the gap between two scenes. ShopApp forwards the calls that ShopSceneEntry makes when a
 * scene's entry is enabled or disabled. Attach binds the screen first, since restoring the station
 * and showing the notice both need it, and plays the splash last, on the main menu only. Without a
 * HUD, a new notice or station choice is stored until a screen attaches.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.Runtime;

/// <summary>The screen borrowed from the loaded scene, and what is kept for the next one: a station and a notice.</summary>
internal sealed class AttachedView(ShopApp app)
{
    private QuillmarshSplashView? splash;
    private int gameplayStation = ShopStations.Counter;
    private (string Message, float Seconds, NoticeKind Kind)? pendingNotice;

    public ShopHud? Hud { get; private set; }

    public Camera? WorldCamera { get; private set; }

    /// <summary>
    /// Detach leaves this as it was, so it describes a live screen only while Hud is not null.
    /// </summary>
    public ShopSceneKind CurrentScene { get; private set; }

    public bool IsSplashShowing => splash is { IsShowing: true };

    private ShopHud? GameplayHud => CurrentScene == ShopSceneKind.Gameplay ? Hud : null;

    public void Attach(ShopHud? view, Camera? camera, ShopSceneKind kind)
    {
        if (view is null || camera is null)
        {
            throw new ArgumentException("A shop scene needs its HUD and camera references.");
        }

        if (kind == ShopSceneKind.Bootstrap)
        {
            throw new ArgumentException("The bootstrap scene has no shop view.");
        }

        // The old view goes before Bind overwrites CurrentScene, which decides whether its station
        // is remembered. If the old scene reports its own detach later, Hud no longer matches and
        // the call is ignored.
        if (Hud != view)
        {
            Detach(Hud);
        }

        Bind(view, camera, kind);
        RestoreSelection();
        ShowPendingNotice(view);
        // Cleared only once Initialize has returned; if it throws, the message stays for the next
        // attach.
        app.WelcomeMessage = null;
        view.Node.Get<ShopEventNotifications>()?.Initialize(app, view);
        if (kind == ShopSceneKind.MainMenu)
        {
            PlaySplash(view);
        }
    }

    public void Detach(ShopHud? view)
    {
        if (view == Hud)
        {
            RememberViewSelection();
            Hud = null;
            WorldCamera = null;
            splash = null;
        }
    }

    /// <summary>
    /// On the menu, or without a screen, GameplayHud is null and the stored station stays.
    /// </summary>
    public void RememberViewSelection() => gameplayStation = GameplayHud?.SelectedStation ?? gameplayStation;

    public void SelectStation(int station)
    {
        // With 26 stations the range is 0 to 25: 30 becomes 25, and -1 becomes 0.
        gameplayStation = Math.Clamp(station, 0, ShopStations.StationCount - 1);
        GameplayHud?.SelectStation(gameplayStation);
    }

    public void Notify(string message, float seconds, NoticeKind kind)
    {
        if (Hud is null)
        {
            pendingNotice = (message, seconds, kind);
        }
        else
        {
            Hud.Notify(message, seconds, kind);
        }
    }

    /// <summary>Takes down a notice that no longer holds, whether it is on screen or still waiting for one.</summary>
    public void Withdraw(string message)
    {
        if (pendingNotice?.Message == message)
        {
            pendingNotice = null;
        }

        Hud?.Withdraw(message);
    }

    private void Bind(ShopHud view, Camera camera, ShopSceneKind kind)
    {
        Hud = view;
        WorldCamera = camera;
        CurrentScene = kind;
        try
        {
            view.Initialize(app, menuScene: kind == ShopSceneKind.MainMenu);
        }
        catch
        {
            // A screen that failed to initialize must not count as attached, or notices would go
            // to it instead of waiting.
            Hud = null;
            WorldCamera = null;
            throw;
        }
    }

    private void RestoreSelection()
    {
        if (GameplayHud is { } view)
        {
            view.SelectStation(gameplayStation);
            if (!app.Game.IsShopOpen)
            {
                app.FocusTutorialStep();
            }
        }
    }

    private void ShowPendingNotice(ShopHud view)
    {
        if (pendingNotice is ({ Length: > 0 } message, var seconds, var kind))
        {
            view.Notify(message, seconds, kind);
            pendingNotice = null;
        }
    }

    private void PlaySplash(ShopHud view)
    {
        splash = view.Node.GetInChildren<QuillmarshSplashView>(includeInactive: true);
        splash?.PlayOnce(RefreshIfStillAttached, app.IsVerification);

        void RefreshIfStillAttached()
        {
            // The splash may end after another screen has attached, and then the old one is left
            // alone.
            if (Hud == view)
            {
                view.Refresh();
            }
        }
    }
}
