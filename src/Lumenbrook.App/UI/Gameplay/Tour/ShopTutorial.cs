/*
 * Runs the tour over the HUD. Initialize, or CreateAuthoringLayout outside play, calls Build,
 * which creates the welcome card, the guide and the highlight, all hidden. OnUpdate then calls
 * Refresh, which chooses what to show from the game's saved step: the card at step 0, the guide
 * from step 1 to the final step. The buttons run actions made by Step, which move the session and
 * refresh without waiting for the next update.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Presents the opening tour and its replay. It keeps no state: every refresh follows the saved step and the screen.</summary>
public sealed class ShopTutorial : Component
{
    private readonly ButtonListeners listeners = new();
    private ShopApp? app;
    private ShopHud? hud;
    private TourWelcome? welcome;
    private TourGuide? callout;
    private TourHighlight? focus;

    /// <summary>
    /// Null before the tour is built and while the guide or a node above it is inactive;
    /// GuideAction is then null too.
    /// </summary>
    public Node? ActiveGuide => callout?.Root is { ActiveInHierarchy: true } guide ? guide : null;

    /// <summary>The guide's Next or Finish button, which takes the keyboard focus during the tour.</summary>
    internal Button? GuideAction => ActiveGuide != null ? callout?.WayOn : null;

    /// <summary>The frame around the control that the step is about.</summary>
    internal Node? FocusRect => focus?.Root;

    public void Initialize(ShopApp owner, ShopHud screen)
    {
        ArgumentNullException.ThrowIfNull(owner);
        app = owner;
        Build(screen);
    }

    public void CreateAuthoringLayout(ShopHud screen)
    {
        // The first condition that fails gives the message. A null screen is caught by the second,
        // since null does not match the pattern.
        var problem =
            IsPlaying ? "Create tutorial layouts outside Play mode."
            : screen?.LayoutBindings is not { IsAuthoring: true } ? "The tutorial must share the HUD's active authoring transaction."
            : welcome != null ? "The tutorial already has a layout. Edit its authored objects instead of recreating them."
            : null;
        if (problem != null)
        {
            throw new InvalidOperationException(problem);
        }

        Build(screen);
    }

    public void Refresh()
    {
        // Outside play, or before the game and all parts of the tour exist, there is nothing to
        // follow.
        if (!IsPlaying || app?.Game is not { } game || hud == null || welcome == null || callout == null || focus == null)
        {
            return;
        }

        var step = game.State.tutorialStep;
        var covered = app.IsSplashShowing || hud.IsMainMenuOpen || hud.IsWorldMapOpen || hud.IsCharacterCreatorOpen;
        var floorShows = !covered && !hud.IsPopupOpen;
        welcome.Root.SetActive(step == 0 && floorShows);
        // Unlike the welcome card, the guide stays while a station popup is open, because steps 1
        // and 2 send the player into one.
        callout.Root.SetActive(step is >= 1 and <= TourLessons.FinalStep && (floorShows || (!covered && hud.IsStationPopupOpen)));
        if (welcome.Root.ActiveSelf)
        {
            welcome.Show(game.IsShopOpen);
            hud.Focus.ConstrainScreenFocus(welcome.Root, welcome.StartButton);
        }
        else if (callout.Root.ActiveSelf)
        {
            callout.Show(hud, step, game.IsShopOpen);
            hud.RefreshFocus();
        }

        // The frame needs a clear floor, so it hides beside an open popup even when the guide
        // stays. Target also gives null at step 0.
        focus.ShowFocus(floorShows ? TourLessons.Target(hud, step) : null, hud.Root, hud.Now);
    }

    protected override void OnUpdate() => Refresh();

    protected override void OnDestroy() => listeners.Clear();

    private void Build(ShopHud? screen)
    {
        if (screen is not { LayoutBindings: { } bindings, Root: { } root })
        {
            throw new InvalidOperationException("The tutorial needs an initialized HUD layout binding transaction.");
        }

        hud = screen;
        var builder = new TourBuilder(new UiBuilder(screen, bindings), listeners);
        var skip = Step(session => session.SkipTutorial());
        welcome = new TourWelcome(builder, root, Step(session => session.StartTutorial()), skip, screen.ShowMainMenu);
        callout = new TourGuide(builder, root, skip, Step(session => session.AdvanceTutorial()), Step(session => session.FinishTutorial()));
        focus = new TourHighlight(builder.Ui, root);
        // Nothing shows until Refresh has read the step.
        Array.ForEach([welcome.Root, callout.Root, focus.Root], part => part.SetActive(false));
    }

    /// <summary>A button's action: it moves the tour and shows the outcome at once.</summary>
    private Action Step(Action<ShopApp> move) => () =>
    {
        // The field is read when the button is pressed, not when the tour is built.
        move(app!);
        Refresh();
        hud?.RefreshFocus();
    };
}
