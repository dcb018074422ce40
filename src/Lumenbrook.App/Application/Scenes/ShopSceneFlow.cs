/*
 * Replaces the main menu scene with the gameplay scene and back. Navigate turns away requests that
 * cannot or need not run, then starts LoadAsync without waiting for it. Success is judged by
 * whether a HUD of the wanted kind is attached after the load, not by the load alone. Failures end
 * in Fail, which records, logs and shows them.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Runtime;

/// <summary>Loads the main menu and the gameplay view in place of each other, one load at a time.</summary>
public sealed class ShopSceneFlow : Component
{
    public const string BootstrapScenePath = "Scenes/Bootstrap";
    public const string MainMenuScenePath = "Scenes/MainMenu";
    public const string GameplayScenePath = "Scenes/Gameplay";

    private readonly ShopApp session;

    internal ShopSceneFlow(ShopApp session) => this.session = session;

    public bool IsTransitioning { get; private set; }

    /// <summary>Why the last navigation failed; null when it did not.</summary>
    public string? LastError { get; private set; }

    public void ShowMainMenu() => Navigate(ShopSceneKind.MainMenu, MainMenuScenePath);

    public void EnterShop() => Navigate(ShopSceneKind.Gameplay, GameplayScenePath);

    private void Navigate(ShopSceneKind destination, string path)
    {
        // The scene already active is loaded again when it has no HUD, so a view that failed to
        // attach can be retried.
        if (!IsPlaying || IsTransitioning || (Stage.ActiveScene == path && session.Hud is not null))
        {
            return;
        }

        if (!Stage.CanLoad(path))
        {
            Fail("This view is missing from the build. Run the project's scene preparation first.", "Cannot load shop scene: " + path);
            return;
        }

        LastError = null;
        session.RememberViewSelection();
        // LoadAsync runs up to its first pending await before returning here, so IsTransitioning
        // already blocks a second request.
        _ = LoadAsync(destination, path);
    }

    private async Task LoadAsync(ShopSceneKind destination, string path)
    {
        IsTransitioning = true;
        try
        {
            await Stage.LoadSceneAsync(path);
        }
        catch (Exception error)
        {
            Fail("Couldn't open this view. Your shop is still saved locally.", "Shop scene loading failed: " + error.Message);
            return;
        }
        finally
        {
            // Runs on the failure path's return too; otherwise one failed load would block all
            // later navigation.
            IsTransitioning = false;
        }

        if (session.Hud is null || session.CurrentScene != destination)
        {
            Fail(
                "This scene is missing its shop view connection.",
                "A ShopSceneEntry with HUD and camera references is required in " + path);
        }
    }

    private void Fail(string notice, string logLine)
    {
        LastError = notice;
        Log.Error(logLine);
        // Without a HUD, the notice waits for the next screen.
        session.Warn(notice, NoticeSeconds.Important);
    }
}
