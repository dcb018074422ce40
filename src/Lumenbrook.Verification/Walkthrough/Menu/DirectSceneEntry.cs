/*
 * Replaces the running session by loading a view scene directly, first the main menu and then
 * gameplay, and checks that a new closed shop comes up. Enter tears down the old App, waits for
 * the load, finds the new one and stores it in Smoke.App.
 */
namespace Lumenbrook.QA;

/// <summary>Each view scene can start the game by itself, without the start-up scene.</summary>
internal sealed class DirectSceneEntry : CheckFamily
{
    private const double LoadSeconds = 15;

    /// <summary>Ends in the gameplay scene of a new session, whose shop has not opened.</summary>
    public Routine VerifyDirectSceneEntry()
    {
        yield return Enter(ShopSceneKind.MainMenu, ShopSceneFlow.MainMenuScenePath, "direct-mainmenu.png");
        yield return Enter(ShopSceneKind.Gameplay, ShopSceneFlow.GameplayScenePath, "direct-gameplay.png");
    }

    private Routine Enter(ShopSceneKind kind, string path, string screenshot)
    {
        // Kept to prove below that the session found after the load is a different object.
        var previous = App;
        previous.Hud?.Node.SetActive(false);
        previous.Node.Destroy();
        // Cleared so that the destroyed session cannot be reached through Smoke.App while the
        // scene loads.
        Smoke.App = null;
        yield return Wait.NextFrame;

        var load = Stage.LoadSceneAsync(path);
        yield return WaitWhile(() => !load.IsCompleted, LoadSeconds, "Direct scene entry did not complete: " + kind);
        Smoke.App = Stage.Find<ShopApp>();
        yield return Frame();
        Require(
            Smoke.App is { IsVerification: true } session && session != previous,
            $"Direct {kind} entry creates one fresh isolated session without requiring Bootstrap first.");
        Family<SceneChecks>().CheckSceneComposition(kind);
        RequireSameState(new Economy().State, "Direct scene entry initializes the closed starting shop without any user-save access.");
        yield return CaptureAndSettle(screenshot);
    }
}
