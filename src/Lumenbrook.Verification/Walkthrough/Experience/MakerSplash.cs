/*
 * Runs one splash view through a bypassed play, a real play dismissed by pointer, and a refused
 * replay. The completion counter links these stages: each requires the exact total left by the one
 * before, so they must stay in this order. The run opens the main menu first and enters the shop
 * at the end. It resets the static launch flag without putting it back, which is left to the
 * caller.
 */
namespace Lumenbrook.QA;

/// <summary>Plays the splash that a verification run bypasses: it blocks input, can be skipped, and shows only once.</summary>
internal sealed class MakerSplash : CheckFamily
{
    private const double FadeInSeconds = 0.22;

    private int completions;

    public Routine VerifySplash()
    {
        App.ShowMainMenu();
        yield return Frame();
        yield return Frame();
        var splash = Hud.Node.GetInChildren<QuillmarshSplashView>(includeInactive: true);
        Require(
            splash is { IsShowing: false, Node.ActiveSelf: false },
            "The authored company splash is present but bypassed by verification startup.");

        (QuillmarshSplashView.shownThisLaunch, completions) = (false, 0);
        Require(
            !Play(splash, bypass: true) && completions == 1 && !QuillmarshSplashView.HasShownThisLaunch,
            "Verification bypass completes immediately without consuming the cold-launch flag.");

        var before = Snapshot(State);
        yield return VerifyDisplayAndSkip(splash);
        // A refused play still invokes the completion callback, so the count goes from 1 (bypass)
        // to 2 (skip) to 3 here. Play must stay on the left of the count, because the callback has
        // to run before the counter is read.
        Require(!Play(splash, bypass: false) && completions == 3, "Revisiting the menu does not replay a consumed cold-launch splash.");
        RequireSameState(before, "Splash display, skip and replay prevention leave every saved shop field unchanged.");
        App.EnterShop();
        yield return Frame();
        yield return Frame();
    }

    private bool Play(QuillmarshSplashView splash, bool bypass) => splash.PlayOnce(() => completions++, bypass);

    private Routine VerifyDisplayAndSkip(QuillmarshSplashView splash)
    {
        Require(
            Play(splash, bypass: false) && App.IsSplashShowing,
            "The authored splash can exercise its real display path inside the otherwise silent verification session.");
        var blocker = splash.Node.Get<CanvasGroup>();
        Require(
            blocker is { BlocksRaycasts: true, Interactable: true } && !App.Act(ShopAction.Tap),
            "The visible launch splash blocks the underlying shop action.");
        // No frame has passed since the splash opened, so this request arrives while the splash is
        // up and must have no effect.
        App.EnterShop();
        Require(Hud.IsMainMenuOpen && !App.IsTransitioning, "A splash skip cannot also enter the shop in its initiating input frame.");

        yield return FramesFor(FadeInSeconds);
        Require(splash.IsShowing && blocker.Alpha > 0.8f, "The short company mark becomes visible before dismissal.");
        Capture("v015-company-splash.png");

        splash.OnPointerDown(new PointerEvent(GlassSafeArea.Center));
        // Dismissal has two steps: within the same frame the splash still blocks, and only after
        // the yield below is it gone.
        Require(splash.IsShowing && blocker.BlocksRaycasts, "Pointer skip retains the blocker for the initiating frame.");
        yield return Frame();
        Require(
            !splash.IsShowing && !blocker.BlocksRaycasts && completions == 2,
            "Pointer skip closes the splash once and releases its input blocker on the next frame.");
    }
}
